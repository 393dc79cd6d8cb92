/*
 * Lays out the tier screen in code and leaves its content to components. Build sets the title, the
 * game-mode button and a sideways scrolling list, then gives TierData the Card method as its
 * template. When TierData starts, it calls Card for each tier and fills the result through the
 * TierSetter attached there. The positions are fixed numbers that depend on one another, so moving
 * one widget usually means checking its neighbours.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The tier screen of the home shell: the game-mode button, then the snapping list of tier cards, each
/// with its emblem, prize, fee, players online and play button.</summary>
public static class TierScreen
{
    static readonly Vector2 CardSize = new(640, 1060);
    /// <summary>
    /// GameModeShownFrom must equal TierGameMode's ShownFromLevel: this one makes room for the
    /// button and that one shows it.
    /// </summary>
    const float Viewport = 1080, CardGap = 40, Emblem = 240, GameModeShownFrom = 5;

    public static Node Build()
    {
        var title = Ui.Title("PLAY ONLINE", Look.HeadingSize).Centre(new Vector2(0.5f, 1), new Vector2(900, 100),
            new Vector2(0, -70));
        var modes = GameModeButton();
        var content = Widgets.Row(CardGap).FitContent(width: true, height: false);
        var row = content.Require<RowLayout>();
        row.ChildAlignment = Alignment.Center;
        // The padding is (1080 - 640) / 2 = 220 on each side, so the first and last cards can also
        // rest in the middle although the scrolling is clamped at the ends.
        var side = (Viewport - CardSize.X) / 2;
        row.Padding = new Padding(side, side, 0, 0);
        var c = content.Rect();
        // The row is tied to the left edge over the full height, with its pivot on that edge, so
        // it grows to the right as cards are added.
        c.AnchorMin = new Vector2(0, 0);
        c.AnchorMax = new Vector2(0, 1);
        c.Pivot = new Vector2(0, 0.5f);
        // The image is clear and the mask does not show its graphic, so the list clips its cards
        // without painting a ground.
        var list = new Node("Tier list")
            .With(new Image { Color = SKColors.White.WithAlpha(0) })
            .With(new Mask { ShowGraphic = false })
            .With(content);
        list.With(new ScrollView { Content = c, Vertical = false, Movement = ScrollMovement.Clamped }, out var scroll);
        // The button is 170 high and centred 265 below the top, so it covers 180 to 350. The list
        // starts at 380, beneath it, or at 180, in its place, when the level hides it.
        var lowLevel = DataManager.UIData.playerDetails.level < GameModeShownFrom;
        // Without the game-mode button the list takes the whole height.
        list.Stretch(0, 20, 0, lowLevel ? 180 : 380);
        // The scroll handler is given this TierData, so it has to be made first. The cards do not
        // exist yet; they come in its Start.
        var tiers = content.Add(new TierData { spawnTransform = content, cardTemplate = Card });
        content.Add(new TierScrollHandler { Scroll = scroll, Tiers = tiers });
        var screen = new Node("Tier").With(title, modes, list).Stretch();
        screen.Add(new GamePlayLogin());
        screen.Add(new ScreenManager { tab = Tabs.TIER });
        return screen;
    }

    static Node GameModeButton()
    {
        var face = Panels.Surface("Game mode button").With(new Button());
        var holder = Ui.Row(Look.SpaceXs).Centre(new Vector2(0, 0.5f), new Vector2(220, 80), new Vector2(140, 0));
        var status = Words.Label("", Look.SmallSize, FontStyle.Medium, Look.TextBright, "Status")
            .Centre(new Vector2(1, 0.5f), new Vector2(560, 150), new Vector2(-320, 0));
        // The status line is written with bold, size and break tags, so it needs rich text.
        status.Require<Text>().RichText = true;
        status.Require<Text>().Alignment = Alignment.Left;
        face.With(holder, status).Centre(new Vector2(0.5f, 1), new Vector2(920, 170), new Vector2(0, -265));
        // TierGameMode goes on this outer node and gets the face as its visual. On the face
        // itself, hiding the button would disable the component too.
        var holderNode = new Node("Game mode").With(face).Stretch();
        holderNode.Add(new TierGameMode
        {
            selectedModesHolder = holder,
            status = status.Require<Text>(),
            button = face.Require<Button>(),
            visual = face,
        });
        return holderNode;
    }

    /// <summary>
    /// The texts start empty and both the lock and the highscore are built in, whatever the tier;
    /// the tier is used here just for the node's name.
    /// </summary>
    static Node Card(Tier tier)
    {
        var ground = new Panel
        {
            CornerRadius = Look.RadiusL,
            RimColor = Look.CardRim,
            RimWidth = 4,
            HighlightColor = SKColors.White.WithAlpha(70),
            HighlightWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -18),
            ShadowBlur = 22,
        };
        var card = new Node("Tier " + tier.tierLevel).With(ground).Size(CardSize.X, CardSize.Y)
            .Prefer(CardSize.X, CardSize.Y);
        // The glow, the emblem and the lock further down share the centre 250 below the top, so
        // they must move together. Glow and emblem take no raycasts, being decoration.
        var glow = new Node("Glow").With(new Sunburst { RaycastTarget = false })
            .Centre(new Vector2(0.5f, 1), new Vector2(560), new Vector2(0, -250));
        var emblem = new Node("Emblem").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Centre(new Vector2(0.5f, 1), new Vector2(Emblem), new Vector2(0, -250));
        var name = Words.Label("", Look.HeadingSize, FontStyle.Heading, Look.TextBright, "Name")
            .Centre(new Vector2(0.5f, 1), new Vector2(560, 90),
            new Vector2(0, -440));
        // The card's name reads in capitals, the practice card's as the tiers'.
        name.Require<Text>().AllCaps = true;
        var win = Words.Label("WIN", Look.SmallSize, FontStyle.Heading, Look.TextSoft, "Win")
            .Centre(new Vector2(0.5f, 1), new Vector2(300, 50), new Vector2(0, -525));
        var coin = Ui.Icon(Icons.Coin, 84).Centre(new Vector2(0.5f, 1), new Vector2(84), new Vector2(-120, -600));
        var prize = Words.Label("", Look.TitleSize, FontStyle.Heading, Look.Gold, "Prize")
            .Centre(new Vector2(0.5f, 1), new Vector2(320, 110), new Vector2(50, -600));
        // One parent holds the word, the coin and the prize, so that they can be shown or hidden
        // as one through rewardRow.
        var reward = new Node("Reward").With(win, coin, prize).Stretch();
        // Held by its foot, so that the practice card's caption, moved down to the card's foot, stays inside it.
        var fee = Words.Label("", Look.BodySize, FontStyle.Medium, Look.TextBright, "Fee")
            .Centre(new Vector2(0.5f, 0), new Vector2(560, 60), new Vector2(0, 300));
        // With the pivot at its foot the fee covers 300 to 360 above the card's foot, clear of the
        // players line, which covers 235 to 285.
        fee.Rect().Pivot = new Vector2(0.5f, 0);
        var dot = new Node("Dot").With(new Panel { CornerRadius = 9, Color = Look.Lime })
            .Centre(new Vector2(0, 0.5f), new Vector2(18), new Vector2(20, 0));
        var online = Words.Label("", Look.SmallSize, FontStyle.Medium, Look.TextSoft, "Online").Stretch(40, 0, 0, 0);
        var players = new Node("Players online").With(dot, online)
            .Centre(new Vector2(0.5f, 0), new Vector2(400, 50), new Vector2(0, 260));
        // This sits 80 below the card's middle, 530 + 80 = 610 from the top, where the prize
        // stands at 600, so just one of the two can be read at a time.
        var best = Words.Label("", Look.BodySize, FontStyle.Heading, Look.TextSoft, "Highscore")
            .Centre(new Vector2(0.5f, 0.5f), new Vector2(560, 200), new Vector2(0, -80));
        best.Require<Text>().RichText = true;
        var play = Ui.Button("PLAY", out var button, out var skin, Look.Main)
            .Centre(new Vector2(0.5f, 0), new Vector2(Look.ButtonWidth, Look.ButtonHeight), new Vector2(0, 130));
        // A locked card's lock stands over its emblem and the level it opens at where its name was, so the prize
        // and the fee below stay readable under the shade.
        var lockIcon = Ui.Icon(Icons.Lock, 150).Centre(new Vector2(0.5f, 1), new Vector2(150), new Vector2(0, -250));
        var unlocks = Words.Label("", Look.SubheadingSize, FontStyle.Heading, Look.TextBright, "Unlocks")
            .Centre(new Vector2(0.5f, 1), new Vector2(560, 90), new Vector2(0, -440));
        unlocks.Require<Text>().RichText = true;
        var overlay = new Node("Lock").With(new Panel { CornerRadius = Look.RadiusL, Color = Look.Ink.WithAlpha(165) })
            .With(lockIcon).Stretch();
        // The order is the stacking order: the shade covers the card's content, and the unlock
        // text comes after it, outside the overlay, to stay bright.
        card.With(glow, emblem, name, reward, fee, players, best, play, overlay, unlocks);
        // TierData looks for this component on the card's root, so it must be on the node that is
        // returned.
        card.Add(new TierSetter
        {
            backgroundImage = ground,
            emblemImage = emblem.Require<Image>(),
            buttonSkin = skin,
            playButton = button,
            backgroundLockOverlay = overlay,
            playersOnline = players,
            unlocksAtText = unlocks.Require<Text>(),
            tierLevel = name.Require<Text>(),
            rewardText = prize.Require<Text>(),
            entryFee = fee.Require<Text>(),
            onlinePlayersText = online.Require<Text>(),
            highscoreText = best.Require<Text>(),
            rewardRow = reward,
        });
        return card;
    }
}
