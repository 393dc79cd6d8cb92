using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Economy;
using SkiaSharp;

namespace Penalty.Game.Ui.GameEnd;

/// <summary>The game-end scene's screen: the result over the two cards, each card's coins with the pot between
/// them, the experience bar and level shield, the bag won, the buttons and the quick chat.</summary>
public static class GameEndScreen
{
    const float CardHeight = 600;
    static readonly Vector2 CardSize = new(420, CardHeight);
    const float CardGap = 110, CardsY = 0.64f, BarWidth = 300, BarHeight = 20, Shield = 84, ReasonY = 0.355f;

    /// <summary>The end reason's box, and how far left of the middle it stands: from the screen's edge to short of
    /// the friend button.</summary>
    static readonly Vector2 ReasonSize = new(560, 160);

    const float ReasonX = -220;

    /// <summary>Each card's coins stand under it, the coin over the amount; the pot stands between the two, on
    /// their line, so the coins it pays out fly straight across to the winner.</summary>
    static readonly Vector2 CoinsSize = new(220, 130), PotSize = new(300, 130);
    /// <summary>From the cards' middle down to their coins' middle; the pot's card drops a little further, so a
    /// clear gap stands between it and the cards' feet, and as much above the button under the opponent's card.
    /// </summary>
    const float CoinsDrop = -CardHeight / 2 - 70, PotDrop = 17;

    /// <summary>The video mark on the rewarded offer: its size and its middle's distance from the button's left;
    /// the label's inset from the button's other edges.</summary>
    const float VideoSize = 64, VideoX = 70, LabelInset = 14;

    public static void Build(Scene scene)
    {
        scene.Add(Build());
        scene.Add(PopupLayer.Build());
    }

    public static Node Build()
    {
        var title = Words.Label("", Look.TitleSize, FontStyle.Heading, Look.Lime, "Result")
            .Centre(new Vector2(0.5f, 0.93f), new Vector2(1000, 130));
        var player = Card("Player", Look.Orange, isPlayer: true, out var playerCard);
        var rival = Card("Opponent", Look.Blue, isPlayer: false, out var rivalCard);
        player.Centre(new Vector2(0.5f, CardsY), CardSize, new Vector2(-(CardSize.X + CardGap) / 2, 0));
        rival.Centre(new Vector2(0.5f, CardsY), CardSize, new Vector2((CardSize.X + CardGap) / 2, 0));
        var potPanel = PotPanel(out var pot);
        var cards = new Node("Cards").With(player, rival, potPanel).Stretch();

        var bar = XpBar(out var fill, out var shieldText);
        player.With(bar);
        var playerCoins = CoinText("Player coins", out var playerCoinText);
        var rivalCoins = CoinText("Opponent coins", out var rivalCoinText);
        playerCoins.Centre(new Vector2(0.5f, CardsY), CoinsSize,
            new Vector2(-(CardSize.X + CardGap) / 2, CoinsDrop));
        rivalCoins.Centre(new Vector2(0.5f, CardsY), CoinsSize, new Vector2((CardSize.X + CardGap) / 2, CoinsDrop));
        // The plus stands just before the amount, on the number's line under the coin.
        var gain = Ui.Icon(Icons.Plus, 46, "Coin gain").Centre(new Vector2(0.5f), new Vector2(46),
            new Vector2(-CoinGainOffset, -CoinLineDrop));
        playerCoins.AddChild(gain);

        var friend = Ui.Button("ADD FRIEND", out var friendButton, out var friendSkin, Look.Other)
            .Centre(new Vector2(0.5f, 0), new Vector2(360, 104), new Vector2(0, -215));
        rival.AddChild(friend);
        // The rematch is offered only after a friendly match, which shows no ADD FRIEND: it takes that place, clear
        // of the bag won below, which stands higher as a banner lifts the screen.
        var rematchNode = Ui.Button("Rematch", out var rematchButton, out var rematchSkin, Look.Main)
            .Centre(new Vector2(0.5f, 0), new Vector2(360, 104), new Vector2(0, -215));
        rival.AddChild(rematchNode);
        var rematch = rematchNode.Add(new RematchLogic
        {
            textMeshProUGUI = rematchSkin.Label!,
            rematchButton = rematchButton,
        });
        rematchNode.SetActive(false);

        // The gain that floats in over the cards: the experience, then the medals.
        var xpLabel = Words.Label("", Look.HeadingSize, FontStyle.Heading, Look.Lime, "XP")
            .Centre(new Vector2(0.5f, 0.865f), new Vector2(600, 100));
        xpLabel.Require<Text>().RichText = true;
        xpLabel.SetActive(false);

        var bag = BagPanel(out var bagImage, out var bagText);
        // Why a match ended off the pitch, in the band between the coins and the bag, under the player's card:
        // the opponent's card has its friend and rematch buttons there.
        var reason = Words.Label("", Look.BodySize, FontStyle.Medium, Look.TextBright, "End reason")
            .Centre(new Vector2(0.5f, ReasonY), ReasonSize, new Vector2(ReasonX, 0));
        reason.Require<Text>().RichText = false;
        reason.SetActive(false);
        var ad = Ui.Button(CanvasManager.MULTIPLY_COINS_2X_STRING, out var adButton, out var adSkin, Look.Other)
            .Centre(new Vector2(0.5f, 0.16f), new Vector2(620, Look.ButtonHeight));
        // Every caption on this screen is set in capitals, the given texts of the rewarded offer and the rematch
        // too, whose words keep their own case.
        adSkin.Label!.AllCaps = friendSkin.Label!.AllCaps = rematchSkin.Label!.AllCaps = true;
        var video = Ui.Icon(Icons.Video, VideoSize).Centre(new Vector2(0, 0.5f), new Vector2(VideoSize),
            new Vector2(VideoX, 0));
        ad.AddChild(video);
        // The label keeps to the right of the video mark, so a long offer never runs under it.
        adSkin.Label.Node.Stretch(VideoX + VideoSize / 2 + Look.SpaceS, LabelInset, Look.ButtonSlant + LabelInset,
            LabelInset);
        var home = Ui.Button("HOME", out var homeButton, Look.Main)
            .Centre(new Vector2(0.5f, 0.075f), new Vector2(Look.ButtonWidth, Look.ButtonHeight));
        var chat = QuickChatView.Build(new Vector2(0.25f, 0.81f), new Vector2(0.75f, 0.81f), emojis: false,
            out var chatManager);

        // The ground fills the picture; the rest keeps to the safe area, which the banner ad lifts.
        var safe = new Node("SafeArea").With(new Core.SafeArea())
            .With(title, cards, playerCoins, rivalCoins, xpLabel, bag, reason, ad, home, chat);
        var root = Ui.Screen("GameEnd", 1, Ui.Background(Icons.Backgrounds[1]), safe);
        var director = root.Add(new TimelinePlayer());
        var animations = root.Add(new AnimationManager
        {
            xpFillImage = fill,
            xpLabel = xpLabel,
            xpLabelText = xpLabel.Require<Text>(),
            rewardCoins = pot,
            playerCoins = playerCoinText,
            opponentCoins = rivalCoinText,
            playerShieldText = shieldText,
            director = director,
            gameEndAnim = Timeline(),
        });
        var lerping = root.Add(new CurrencyLerping { canvasTransform = root.Rect() });
        root.Add(new CanvasManager
        {
            gameEndAnim = animations,
            coinLerping = lerping,
            widgets = new GameEndWidgets
            {
                homeButton = homeButton,
                retrieveCoinsBackButton = adButton,
                retrieveLabel = adSkin.Label!,
                retrieveLabelRect = ad.Rect(),
                addFriendButton = friendButton,
                addFriendLabel = friendSkin.Label!,
                rematch = rematch,
                bagPanel = bag,
                bagImage = bagImage,
                bagText = bagText,
                rewardsText = pot,
                XPText = xpLabel.Require<Text>(),
                xpFillImage = fill,
                playerShieldText = shieldText,
                playerCoinText = playerCoinText,
                playerCoinRect = playerCoins.Rect(),
                playerCoinGain = gain,
                playerWinner = Winner(player),
                opponentWinner = Winner(rival),
                resultTitle = title.Require<Text>(),
                endReason = reason.Require<Text>(),
                player = playerCard,
                opponent = rivalCard,
                chat = chatManager,
            },
        });
        return root;
    }

    /// <summary>"GameEndAnim": the cards settle, the pot flies to the winner, then experience and medals.</summary>
    static TimelineAsset Timeline() => new(AnimationManager.GameEndAnim,
        new CurveTrack("SafeArea/Cards", Curve.EaseInOut(0, 0.85f, 0.35f, 1),
            (node, s) => node.LocalScale = new Vector3(s, s, 1)),
        new MarkerTrack("",
            new Marker(0.1, nameof(AnimationManager.PlayAnimationAudio), GameEndAudio.Woosh),
            new Marker(0.7, nameof(AnimationManager.PlayCoinAnimation)),
            new Marker(2.0, nameof(AnimationManager.ShowXPGain)),
            new Marker(2.0, nameof(AnimationManager.PlayAnimationAudio), GameEndAudio.Hiss),
            new Marker(3.4, nameof(AnimationManager.ShowMedalsGain)),
            new Marker(3.4, nameof(AnimationManager.PlayAnimationAudio), GameEndAudio.PopUp)));

    static Node Card(string name, SKColor accent, bool isPlayer, out PlayerMatchMaking card)
    {
        var parts = ReelCard.Build(name, accent, CardSize, isPlayer, isPlayer ? "YOU" : "OPPONENT");
        parts.Face1.Color = parts.Face2.Color = SKColors.Transparent;
        var shuffle = parts.Reel.Add(new Shuffle { profile1 = parts.Face1, profile2 = parts.Face2 });
        card = parts.Card.Add(new PlayerMatchMaking
        {
            profile = parts.Picture,
            _name = parts.Name,
            level = parts.Level,
            shuffleAnimation = shuffle,
        });
        var ribbon = Ui.Banner("WINNER", Look.Main)
            .Centre(new Vector2(0.5f, 1), new Vector2(300, 80), new Vector2(0, 20));
        ribbon.Name = "Winner";
        parts.Card.AddChild(ribbon);
        return parts.Card;
    }

    static Node Winner(Node card) => card.Find("Winner") ?? card;

    static Node XpBar(out Image fill, out Text shield)
    {
        var track = new Node("XP bar").With(new Panel { CornerRadius = BarHeight / 2, Color = Look.Ink.WithAlpha(180) })
            .Centre(new Vector2(0.5f, 0), new Vector2(BarWidth, BarHeight), new Vector2(20, 115));
        var bar = new Node("Fill").With(new Image
        {
            Sprite = BarSprite.Value,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillOrigin = FillOrigin.Left,
            Color = Look.Lime,
            RaycastTarget = false,
        }).Stretch();
        track.AddChild(bar);
        fill = bar.Require<Image>();
        var badge = new Node("Shield").With(new Panel
        {
            CornerRadius = Shield / 2,
            Fill = new UiGradient(Look.Orange, SKColor.Parse("#B24A00")),
            RimColor = Look.Gold,
            RimWidth = 4,
        }).Centre(new Vector2(0, 0.5f), new Vector2(Shield), new Vector2(-Shield / 2, 0));
        var number = Words.Label("1", Look.BodySize, FontStyle.Heading, Look.TextBright, "Level").Stretch();
        badge.AddChild(number);
        track.AddChild(badge);
        shield = number.Require<Text>();
        return track;
    }

    /// <summary>Where the coin gain's plus sits from the middle of the coin text: left of a three- to five-digit
    /// amount, and down on its line.</summary>
    const float CoinGainOffset = 100, CoinLineDrop = 28;

    static Node CoinText(string name, out Text text)
    {
        var label = Words.Label("<sprite=0>\n0", Look.HeadingSize, FontStyle.Heading, Look.Gold, name);
        text = label.Require<Text>();
        text.RichText = true;
        return label;
    }

    /// <summary>The coins at stake in a card of their own between the two cards' coins: a caption over the
    /// amount, which sits on the line of the cards' amounts.</summary>
    static Node PotPanel(out Text amount)
    {
        var panel = Panels.Surface("Pot panel");
        var caption = Words.Label("POT", Look.SmallSize, FontStyle.Heading, Look.TextSoft, "Caption")
            .Centre(new Vector2(0.5f, 1), new Vector2(PotSize.X - 40, 44), new Vector2(0, -34));
        var label = Words.Label("", Look.HeadingSize, FontStyle.Heading, Look.Gold, "Pot")
            .Centre(new Vector2(0.5f), new Vector2(PotSize.X - 30, 80), new Vector2(0, -(CoinLineDrop - PotDrop)));
        amount = label.Require<Text>();
        amount.RichText = true;
        amount.Wrap = false;
        amount.AutoSize = true;
        amount.MinSize = Look.SmallSize;
        amount.MaxSize = Look.HeadingSize;
        return panel.With(caption, label).Centre(new Vector2(0.5f, CardsY), PotSize,
            new Vector2(0, CoinsDrop - PotDrop));
    }

    static Node BagPanel(out Image image, out Text text)
    {
        var card = Panels.Surface("Bag");
        var picture = new Node("Bag picture").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Centre(new Vector2(0, 0.5f), new Vector2(140), new Vector2(110, 0));
        var caption = Words.Label("BAG WON", Look.SmallSize, FontStyle.Heading, Look.TextSoft, "Caption")
            .Centre(new Vector2(0, 0.5f), new Vector2(380, 50), new Vector2(400, 30));
        var name = Words.Label("", Look.SubheadingSize, FontStyle.Heading, Look.TextBright, "Bag name")
            .Centre(new Vector2(0, 0.5f), new Vector2(380, 70), new Vector2(400, -30));
        card.With(picture, caption, name).Centre(new Vector2(0.5f, 0.255f), new Vector2(640, 170));
        image = picture.Require<Image>();
        text = name.Require<Text>();
        return card;
    }

    static readonly Lazy<Sprite> BarSprite = new(() => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='8'><rect width='64' height='8' rx='4' " +
        "fill='#FFFFFF'/></svg>", 64, 8));
}
