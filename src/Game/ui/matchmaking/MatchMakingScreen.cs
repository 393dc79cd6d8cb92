/*
 * Builds the matchmaking scene in code: each helper makes one area and returns its node, often
 * with the component that drives it as an out parameter. Build places the areas, then attaches the
 * sequence, the timeline player and CanvasManager to the root, giving CanvasManager the references
 * it works through. From there CanvasManager runs the screen: its Start begins the search, and
 * OpponentFound leads to the timeline described by the asset here. Several nodes are found by name
 * or child position, so renaming or reordering them can break that sequence.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Ui.MatchMaking;

/// <summary>
/// The matchmaking scene's screen. Its second child holds, in order, the coins at stake, the two cards, the
/// attribute comparison, the match-start timer (whose first grandchild is the draining ring) and the queue timer;
/// the opponent-found sequence finds the timer there.
/// </summary>
public static class MatchMakingScreen
{
    static readonly Vector2 CardSize = new(420, 600);
    /// <summary>
    /// Card centres lie (420 + 90) / 2 = 255 to either side of the middle, which leaves the 90 gap
    /// between the inner edges, where the VS title is centred.
    /// </summary>
    const float CardGap = 90, CardsY = 0.6f, Ring = 150;
    /// <summary>
    /// Seconds from the start of the timeline. The rows finish fading at 0.45, just before the
    /// sound at 0.5, and the timer waits until 1.6.
    /// </summary>
    const double RowsIn = 0.45, AudioAt = 0.5, TimerAt = 1.6;

    public static void Build(Scene scene)
    {
        scene.Add(Build());
        scene.Add(PopupLayer.Build());
    }

    public static Node Build()
    {
        var coins = CoinsPanel();
        var player = Card("Player", Look.Orange, isPlayer: true, out var playerCard);
        var rival = Card("Opponent", Look.Blue, isPlayer: false, out var rivalCard);
        player.Centre(new Vector2(0.5f, CardsY), CardSize, new Vector2(-(CardSize.X + CardGap) / 2, 0));
        rival.Centre(new Vector2(0.5f, CardsY), CardSize, new Vector2((CardSize.X + CardGap) / 2, 0));
        var versus = Kit.Title("VS", Look.HeadingSize).Centre(new Vector2(0.5f, CardsY), new Vector2(160, 100));
        var cards = new Node("Cards").With(player, versus, rival).Stretch();
        var attributes = Kit.Column(Look.SpaceXs).Centre(new Vector2(0.5f, 0.425f),
            new Vector2(AttributeRowView.Size.X, 0));
        // The column starts with no height and hangs from its top edge, so added rows extend it
        // downward, away from the cards.
        attributes.Rect().Pivot = new Vector2(0.5f, 1);
        // The fade track looks this node up as "Content/Attributes", so the name must match that
        // path.
        attributes.Name = "Attributes";
        // The fade sets the alpha of this group and requires it to be present; without it the
        // track has nothing to fade.
        attributes.Add(new UiGroup());
        var manager = attributes.Add(new AttributeManagerMatchMaking());
        var timer = MatchTimer();
        var queue = Queue(out var queueTimer);
        var title = Kit.Title("MATCHMAKING", Look.HeadingSize).Centre(new Vector2(0.5f, 0.955f), new Vector2(900, 90));
        // The order matters: the coins are read back below as child 0, and the sequence finds the
        // timer by position. The title comes last so that it shifts none of them.
        var content = new Node("Content").With(coins, cards, attributes, timer, queue, title).Stretch();
        var banner = ModeBanner(out var modePanel);
        var root = Kit.Screen("MatchMaking", 1, Kit.Background(Icons.Backgrounds[1]), content, banner);
        // The timeline's paths start at the root, so the sequence sits there; its empty marker
        // path names the root itself, whose SequenceAnimation has the two marked methods.
        var sequence = root.Add(new SequenceAnimation { opponentFoundAsset = OpponentFound() });
        root.Add(new TimelinePlayer());
        // All these references are required, so the manager is added once every area exists. Its
        // Start hides the timer node, which the opponent-found action shows again.
        root.Add(new CanvasManager
        {
            coins = content.Children[0].Require<Coins>(),
            timerText = timer,
            player = playerCard,
            opponent = rivalCard,
            sequence = sequence,
            attributeManager = manager,
            queueTimer = queueTimer,
            gameModePanel = modePanel,
        });
        return root;
    }

    /// <summary>The rows fade in, the attribute sound plays, then the match-start timer runs.</summary>
    static TimelineAsset OpponentFound() => new("OpponentFound",
        new CurveTrack("Content/Attributes", Curve.EaseInOut(0, 0, (float)RowsIn, 1),
            (node, alpha) => node.Require<UiGroup>().Alpha = alpha),
        new MarkerTrack("", new Marker(AudioAt, nameof(SequenceAnimation.PlayAttributeDisplayAudio)),
            new Marker(TimerAt, nameof(SequenceAnimation.StartTimer))));

    /// <summary>
    /// Both cards get a reel because PlayerMatchMaking requires one, yet only the opponent's is
    /// spun: SetPlayerData returns before it touches the reel when it fills the player's own card.
    /// </summary>
    static Node Card(string name, SKColor accent, bool isPlayer, out PlayerMatchMaking card)
    {
        var parts = ReelCard.Build(name, accent, CardSize, isPlayer, isPlayer ? "YOU" : "OPPONENT");
        var shuffle = parts.Reel.Add(new Shuffle { profile1 = parts.Face1, profile2 = parts.Face2 });
        card = parts.Card.Add(new PlayerMatchMaking
        {
            profile = parts.Picture,
            _name = parts.Name,
            level = parts.Level,
            shuffleAnimation = shuffle,
        });
        return parts.Card;
    }

    static Node CoinsPanel()
    {
        var player = Stake("Player stake", out var playerText);
        var opponent = Stake("Opponent stake", out var opponentText);
        var prize = Panels.Surface("Prize");
        var caption = Words.Label("WINNER TAKES", Look.SmallSize, FontStyle.Heading, Look.TextSoft, "Caption")
            .Centre(new Vector2(0.5f, 1), new Vector2(380, 50), new Vector2(0, -40));
        var icon = Kit.Icon(Icons.Coin, 70).Centre(new Vector2(0.5f, 0), new Vector2(70), new Vector2(-90, 62));
        var amount = Words.Label("0", Look.HeadingSize, FontStyle.Heading, Look.Gold, "Amount")
            .Centre(new Vector2(0.5f, 0), new Vector2(200, 80), new Vector2(40, 62));
        // The prize reaches 200 to each side of the middle and the stakes begin at 360 - 130 =
        // 230, so a gap of 30 stays between them.
        prize.With(caption, icon, amount).Centre(new Vector2(0.5f, 0.855f), new Vector2(400, 170));
        player.Centre(new Vector2(0.5f, 0.855f), new Vector2(260, 90), new Vector2(-360, 0));
        opponent.Centre(new Vector2(0.5f, 0.855f), new Vector2(260, 90), new Vector2(360, 0));
        var panel = new Node("Coins").With(player, opponent, prize).Stretch();
        panel.Add(new Coins
        {
            playerCoinText = playerText,
            oppponentCoinText = opponentText,
            rewardsCoinText = amount.Require<Text>(),
        });
        return panel;
    }

    static Node Stake(string name, out Text text)
    {
        var pill = new Node(name).With(new Panel
        {
            CornerRadius = 45,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
            RimColor = Look.Gold.WithAlpha(160),
            RimWidth = 3,
        });
        var label = Words.Label("0 <sprite=0>", Look.BodySize, FontStyle.Heading, Look.Gold, "Amount").Stretch();
        text = label.Require<Text>();
        // Coins appends a sprite tag to each fee, and without rich text the tag would show as
        // plain characters. The prize needs none, as its coin is a separate icon.
        text.RichText = true;
        return pill.With(label);
    }

    /// <summary>
    /// Nests the ring two levels below the text: text, holder, ring. The sequence relies on this
    /// depth, so a wrapper added between them would hide the ring from it.
    /// </summary>
    static Node MatchTimer()
    {
        var ring = new Node("Ring").With(new Image
        {
            Sprite = RingSprite.Value,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            Color = Look.Lime,
            RaycastTarget = false,
        }).Stretch();
        // The faint track under the lime shows what the countdown has used up.
        var track = new Image { Sprite = RingSprite.Value, Color = Look.TextBright.WithAlpha(40), RaycastTarget = false };
        // The faint track is a component of the holder, not a child, which keeps the lime ring as
        // the holder's first child.
        var holder = new Node("Ring holder").With(track).With(ring)
            .Centre(new Vector2(0.5f, 0.5f), new Vector2(Ring), new Vector2(0, 110));
        var text = Words.Label("", Look.SubheadingSize, FontStyle.Heading, Look.TextBright, "Timer")
            .Centre(new Vector2(0.5f, 0.1f), new Vector2(900, 80));
        // As a child of the text, the ring is hidden and shown with it by the single timerText
        // switch in CanvasManager.
        text.AddChild(holder);
        return text;
    }

    static Node Queue(out QueueTimer timer)
    {
        var label = Kit.Body("Finding an opponent…").Centre(new Vector2(0.5f, 0.13f), new Vector2(900, 60));
        var count = Words.Label("10s", Look.HeadingSize, FontStyle.Heading, Look.Lime, "Countdown")
            .Centre(new Vector2(0.5f, 0.085f), new Vector2(300, 80));
        var cancel = Kit.Button("CANCEL", out var button, Look.Danger)
            .Centre(new Vector2(0.5f, 0.09f), new Vector2(Look.ButtonWidth, Look.ButtonHeight));
        // The button overlaps the countdown's place, so only one may show at a time. QueueTimer
        // reveals it after the countdown and does not hide it at the start, so it must begin
        // hidden here.
        cancel.SetActive(false);
        var queue = new Node("Queue timer").With(count, label, cancel).Stretch();
        timer = queue.Add(new QueueTimer
        {
            CancelButton = button,
            _textMesh = label.Require<Text>(),
            _timerTextMesh = count.Require<Text>(),
        });
        return queue;
    }

    static Node ModeBanner(out GameModeMatchmakingPanel panel)
    {
        var card = Panels.Surface("Game mode");
        var icon = Kit.Icon(Icons.ModeIcons[0], 150)
            .Centre(new Vector2(0, 0.5f), new Vector2(150), new Vector2(120, 0));
        var header = Words.Label("", Look.BodySize, FontStyle.Heading, Look.TextBright, "Header")
            .Centre(new Vector2(0, 1), new Vector2(560, 150), new Vector2(520, -90));
        // The mode header is filled from contentFormat, whose bold, colour and size tags need rich
        // text.
        header.Require<Text>().RichText = true;
        var line = Words.Label("", Look.SmallSize, FontStyle.Medium, Look.TextSoft, "Description")
            .Centre(new Vector2(0, 0), new Vector2(560, 90), new Vector2(520, 60));
        card.With(icon, header, line).Centre(new Vector2(0.5f, 0.6f), new Vector2(860, 300));
        panel = card.Add(new GameModeMatchmakingPanel
        {
            icon = icon.Require<Image>(),
            content = header.Require<Text>(),
            contentDescription = line.Require<Text>(),
        });
        // The banner stays hidden until OnMatchFound activates it, which also replaces the first
        // mode's icon used here as a filler.
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// Made on first use and shared by the track and the draining ring. The stroke is white so that
    /// each Image can give it its own colour.
    /// </summary>
    static readonly Lazy<Sprite> RingSprite = new(() => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='128' height='128'><circle cx='64' cy='64' r='56' " +
        "fill='none' stroke='#FFFFFF' stroke-width='12'/></svg>", 128, 128));
}
