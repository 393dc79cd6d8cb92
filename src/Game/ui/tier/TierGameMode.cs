/*
 * Keeps the game-mode button in step with the stored mode switches. OnEnable registers the live
 * instance, writes the text and pictures and wires the tap, which opens the game-mode panel. That
 * panel and its cards change the switches and then call UpdateData through Instance, so the button
 * is redrawn from the store and holds no choice of its own.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Ui;

/// <summary>The game-mode button above the tier list: which modes the player is willing to play, with their
/// small pictures; it opens the game-mode panel. It shows from level 5.</summary>
public sealed class TierGameMode : Component
{
    const int ShownFromLevel = 5, SmallImage = 64;
    const string One = "<b><size=50><allcaps>{0}</allcaps></b><size=35><br>{1} ";
    const string Several = "<b><size=50><allcaps>RANDOM</allcaps> ({0}) </b><size=35><br>{1} ";

    static TierGameMode? instance;

    /// <summary>The live button of the running world's tier screen, or none.</summary>
    public static TierGameMode? Instance =>
        instance is { IsAlive: true } live && live.World == Penalty.Engine.World.Current ? live : null;

    public required Node selectedModesHolder { get; init; }
    public required Text status { get; init; }
    public required Button button { get; init; }
    public required Node visual { get; init; }
    public List<int> enabledModes { get; private set; } = [];
    public List<Node> activeModes { get; } = [];

    protected override void OnEnable()
    {
        // The level hides the visual, a child of this component's node, so the component itself
        // stays enabled and registered.
        visual.SetActive(DataManager.UIData.playerDetails.level >= ShownFromLevel);
        instance = this;
        enabledModes = [];
        SetGameModeText();
        SetImages();
        // OnEnable can run more than once; without the clearing, one tap would open a panel for
        // each time it ran.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(ShowModes);
    }

    protected override void OnDisable()
    {
        if (instance == this) instance = null;
    }

    public void UpdateData()
    {
        SetGameModeText();
        SetImages();
    }

    public void SetGameModeText()
    {
        // Until the server's list arrives mode 0 is the one active mode, so its switch is stored
        // as on here and Playable then returns it.
        if (Enumerable.Range(0, GameModeSwitches.Modes).Count(k => GameModeSwitches.State(k) == 1) == 1)
            GameModeSwitches.SetSwitch(0, true);
        // This holds a 0 or 1 at each mode's index, while playable holds mode numbers: with
        // switches 1, 0, 1 and all modes active they are [1, 0, 1] and [0, 2].
        enabledModes = [.. Enumerable.Range(0, GameModeSwitches.Modes).Select(GameModeSwitches.Switch)];
        var playable = GameModeSwitches.Playable();
        var inv = CultureInfo.InvariantCulture;
        status.Content = playable.Count switch
        {
            0 => string.Format(inv, One, GameModeContent.gameModeHeader[0], GameModeContent.gameModeDesc[0]),
            1 => string.Format(inv, One, GameModeContent.gameModeHeader[playable[0]],
                GameModeContent.gameModeDesc[playable[0]]),
            _ => string.Format(inv, Several, playable.Count,
                string.Join(", ", playable.Select(k => GameModeContent.gameModeHeader[k]))),
        };
    }

    public void SetImages()
    {
        // The pictures come from enabledModes, so SetGameModeText has to run first or they show
        // the earlier switches.
        foreach (var old in activeModes) Destroy(old);
        activeModes.Clear();
        for (var k = 0; k < enabledModes.Count; k++)
        {
            if (enabledModes[k] != 1) continue;
            var image = Ui.Icon(Icons.ModeIcons[k], SmallImage, "Mode " + k);
            selectedModesHolder.AddChild(image);
            activeModes.Add(image);
        }
    }

    public void ShowModes()
    {
        // The panel goes into the home's sub-panel, or under the first root of the scene when
        // there is no home.
        var panel = TierGameModePanel.Build();
        (GameStartDependencyManager.Instance?.SubPanel ?? Node.Scene?.Roots.FirstOrDefault())?.AddChild(panel);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        FirebaseUtilsUI.GameModeEvents.GameModeButtonClicked();
    }
}
