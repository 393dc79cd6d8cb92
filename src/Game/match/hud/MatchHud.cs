/*
 * Builds the match HUD as a tree of nodes and wires the components that run it. Build makes the
 * layers first; these hand back, through out parameters, the components and nodes that the root's
 * MatchCanvasManager needs, and the caller receives that manager beside the root. Later siblings
 * lie over earlier ones, so the sequence of With calls and Kit.Screen arguments decides what
 * covers what. The class keeps no changing state of its own: once built, the components hold the
 * references.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Practice;
using Penalty.Game.Ui;
using Penalty.Rules.Mechanics;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Match;

/// <summary>
/// The match HUD's layout, in the order its root reads: the score layer (cards, marks, counters, mode badge, wind),
/// the controls (pause, shot speed, special moves, transit veil, waiting notice, quick chat), the banners, the
/// loading splash, the tutorial's anchor and, over all of them, the pause dialog.
/// </summary>
public static class MatchHud
{
    public const string TimerRing = "Sprites/NonRetina/GamePlay/Hud/timer_ring";

    /// <summary>
    /// These sizes depend on each other. Measured from the card's outer edge, the 160 wide ring
    /// runs from 12 to 172 and the text column from 188 to 428, inside the 440 wide card. A larger
    /// RingSize moves the column's start inward and narrows it by the same amount.
    /// </summary>
    const float EdgeGap = 28, CardWidth = 440, CardHeight = 200, Avatar = 132, RingSize = 160;
    const float MarkSize = 40, CountSize = 84, StripHeight = 340, MoveSize = 150, PauseTop = 40;

    /// <summary>The speedometer's bottom above the screen's, in the middle where the ball lay before the kick,
    /// between the chat and the special moves.</summary>
    const float SpeedometerBottom = 60;

    /// <summary>Seconds the black veil takes to clear at the start of a turn: long enough to hide the camera's cut
    /// to the other end, short enough that the turn's clock does not run on a dark screen.</summary>
    const float TurnFadeSeconds = 0.35f;

    /// <summary>Where the speech bubbles hang: under each side's card.</summary>
    static readonly Vector2 PlayerBubble = new(0.2f, 0.8f), OpponentBubble = new(0.8f, 0.8f);

    public static Node Build(out MatchCanvasManager canvas) => Build(ShotTuning.Default.striker, out canvas);

    /// <summary>
    /// The striker's tuning goes only to the speedometer; the overload above passes the default
    /// one.
    /// </summary>
    public static Node Build(StrikerSO striker, out MatchCanvasManager canvas)
    {
        var scores = ScoreLayer(out var score);
        var controls = Controls(striker, out var interactable, out var pause);
        // The queue sits on the banners' own layer, because a banner's callback looks for it on
        // its parent node.
        var banners = HudBanners.Build(out var queue);
        var splash = Splash(out var rejoinBar);
        var anchor = new Node("Tutorial").Stretch();
        // The match goes on under the pause dialog: a result banner or the tutorial's hand must not show through it.
        var root = Kit.Screen("Match HUD", 1, scores, controls, banners, splash, anchor, pause);
        // Added last, since its required members come from the layers above. The initialiser fills
        // them before Add runs, so Awake can already hide the controls and queue the kick-off
        // banner.
        canvas = root.Add(new MatchCanvasManager
        {
            nonInteractableUI = score,
            interactableUI = interactable,
            inGameCommunication = queue,
            LoadingSplashScreen = splash,
            loadingScreenBar = rejoinBar,
            TutorialAnchor = anchor,
        });
        return root;
    }

    static Node ScoreLayer(out NonInteractableUI layer)
    {
        // Anchored to both top corners, so the width of 0 means no more than the full span. It
        // fades downwards from alpha 230 to 0, and takes no touches despite covering the top 340
        // units.
        var strip = new Node("Top strip").With(new Panel
        {
            Fill = new UiGradient(Look.NavyDeep.WithAlpha(230), Look.NavyDeep.WithAlpha(0)),
            RaycastTarget = false,
        }).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(0, StripHeight);
        var player = Card(true);
        var opponent = Card(false);
        var wind = WindPanelLayout.Build(out var windPanel, WindPanel.MatchParkedY);
        wind.Place(new Vector2(0, 0.5f), new Vector2(WindPanelLayout.Width, WindPanelLayout.Height),
            new Vector2(EdgeGap, -120));
        var icon = Kit.Icon(Icons.Folder + "mode_two_in_row", 110, "Mode")
            .Place(new Vector2(0.5f, 1), new Vector2(110), new Vector2(0, -PauseTop - Look.IconButtonSize - 80));
        // The counters belong to a card's data but hang on this layer, because they are placed
        // from the middle of the screen and not from the card's corner.
        var node = new Node("Scores").With(player.Root).With(opponent.Root).With(strip).With(icon).With(wind)
            .With(player.Count.Node).With(opponent.Count.Node).Stretch();
        // The strip was added after the cards; moving it to the front of the sibling list puts it
        // behind them, so that its gradient does not darken the names and marks.
        strip.SetSiblingIndex(0);
        layer = node.Add(new NonInteractableUI
        {
            playerCard = player,
            opponentCard = opponent,
            windPanel = windPanel,
            Icon = icon,
        });
        return node;
    }

    /// <summary>
    /// Builds one side's card; the opponent's is the mirror image. side is the horizontal anchor
    /// and direction turns offsets inward: an offset of 12 becomes +12 from the left edge for the
    /// player and -12 from the right edge for the opponent.
    /// </summary>
    static ScoreCard Card(bool isPlayer)
    {
        var side = isPlayer ? 0f : 1f;
        var direction = isPlayer ? 1 : -1;
        var alignment = isPlayer ? Alignment.Left : Alignment.Right;

        var avatar = RacerArt.Avatar(Avatar, isPlayer);
        // Starts empty and fills clockwise or back from the top by FillAmount; the timer component
        // below holds this same image.
        var ringImage = new Image
        {
            Sprite = Art.Sprite(TimerRing),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillAmount = 0,
            RaycastTarget = false,
        };
        var ring = new Node("Ring").With(ringImage).Size(RingSize, RingSize);
        var timer = ring.Add(new TimerMaskController { timerImage = ringImage });
        // The ring follows the avatar so that it lies over it. Both are centred, and the ring
        // reaches (160 - 132) / 2 = 14 units beyond the picture.
        var face = new Node("Face").With(avatar.Place(new Vector2(0.5f), new Vector2(Avatar)))
            .With(ring.Place(new Vector2(0.5f), new Vector2(RingSize)))
            .Place(new Vector2(side, 0.5f), new Vector2(RingSize), new Vector2(direction * 12, 0));

        // 440 - 160 - 40 = 240, shared by the name and the tally under it.
        var nameWidth = CardWidth - RingSize - 40;
        var name = RacerArt.Name("", Look.SubheadingSize * 0.8f, nameWidth);
        name.Require<Text>().Alignment = alignment;
        name.Place(new Vector2(side, 1), new Vector2(nameWidth, 52),
            new Vector2(direction * (RingSize + 28), -36));

        // Mark appends to this list while the row is filled, so an image's index is its place in
        // the row. Five marks of 40 take 200 of the 240 units, which leaves 40 for the four gaps.
        var goalMarks = new List<Image>();
        var tally = Widgets.Row(Look.SpaceXs).Named("Tally");
        tally.Require<RowLayout>().ChildAlignment = alignment;
        for (var i = 0; i < 5; i++) tally.AddChild(Mark(goalMarks));
        tally.Place(new Vector2(side, 0), new Vector2(nameWidth, MarkSize),
            new Vector2(direction * (RingSize + 28), 40));

        var twoMarks = new List<Image>();
        // The radius is 40 / 2 + 8 = 28, half the pill's height of 40 + 16 = 56, which makes the
        // ends fully round. Change both sums together.
        var pill = new Panel { CornerRadius = MarkSize / 2 + 8, Color = NonInteractableUI.TwoInARowDefaultColor };
        var two = Widgets.Row(Look.SpaceXs).Named("Two in a row").With(pill);
        two.Require<RowLayout>().ChildAlignment = Alignment.Center;
        for (var i = 0; i < 2; i++) two.AddChild(Mark(twoMarks));
        // Shares the tally's place: this row's centre is 32 + 56 / 2 = 60 above the card's bottom,
        // the same as the tally's 40 + 40 / 2.
        two.Place(new Vector2(side, 0), new Vector2(MarkSize * 2 + 48, MarkSize + 16),
            new Vector2(direction * (RingSize + 28), 32));

        // The offset of 72 puts the player's counter left of the middle and the opponent's right.
        // At 120 wide they end 12 units short of the centre line, so 24 units stay free between
        // them.
        var count = Kit.Number("0", CountSize);
        count.Require<Text>().Color = isPlayer ? Look.Orange : Look.TextBright;
        // The counters flank the middle, under the pause button.
        count.Place(new Vector2(0.5f, 1), new Vector2(120, CountSize * 1.2f),
            new Vector2(-direction * 72, -PauseTop - Look.IconButtonSize - 6));

        var card = new Node(isPlayer ? "Player" : "Opponent").With(face).With(name).With(tally).With(two);
        card.Place(new Vector2(side, 1), new Vector2(CardWidth, CardHeight),
            new Vector2(direction * EdgeGap, -EdgeGap));
        count.Name = isPlayer ? "Player goals" : "Opponent goals";
        return new ScoreCard(card, RacerArt.PictureOf(avatar), timer, name.Require<Text>(), goalMarks, tally,
            twoMarks, pill, count.Require<Text>());
    }

    /// <summary>
    /// Makes one mark in the base colour and also adds its image to the caller's list, so the calls
    /// must run in row order. The size is given twice: as the node's own and as the one the row
    /// layout should prefer.
    /// </summary>
    static Node Mark(List<Image> marks)
    {
        var node = Widgets.Image(Art.Sprite(PracticeHud.PointIcon), NonInteractableUI.BaseColor, "Mark")
            .Size(MarkSize, MarkSize).Prefer(MarkSize, MarkSize);
        marks.Add(node.Require<Image>());
        return node;
    }

    /// <summary>
    /// Builds the controls layer. The pause dialog is made here because InteractableUI needs it,
    /// but it is only handed out: Build puts it last on the root, over the banners and the splash.
    /// </summary>
    static Node Controls(StrikerSO striker, out InteractableUI controls, out Node panel)
    {
        var pause = Kit.IconButton(Icons.Pause, out var pauseButton, Look.Quiet)
            .Place(new Vector2(0.5f, 1), new Vector2(Look.IconButtonSize),
                new Vector2(0, -PauseTop));
        var speed = SpeedometerLayout.Build(striker, inPractice: false, out var meter)
            .Place(new Vector2(0.5f, 0), new Vector2(SpeedometerLayout.Width, SpeedometerLayout.Height),
                new Vector2(0, SpeedometerBottom));
        var moves = Widgets.Column(Look.SpaceM).Named("Special moves");
        moves.Place(new Vector2(1, 0), new Vector2(MoveSize, 720), new Vector2(-EdgeGap, 520));
        // MoveButton.Build is passed as a factory and not called here, so the column starts
        // without buttons; the moves arrive with the turn through OnSwitchTurn.
        var consumables = moves.Add(new InteractableConsumables { Template = MoveButton.Build });
        panel = PauseDialog(out var menu);
        // Starts transparent, which lets GameStart skip the fade when the match opens, and lets
        // touches through to the pitch and controls.
        var veil = new Node("Transit").With(new Image { Color = SKColors.Transparent, RaycastTarget = false })
            .Stretch();
        // The screen is given 0.35 * 2 = 0.7 seconds, so a change to TurnFadeSeconds counts double
        // here.
        var transit = veil.Add(new TransitScreen { defaultTrasitionTime = TurnFadeSeconds * 2 });
        var waiting = new Node("Waiting").With(new Panel
        {
            CornerRadius = Look.RadiusL,
            Color = Look.Ink.WithAlpha(170),
            RaycastTarget = false,
        }).With(Kit.Body("Waiting for your opponent...").Stretch()).Place(new Vector2(0.5f, 0.5f),
            new Vector2(720, 90));
        // The chat sits in the corner the special moves leave free.
        var chat = QuickChatView.Build(PlayerBubble, OpponentBubble, emojis: true, out var chatManager,
            toggleLeft: true);
        // Order matters: the veil covers the pause button, speedometer and special moves, while
        // the waiting notice and the chat stay readable above it.
        var layer = new Node("Controls").With(pause).With(speed).With(moves).With(veil).With(waiting).With(chat)
            .Stretch();
        controls = layer.Add(new InteractableUI
        {
            pauseButton = pauseButton,
            strikerShootSpeed = meter,
            chatSelectionManager = chatManager,
            pausePanel = panel,
            menu = menu,
            interactableConsumables = consumables,
            transitScreen = transit,
            waitingForOpponent = waiting,
        });
        return layer;
    }

    /// <summary>
    /// Builds the dialog inside its full-screen dimmer and returns the dimmer, so switching that
    /// one node shows or hides both. The buttons get their behaviour from MatchPauseMenu, which
    /// receives them here.
    /// </summary>
    static Node PauseDialog(out MatchPauseMenu menu)
    {
        var dialog = Kit.Dialog(Kit.Banner("PAUSED"),
            Kit.Body("The match goes on while you are here. Quitting now counts as a loss."),
            Kit.Row(Kit.Button("QUIT", out var quit, out var quitSkin, Look.Danger),
                Kit.Button("KEEP PLAYING", out var keep, Look.Main)));
        // In the card's corner, out of its column.
        var close = GenericPopupTemplate.CornerClose();
        var closeButton = close.Require<Button>();
        dialog.AddChild(close);
        // The dimmer takes every touch beside the dialog, so none reaches the pitch under it as a swipe.
        var dimmer = new Node("Pause").With(new Image { Color = Look.Dimmer }).Stretch().With(dialog)
            .With(new PointerSink());
        // The label lookup relies on Kit.Button placing a Text under its button; without one,
        // quitButtonText would be null.
        menu = dimmer.Add(new MatchPauseMenu
        {
            closeButton = closeButton,
            quitMatchButton = quit,
            keepPlayingButton = keep,
            quitButtonText = quit.Node.GetInChildren<Text>()!,
        });
        return dimmer;
    }

    /// <summary>The splash over a match the app returns to: a spinner and, at child 1, the rejoin bar, which
    /// closes the splash when full.</summary>
    static Node Splash(out LoadingScreenBar bar)
    {
        var splash = new Node("Loading").With(new Image { Color = Look.NavyDeep }).Stretch()
            .With(Kit.Spinner().Place(new Vector2(0.5f), new Vector2(120)));
        // Must follow the spinner, which is child 0, for the bar to stay at child 1.
        var track = LoadingLook.Child(splash, "Rejoin bar",
            r => r.Place(new Vector2(0.5f), LoadingLook.BarSize, new Vector2(0, -160)));
        track.Add(new Image { Sprite = LoadingLook.BarTrack() });
        // LoadingScreenBar is given only the percent text, so the name and the place under the
        // track are all that identify this fill; keep both.
        LoadingLook.Child(track, "Fill", r => r.Stretch()).Add(new Image
        {
            Sprite = LoadingLook.BarFill(),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
        });
        var percent = LoadingLook.CaptionText(track, "Percent", LoadingLook.BarSize.Y + 40);
        bar = track.Add(new LoadingScreenBar { loadingText = percent });
        // Hidden until OnPause shows it through ShowLoadingScreen.
        splash.SetActive(false);
        return splash;
    }

    /// <summary>
    /// Renames the node itself and returns it, so that a name can be set within a chain of calls.
    /// </summary>
    static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }
}
