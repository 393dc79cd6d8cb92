/*
 * Shows one mode and lets the player switch it on or off. Build makes the node with its widgets
 * empty and hands them to the component; SetCard then fills them for one mode and wires the
 * buttons, and is meant to run once for each card, as a second call would add the listeners again.
 * A tap on the check box writes the stored switch first, after which the tick, the panel's count
 * and the tier screen's button follow it.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>One mode on the game-mode panel: picture, name and rules line, the switch and the info button; a mode
/// still locked shows the level it opens at instead of the switch.</summary>
public sealed class TierGameModeCard : Component
{
    const float Width = 960, Height = 230, IconSize = 170;

    public required Image icon { get; init; }
    public required Text title { get; init; }
    public required Text description { get; init; }
    public required Button checkButton { get; init; }
    public required Node tick { get; init; }
    public required Button infoButton { get; init; }
    public required Node lockScreen { get; init; }
    public required Text lockText { get; init; }
    public TierGameModePanel? gameModePanel { get; private set; }
    public int gameMode { get; private set; }

    public void SetCard(int k, int activeStatus, TierGameModePanel panel)
    {
        gameMode = k;
        gameModePanel = panel;
        icon.Sprite = Art.Sprite(Icons.ModeIcons[k]);
        title.Content = Core.GameModeContent.gameModeHeader[k];
        description.Content = Core.GameModeContent.gameModeDesc[k];
        // A locked card returns before any listener is added, so its switch cannot be changed. Its
        // picture and check box give way to the lock, while the name and the rules stay.
        if (activeStatus == GameModeSwitches.Locked)
        {
            icon.Node.SetActive(false);
            checkButton.Node.SetActive(false);
            lockScreen.SetActive(true);
            lockText.Content = Core.GameModeContent.lockedDesc[k];
            return;
        }
        // Build leaves the lock overlay active, so an open mode has to hide it.
        lockScreen.SetActive(false);
        tick.SetActive(GameModeSwitches.Switch(k) == 1);
        checkButton.OnClick.AddListener(OnCheckButtonClick);
        infoButton.OnClick.AddListener(() =>
        {
            World.Log.Info("button clicked");
            OnInfoButtonClick();
        });
    }

    public void OnCheckButtonClick()
    {
        World.Log.Info("Check Button clicked");
        // The state is read from the store and not from the tick, so the picture cannot decide the
        // next value.
        var on = GameModeSwitches.Switch(gameMode) == 1;
        // The last mode the player accepts among the active ones cannot be switched off.
        if (GameModeSwitches.Playable().Count == 1 && on) return;
        GameModeSwitches.SetSwitch(gameMode, !on);
        tick.SetActive(!on);
        // The tick is set to half size before the tween, so each switching on grows from 0.5 to 1
        // with the slight overshoot of OutBack; switching off just hides it.
        if (!on) tick.LocalScale = new Vector3(0.5f, 0.5f, 1);
        if (!on) tick.ScaleTo(1, 0.2).SetEase(Ease.OutBack);
        // Both calls read the stored switches again, so they must come after SetSwitch.
        gameModePanel?.OnClickGameModeCheck();
        TierGameMode.Instance?.UpdateData();
    }

    public void OnInfoButtonClick()
    {
        gameModePanel?.OnInfoButtonClick(gameMode);
        Core.FirebaseUtilsUI.GameModeEvents.GameModeInfoButtonEvent(gameMode);
    }

    public static Node Build()
    {
        var card = Panels.Surface("Mode card").Size(Width, Height).Prefer(Width, Height);
        // The offset is to the picture's centre: 30 + 170 / 2 = 115, which leaves a margin of 30
        // at the card's left. The first mode's picture is a filler until SetCard sets the mode's
        // own.
        var picture = Ui.Icon(Icons.ModeIcons[0], IconSize).Centre(new Vector2(0, 0.5f), new Vector2(IconSize),
            new Vector2(30 + IconSize / 2, 0));
        // Name and rules start at the same left edge: 480 - 500 / 2 = 230 here and 435 - 410 / 2 =
        // 230 below. A change of either width needs a new offset to keep them in line.
        var name = Words.Label("", Look.SubheadingSize, FontStyle.Heading, Look.TextBright, "Title")
            .Centre(new Vector2(0, 0.5f), new Vector2(500, 70), new Vector2(480, 40));
        name.Require<Text>().Alignment = Alignment.Left;
        // The rules stop short of the check box, where a locked mode says when it unlocks.
        var rules = Words.Label("", Look.SmallSize, FontStyle.Medium, Look.TextSoft, "Description")
            .Centre(new Vector2(0, 0.5f), new Vector2(410, 100), new Vector2(435, -40));
        rules.Require<Text>().Alignment = Alignment.Left;
        var box = new Node("Check").With(new Panel
        {
            CornerRadius = Look.RadiusS,
            Color = Look.Ink.WithAlpha(160),
            RimColor = Look.Lime,
            RimWidth = 4,
        }).With(new Button()).Centre(new Vector2(1, 0.5f), new Vector2(96), new Vector2(-200, 0));
        var check = Ui.Icon(Icons.Check, 76, "Tick").Centre(new Vector2(0.5f), new Vector2(76));
        box.AddChild(check);
        var info = Ui.IconButton(Icons.Info, out var infoButton, size: 90)
            .Centre(new Vector2(1, 0.5f), new Vector2(90), new Vector2(-80, 0));
        var lockIcon = Ui.Icon(Icons.Lock, 90).Centre(new Vector2(0, 0.5f), new Vector2(90), new Vector2(110, 0));
        var lockLine = Words.Label("", Look.SmallSize, FontStyle.Heading, Look.Gold, "Lock text")
            .Centre(new Vector2(1, 0.5f), new Vector2(230, 120), new Vector2(-250, 0));
        var locked = new Node("Lock").With(new Panel { CornerRadius = Look.RadiusM, Color = Look.Ink.WithAlpha(120) })
            .With(lockIcon, lockLine).Stretch();
        // The lock comes last so that its shade lies over the rest of the card.
        card.With(picture, name, rules, box, info, locked);
        card.Add(new TierGameModeCard
        {
            icon = picture.Require<Image>(),
            title = name.Require<Text>(),
            description = rules.Require<Text>(),
            checkButton = box.Require<Button>(),
            tick = check,
            infoButton = infoButton,
            lockScreen = locked,
            lockText = lockLine.Require<Text>(),
        });
        return card;
    }
}
