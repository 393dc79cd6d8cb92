/*
 * Builds the node trees for the season track screen and for the pieces its list is filled with,
 * keeping no state between calls. Register files the builders under their keys, and
 * SeasonTrack.Show later instantiates the whole screen. Build assembles it through private
 * helpers, which hand back through out parameters the nodes and components that SeasonsManager
 * needs. From then on the manager drives the screen: it calls the header, row and border factories
 * whenever it fills the list, and places the border by the heights passed to it, so those must
 * match the nodes built here.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Competition;

/// <summary>
/// The season track screen: the cover (season number and name, the pro-pass button, the time left), the tier and
/// medal bar, the FREE and PRO PASS captions over the list, the list of tiers in a frame with the teaser banner at
/// its foot, and the back button. Rows are rounded cards side by side on a centre line with the tier's badge.
/// </summary>
public static class SeasonTrackLayout
{
    /// <summary>
    /// SeasonsManager adds these heights up to place the border, while Header and Row request the
    /// same heights from the list's layout. For tier 3 the border's lower edge lies 110 + 4 * 300 =
    /// 1310 below the top of the content; heights that disagree would put the border off its row.
    /// </summary>
    public const float RowHeight = 300, HeaderHeight = 110, RowWidth = 1000;
    /// <summary>
    /// Measured from the row's centre, a side covers 282 ± 205, so 77 to 487. That leaves 11 beside
    /// the badge, whose half width is 66, and 13 before the row's edge at 500, so these values have
    /// to change together.
    /// </summary>
    const float SideWidth = 410, SideHeight = 262, SideOffset = 282, BadgeSize = 132;
    /// <summary>
    /// CoverHeight and ListTop count down from the top of the screen, ListBottom up from its foot.
    /// The list hangs in the bottom panel, which begins where the cover ends, so its top inset is
    /// 690 - 470 = 220, just below the captions, which end at 135 + 80 = 215.
    /// </summary>
    const float CoverHeight = 470, ListTop = 690, ListBottom = 230, TeaserHeight = 170, TeaserBottom = 14;
    public const string SeasonName = "The Floodlight Cup";
    /// <summary>
    /// Shared by the premium cards and the teaser, so the banner matches the cards it announces.
    /// </summary>
    static readonly SKColor PremiumTop = SKColor.Parse("#5A3FB8"), PremiumBottom = SKColor.Parse("#24145E");

    /// <summary>
    /// Hands the catalog factories rather than finished nodes. It has to run before
    /// SeasonTrack.Show, which opens nothing when no template is found for its key.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        catalog.Register(Prefabs.SeasonTrack, () => new UiTemplate(Prefabs.SeasonTrack, Build));
        catalog.Register(Prefabs.SeasonRewardsSectionPrefab, () => new UiTemplate(Prefabs.SeasonRewardsSectionPrefab, Row));
        catalog.Register(Prefabs.SeasonRewardsTopSection, () => new UiTemplate(Prefabs.SeasonRewardsTopSection, Header));
        catalog.Register(Prefabs.CurrentLevelBorderImage, () => new UiTemplate(Prefabs.CurrentLevelBorderImage, Border));
        catalog.Register(Prefabs.PurchaseProPassPopup,
            () => new UiTemplate(Prefabs.PurchaseProPassPopup, PurchaseProPassPopup.Build));
        catalog.Register(Prefabs.ProPassPurchasedUX, () => new UiTemplate(Prefabs.ProPassPurchasedUX, ProPassPurchasedUX.Build));
    }

    /// <summary>
    /// Makes the parts first and wires them last, because the manager's required properties need
    /// them all at once. The returned root carries both components that SeasonTrack.Show requires
    /// on the screen: the manager and the UiGroup.
    /// </summary>
    public static Node Build()
    {
        var cover = Cover(out var seasonNo, out var seasonName, out var passNode, out var pass, out var timerArea,
            out var timer, out var countdown, out var ended);
        var bar = MedalBar();
        var captions = Captions();
        // The content node must carry a ColumnLayout, which SetSeasonRewards requires when it
        // fills the list with the header and one row per tier.
        var list = Widgets.ScrollList(0, out var scroll, out var content, "Tiers");
        // Stops the list at its ends instead of letting it spring past them; the manager takes a
        // position of 0.001 or less as the bottom and puts the teaser away there.
        scroll.Movement = ScrollMovement.Clamped;
        list.Stretch(20, 20, 20, 20);
        // Must stay the first child of the progress node, because SetSeasonRewards switches on
        // progress.Children[0].
        var frame = new Node("Frame").With(new Panel
        {
            CornerRadius = Look.RadiusL,
            Color = Look.Ink.WithAlpha(120),
            RimColor = Look.CardRim,
            RimWidth = 3,
        }).Stretch();
        var teaser = Teaser(out var teaserButton, out var glow, out var holder, out var caption);
        // The teaser slides out of sight below the list's edge, not over what lies under the list.
        var progress = new Node("Progress").With(new Mask { ShowGraphic = false }).With(frame, list, teaser)
            .Stretch(10, ListBottom, 10, ListTop - CoverHeight);
        // The skin is kept for its label, which the manager changes to "SKIP" once the season has
        // ended.
        var back = Kit.Button("BACK", out var backButton, out var backSkin, Look.Other)
            .Centre(new Vector2(0.5f, 0), new Vector2(Look.ButtonWidth, Look.ButtonHeight), new Vector2(0, 110));
        var spacer = new Node("Switch").Stretch();
        // The top inset equals the cover's height, so everything inside is measured from the
        // cover's lower edge and not from the top of the screen.
        var bottom = new Node("BottomPanel").With(captions, progress, spacer, bar, back)
            .Anchors(Vector2.Zero, Vector2.One).Stretch(0, 0, 0, CoverHeight);
        // The group sits on the root so that the opening fade takes in background, cover and list
        // together.
        var root = new Node("SeasonTrack").With(new UiGroup()).With(Kit.Background().With(new SceneCover()).Stretch(), cover, bottom).Stretch();
        // The teaser must already be placed, since the manager's Awake reads its resting height
        // from it. The templates are passed as functions because each refill destroys the old
        // children and needs a new node for every tier.
        root.Add(new SeasonsManager
        {
            coverImage = cover,
            bottomPanel = bottom,
            seasonOnlyFrame = captions,
            progress = progress,
            rewardProgress = bar,
            scroll = scroll,
            content = content,
            refreshTimer = timer,
            countdown = countdown,
            endedLabel = ended,
            seasonNoText = seasonNo,
            seasonNameText = seasonName,
            proPassButtonNode = passNode,
            proPassButton = pass,
            backButton = backButton,
            backLabel = backSkin.Label!,
            rewardTeaser = teaser,
            teaserButton = teaserButton,
            teaserGlow = glow,
            teaserHolder = holder,
            teaserCaption = caption,
            headerTemplate = () => Template(Prefabs.SeasonRewardsTopSection, Header),
            rowTemplate = () => Template(Prefabs.SeasonRewardsSectionPrefab, Row),
            borderTemplate = () => Template(Prefabs.CurrentLevelBorderImage, Border),
            rowHeight = RowHeight,
            headerHeight = HeaderHeight,
        });
        return root;
    }

    /// <summary>
    /// Prefers the template filed under the key and falls back to the local builder when none
    /// loads, so the list can still be filled. Each call gives a node of its own.
    /// </summary>
    static Node Template(string key, Func<Node> fallback) => UiTemplate.Load(key)?.Instantiate() ?? fallback();

    static Node Cover(out Text seasonNo, out Text seasonName, out Node passNode, out Button pass, out Node timerArea,
        out GameStart.Seasons.RefreshTimer timer, out Node countdown, out Node ended)
    {
        var backdrop = new Node("Cover art").With(new Panel
        {
            CornerRadius = Look.RadiusL,
            Fill = new UiGradient(SKColor.Parse("#2B3F99"), SKColor.Parse("#101A45")),
            RimColor = Look.Gold.WithAlpha(160),
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowBlur = 18,
        }).Stretch(20, 10, 20, 40);
        var light = new Node("Light").With(new Sunburst { Light = Look.Gold.WithAlpha(150), DegreesPerSecond = 6, RaycastTarget = false })
            .Centre(new Vector2(0, 1), new Vector2(560), new Vector2(240, -250));
        // Shares its centre with the light behind it. At 250 wide around x 240 it ends at 365,
        // clear of the text column that starts at 470.
        var emblem = Kit.Icon(SeasonArt.ProPassIcon, 250, "Emblem").Centre(new Vector2(0, 1), new Vector2(250),
            new Vector2(240, -250));
        // Placeholder until SetCover writes the held season's number plus one, so season number 0
        // reads "Season 1". SetCover leaves the season's name as it is set here.
        var number = Words.Text("Season 1", Look.TitleSize, FontStyle.Heading, Look.TextBright);
        number.Alignment = Alignment.Left;
        var numberNode = new Node("SeasonNo").With(number).Place(new Vector2(0, 1), new Vector2(560, 110),
            new Vector2(470, -90));
        var name = Words.Text(SeasonName, Look.BodySize, FontStyle.Medium, Look.Gold);
        name.Alignment = Alignment.Left;
        var nameNode = new Node("SeasonName").With(name).Place(new Vector2(0, 1), new Vector2(560, 60),
            new Vector2(470, -190));
        var passButton = Kit.Button("GET PRO PASS", out pass, out var passSkin, Look.Player);
        passSkin.Label!.FontSize = Look.SmallSize + 4;
        // Uses the same anchor as the timer area below, because HidePassButton copies this node's
        // anchored position to the timer. The timer then rises from -385 to -262; with different
        // anchors the same numbers would put it elsewhere.
        passNode = passButton.Place(new Vector2(0, 1), new Vector2(440, 110), new Vector2(470, -262));
        var time = Words.Text("", Look.BodySize, FontStyle.Heading, Look.Gold);
        time.Alignment = Alignment.Left;
        countdown = new Node("Countdown").With(
            Kit.Icon(Icons.Timer, 56).Place(new Vector2(0, 0.5f), new Vector2(56), new Vector2(28, 0)),
            Words.Label("Ends in", Look.SmallSize, FontStyle.Medium, Look.TextSoft, "Caption")
                .Place(new Vector2(0, 0.5f), new Vector2(140, 56), new Vector2(140, 0)),
            new Node("Time").With(time).Place(new Vector2(0, 0.5f), new Vector2(220, 56), new Vector2(330, 0)))
            .Stretch();
        // Fills the same area as the countdown, so only one of the two may show. It starts hidden,
        // and SetEnded swaps them.
        ended = Words.Label("SEASON ENDED", Look.BodySize, FontStyle.Heading, Look.Red, "Ended").Stretch();
        ended.SetActive(false);
        timerArea = new Node("RefreshTimer").With(countdown, ended)
            .Place(new Vector2(0, 1), new Vector2(560, 60), new Vector2(470, -385));
        // Added to the whole area and not to the time text, because the manager moves the timer's
        // own node and the icon, caption and ended label have to go with it.
        timer = timerArea.Add(new GameStart.Seasons.RefreshTimer { timerText = time });
        // The anchors span the parent's width, so a width of 0 means exactly as wide as the
        // screen.
        var cover = new Node("Cover").With(backdrop, light, emblem, numberNode, nameNode, passNode, timerArea)
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(0, CoverHeight).At(0, 0);
        seasonNo = number;
        seasonName = name;
        return cover;
    }

    /// <summary>The tier reached and the medals toward the next one.</summary>
    static Node MedalBar()
    {
        var fill = new Panel { CornerRadius = 18, Fill = new UiGradient(Look.Lime, SKColor.Parse("#74B816")) };
        var fillNode = new Node("Fill").With(fill).Stretch();
        // From the left, the icon covers 50 to 130, the tier 145 to 345, this track 360 to 880 and
        // the medals 885 to 1065, so a wider part pushes into its neighbour.
        var track = new Node("Bar").With(new Panel { CornerRadius = 18, Color = Look.Ink.WithAlpha(210) }).With(fillNode)
            .Place(new Vector2(0, 0.5f), new Vector2(520, 36), new Vector2(360, 0));
        var medals = Words.Text("", Look.SmallSize, FontStyle.Heading, Look.TextBright);
        medals.Alignment = Alignment.Center;
        var medalsNode = new Node("Medals").With(medals).Place(new Vector2(0, 0.5f), new Vector2(180, 50),
            new Vector2(885, 0));
        var icon = Kit.Icon(Icons.Medal, 80).Place(new Vector2(0, 0.5f), new Vector2(80), new Vector2(50, 0));
        var tier = Words.Text("", Look.SubheadingSize, FontStyle.Heading, Look.TextBright);
        tier.Alignment = Alignment.Left;
        var tierNode = new Node("Tier").With(tier).Place(new Vector2(0, 0.5f), new Vector2(200, 70), new Vector2(145, 0));
        var bar = new Node("RewardProgress").With(icon, tierNode, track, medalsNode)
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(0, 110).At(0, -20);
        bar.Add(new SeasonMedalBar { tierText = tier, medalsText = medals, fill = fillNode });
        return bar;
    }

    /// <summary>
    /// Uses the same SideOffset as the cards, and the list's left and right insets are equal, so
    /// each caption stands over its column.
    /// </summary>
    static Node Captions()
    {
        Node Caption(string text, SKColor colour, float x) =>
            Words.Label(text, Look.SubheadingSize, FontStyle.Heading, colour, text)
                .Place(new Vector2(0.5f, 0.5f), new Vector2(SideWidth, 70), new Vector2(x, 0));
        return new Node("Captions").With(Caption("FREE", Look.TextBright, -SideOffset), Caption("PRO PASS", Look.Gold, SideOffset))
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(0, 80).At(0, -135);
    }

    static Node Teaser(out Button button, out Node glow, out Node holder, out Text caption)
    {
        // No speed is given here; SetSeasonRewards sets it to 360 / 8 = 45 degrees per second.
        glow = new Node("Glow").With(new Sunburst { Light = Look.Gold, RaycastTarget = false })
            .Centre(new Vector2(0, 0.5f), new Vector2(300), new Vector2(130, 0));
        // Starts empty. The manager clears it and adds a new picture each time it picks another
        // teaser, so anything else put in here would be destroyed.
        holder = new Node("Picture").Centre(new Vector2(0, 0.5f), new Vector2(140), new Vector2(130, 0));
        caption = Words.Text("", Look.SubheadingSize, FontStyle.Heading, Look.Gold);
        caption.Alignment = Alignment.Left;
        // The left inset of 260 clears the picture, which covers 60 to 200.
        var captionNode = new Node("Caption").With(caption).Stretch(260, 16, 30, 60);
        var lead = Words.Label("COMING UP ON THE PRO PASS", Look.SmallSize - 4, FontStyle.Heading, Look.TextSoft, "Lead");
        lead.Require<Text>().Alignment = Alignment.Left;
        // The banner takes no tap while it slides, but is not drawn as a disabled button then. It rests on the
        // list's lower edge, so that no row shows beneath it.
        var teaser = new Node("Teaser").With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(PremiumTop, PremiumBottom),
            RimColor = Look.Gold,
            RimWidth = 4,
            ShadowColor = Look.Shadow,
            ShadowBlur = 16,
        }).With(new Button { Colors = ColorBlock.Default with { Disabled = SKColors.White } }, out button)
            .With(glow, holder, captionNode, lead.Stretch(260, TeaserHeight - 70, 30, 14))
            .Place(new Vector2(0.5f, 0), new Vector2(RowWidth - 20, TeaserHeight), new Vector2(0, TeaserBottom));
        return teaser;
    }

    /// <summary>The list's head: how the track is climbed.</summary>
    public static Node Header()
    {
        // The 25 is written into the text and not computed, so a different medal count per tier
        // needs this sentence changed too.
        var line = Kit.Body("Win medals in challenges: every 25 lift you a tier", Look.SmallSize);
        return new Node("SeasonRewardsTopSection").With(line.Stretch(20, 10, 20, 10)).Prefer(RowWidth, HeaderHeight);
    }

    /// <summary>The lime frame on the tier reached.</summary>
    public static Node Border()
    {
        var node = new Node("CurrentLevelBorderImage").With(new Panel
        {
            CornerRadius = Look.RadiusL,
            Color = Look.Lime.WithAlpha(28),
            RimColor = Look.Lime,
            RimWidth = 6,
            ShadowColor = Look.Lime.WithAlpha(120),
            ShadowOffset = Vector2.Zero,
            ShadowBlur = 24,
            RaycastTarget = false,
        }).With(new LayoutElement { IgnoreLayout = true });
        var rect = node.Rect();
        // Both anchors meet at the content's top centre and the pivot is the lower edge, so the
        // manager can set the border by the bottom of the row reached. For tier 0 that is 110 +
        // 300 = 410 below the top. The layout is ignored because the border would otherwise be
        // stacked as one more row.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 0);
        // With both anchors on one point this is the actual size: 1010 by 292, 5 beyond the row on
        // each side and 8 short of its top.
        rect.SizeDelta = new Vector2(RowWidth + 10, RowHeight - 8);
        return node;
    }

    /// <summary>One tier: the free side, the centre line with the badge, the premium side, and the veil over a tier
    /// not reached yet.</summary>
    public static Node Row()
    {
        // The free side has neither glow nor video button, so both come back null and are
        // discarded.
        var free = Side("Free", false, out var freeCaption, out var freeHolder, out var freeMark, out var freeHighlight,
            out _, out _);
        var premium = Side("Premium", true, out var premiumCaption, out var premiumHolder, out var premiumMark,
            out var premiumHighlight, out var glow, out var video);
        var burst = new Node("Burst").With(new UiGroup()).With(new Sunburst { Light = Look.Lime, RaycastTarget = false })
            .Place(new Vector2(0.5f), new Vector2(300));
        burst.SetActive(false);
        var badgeImage = new Image { PreserveAspect = true, RaycastTarget = false };
        var number = Words.Text("", Look.SubheadingSize, FontStyle.Heading, Look.TextBright);
        number.Alignment = Alignment.Center;
        var startMark = Kit.Icon(SeasonArt.StartIcon, 86, "Start").Place(new Vector2(0.5f), new Vector2(86), new Vector2(0, 4));
        var badge = new Node("Badge").With(badgeImage)
            .With(new Node("Number").With(number).Stretch(0, 18, 0, 10), startMark)
            .Place(new Vector2(0.5f), new Vector2(BadgeSize));
        // Two units taller than the row, so the lines of neighbouring rows overlap by one at each
        // end and read as one unbroken line.
        var line = new Node("Line").With(new Panel { CornerRadius = 8, Fill = new UiGradient(Look.NavyLight, Look.NavyMid) })
            .Place(new Vector2(0.5f), new Vector2(16, RowHeight + 2));
        var centre = new Node("CentreLine").With(line, burst, badge).Place(new Vector2(0.5f), new Vector2(BadgeSize, RowHeight));
        // Takes no raycasts, so the cards beneath it can still be tapped.
        var veil = new Node("Veil").With(new Panel { CornerRadius = Look.RadiusM, Color = Look.Ink.WithAlpha(120), RaycastTarget = false })
            .Stretch(4, 8, 4, 8);
        var row = new Node("SeasonRewardsSectionPrefab").With(free, premium, centre, veil).Prefer(RowWidth, RowHeight);
        // The start mark goes in as freeRewardIcon although it lies on the badge, and the veil
        // goes in as background. The video button and glow are asserted non-null because the
        // premium side creates both.
        row.Add(new SeasonRewardSectionPrefab
        {
            freeReward = free,
            premiumReward = premium,
            centreLine = centre,
            burst = burst,
            freeRewardParent = freeHolder,
            premiumRewardParent = premiumHolder,
            freeRewardCollectedIcon = freeMark,
            premiumRewardCollectedIcon = premiumMark,
            freeRewardIcon = startMark,
            badge = badge,
            rewardsProgressIcon = badgeImage,
            seasonProgressText = number,
            freeRewardName = freeCaption,
            premiumRewardName = premiumCaption,
            premiumRewardAdButton = video!,
            freeRewardClaimAnim = freeHighlight,
            premiumRewardClaimAnim = premiumHighlight,
            glowAnim = glow!,
            background = veil,
        });
        return row;
    }

    /// <summary>
    /// Builds one card, with the same parts on either side; only the premium one adds a turning
    /// glow and a video button. The collected mark and the claim highlight start hidden.
    /// </summary>
    static Node Side(string name, bool premium, out Text caption, out Node holder, out Node mark, out Node highlight,
        out Node? glow, out Button? video)
    {
        var face = new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = premium ? new UiGradient(PremiumTop, PremiumBottom) : new UiGradient(Look.CardTop, Look.CardBottom),
            RimColor = premium ? Look.Gold.WithAlpha(200) : Look.CardRim,
            RimWidth = 3,
            HighlightColor = SKColors.White.WithAlpha(60),
            HighlightWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 14,
        };
        caption = Words.Text("", Look.SmallSize, FontStyle.Heading, premium ? Look.Gold : Look.TextBright);
        caption.Alignment = Alignment.Center;
        var captionNode = new Node("Caption").With(caption).Centre(new Vector2(0.5f, 0), new Vector2(SideWidth - 24, 84),
            new Vector2(0, 52));
        holder = new Node("Holder").Centre(new Vector2(0.5f, 1), new Vector2(150), new Vector2(0, -96));
        mark = SeasonArt.CollectedMark();
        mark.SetActive(false);
        highlight = SeasonArt.ClaimHighlight();
        highlight.SetActive(false);
        // The button sits on the card's own node, so the whole face can be tapped.
        var node = new Node(name).With(face).With(new Button());
        glow = null;
        video = null;
        if (!premium)
        {
            node.With(captionNode, holder, mark, highlight);
        }
        else
        {
            // Centred on the same point as the reward holder and 230 wide against its 150, so it
            // shows 40 beyond the holder on each side.
            glow = new Node("Glow").With(new Sunburst { Light = Look.Gold.WithAlpha(170), DegreesPerSecond = 8, RaycastTarget = false })
                .Centre(new Vector2(0.5f, 1), new Vector2(230), new Vector2(0, -96));
            var glowHolder = new Node("GlowHolder").With(glow).Stretch();
            var videoButton = Kit.IconButton(Icons.Video, out var watch, Look.Other, 84)
                .Centre(new Vector2(1, 1), new Vector2(84), new Vector2(-50, -50));
            video = watch;
            // Hidden until an offer is made. It is also the last child, so it lies above the
            // card's own button and can take its taps.
            videoButton.SetActive(false);
            node.With(captionNode, glowHolder, holder, mark, highlight, videoButton);
        }
        // The sign of the offset puts the free card left of the centre line and the premium card
        // right of it.
        return node.Place(new Vector2(0.5f), new Vector2(SideWidth, SideHeight), new Vector2(premium ? SideOffset : -SideOffset, 0));
    }
}
