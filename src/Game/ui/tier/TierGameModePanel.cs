/*
 * Lists the modes on offer and counts those switched on. Build makes the dimmed layer with an
 * empty column; Awake then fills the column with cards and writes the first count. Each card calls
 * back after its switch changes, which renews the count, and asks this panel to open the rules.
 * Closing removes the layer and refreshes the button on the tier screen.
 */
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Ui;

/// <summary>The game-mode panel: a card with a switch and an info page for each mode the server offers, and the
/// count of modes switched on.</summary>
public sealed class TierGameModePanel : Component
{
    const string SelectedFormat = "Selected <size=30>({0}/{1})</size>";

    public required Button closeButton { get; init; }
    public required Text selectedText { get; init; }
    public required Node content { get; init; }
    public List<TierGameModeCard> cards { get; } = [];

    protected override void Awake()
    {
        closeButton.OnClick.AddListener(CloseButtonPressed);
        GenerateContent();
        OnClickGameModeCheck();
    }

    void GenerateContent()
    {
        World.Log.Info("Count: " + Core.GameModeData.activeGameMode.Length);
        for (var k = 0; k < GameModeSwitches.Modes; k++)
        {
            var state = GameModeSwitches.State(k);
            // Disabled modes get no card, but locked ones do: states 1, -1, 0 give an open card, a
            // locked card and nothing for the third.
            if (state == GameModeSwitches.Disabled) continue;
            var node = TierGameModeCard.Build();
            content.AddChild(node);
            var card = node.Require<TierGameModeCard>();
            cards.Add(card);
            card.SetCard(k, state, this);
        }
    }

    public void OnClickGameModeCheck()
    {
        // The count is of stored switches, and one never stored counts as on. The total beside it
        // is the number of entries in GameModeData.gameMode.
        var on = Enumerable.Range(0, GameModeSwitches.Modes).Count(k => GameModeSwitches.Switch(k) == 1);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        selectedText.Content = string.Format(CultureInfo.InvariantCulture, SelectedFormat, on,
            Core.GameModeData.gameMode.Count);
    }

    public void OnInfoButtonClick(int gameMode)
    {
        World.Log.Info("Show Info panel called");
        if (DependencyManager.instance is not { } popups) return;
        // The dialog opens with its heading empty, so ShowInfoPanel must follow at once to choose
        // the page.
        var info = popups.Open(TierGameModeInfoPanel.Build(), true).Require<TierGameModeInfoPanel>();
        info.ShowInfoPanel(gameMode);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
    }

    public void CloseButtonPressed()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        // The component sits on the dimmer, so destroying its node removes the dimmer and the
        // cards together.
        Destroy(Node);
        TierGameMode.Instance?.UpdateData();
        Core.FirebaseUtilsUI.GameModeEvents.GameModeTickEvent();
    }

    public static Node Build()
    {
        var dimmer = new Node("Game modes").With(new Panel { Color = Look.Dimmer }).Stretch();
        var close = Ui.CloseButton(out var closeButton);
        var title = Ui.Title("GAME MODES", Look.HeadingSize);
        var selected = Words.Label("", Look.SmallSize, FontStyle.Heading, Look.Lime, "Selected");
        // SelectedFormat carries a size tag, which would show as plain characters without rich
        // text.
        selected.Require<Text>().RichText = true;
        var header = Ui.Row(title, selected, close);
        var list = Ui.Column(Look.SpaceM);
        // On a card of its own, so the tier card behind the dimmer does not show through the heading.
        var column = Ui.Card(header, list).Centre(new Vector2(0.5f, 0.55f), new Vector2(1040, 0));
        dimmer.AddChild(column);
        dimmer.Add(new TierGameModePanel
        {
            closeButton = closeButton,
            selectedText = selected.Require<Text>(),
            content = list,
        });
        return dimmer;
    }
}
