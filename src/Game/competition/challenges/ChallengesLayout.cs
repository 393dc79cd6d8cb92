/*
 * Builds the node trees of the season and challenges screen and of the home button in code, and
 * connects them to the components that run them. Register ties asset paths to builders, and Panel,
 * one of these, joins a cover and a bottom panel under one root. The smaller builders return a
 * node and hand out the texts, images and rects inside it through out parameters or the Parts
 * record, so that Panel and HomeButton can pass them to the managers and the button component.
 * Several nodes start hidden, transparent or scaled to nothing, because those components reveal
 * them later. Sibling order counts throughout, since earlier children are drawn beneath later
 * ones.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// The season and challenges screen: the cover with the season's name, number, timer and pass button; below it the
/// Rewards/Challenges switch, the shared list, the bar of the season tier and its medals, and the way back. And the
/// home screen's challenges button in its four looks.
/// </summary>
public static class ChallengesLayout
{
    /// <summary>
    /// These sizes feed several derived positions below: half the toggle's width places its plate
    /// and labels, and BadgeSize places the glow, the number disc and the medal track. Changing one
    /// moves all that is computed from it, but not the literal offsets beside it.
    /// </summary>
    const float ToggleWidth = 820, ToggleHeight = 116, BarWidth = 940, BadgeSize = 150;
    /// <summary>
    /// CoverTextStartX is only where the cover texts begin; ChallengesAnimationManager slides them
    /// on to x 213.
    /// </summary>
    const float CoverTextWidth = 760, CoverTextStartX = 120, EmblemSize = 170;

    /// <summary>
    /// Must have run before a path is loaded: ChallengesButton.ButtonLogic looks up
    /// Prefabs.ChallengesPanel and opens nothing when no template comes back.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        Add(catalog, Prefabs.ChallengesPanel, Panel);
        Add(catalog, Prefabs.ChallengesPrefab, ChallengeCardLayout.Card);
        // The lambda drops the builder's out value, because a template's build function takes no
        // arguments and returns only the node.
        Add(catalog, Prefabs.ChallengesRefreshTimer, () => ChallengeCardLayout.RefreshTimer(out _));
        // Both toasts come from one builder; the two paths differ only in the inMatch flag.
        Add(catalog, Prefabs.ChallengesNotification, () => ChallengeCardLayout.Toast(inMatch: false));
        Add(catalog, Prefabs.ChallengesNotificationGame, () => ChallengeCardLayout.Toast(inMatch: true));
    }

    /// <summary>
    /// The build function is passed on without being called here, so values that Panel reads, such
    /// as the season number, are taken when the template builds its nodes.
    /// </summary>
    static void Add(AssetCatalog catalog, string path, Func<Node> build) =>
        catalog.Register(path, () => new UiTemplate(path, build));

    public static Node Panel()
    {
        // Both halves are built before any component is added, since the managers' required
        // references point into them.
        var cover = Cover(out var seasonNumber, out var seasonName, out var proPass);
        var bottom = BottomPanel(out var parts);
        var root = new Node("ChallengesPanel").With(cover, bottom).Stretch();
        root.Add(new ChallengesUIManager { coverImage = cover, bottomPanel = bottom, list = parts.Scroll });
        root.Add(new SeasonTrackLink());
        root.Add(new ChallengesManager
        {
            BottomPanel = bottom,
            RewardProgressInfo = parts.Bar,
            content = parts.Content,
            scroll = parts.Scroll,
            rewardLevelImage = parts.Badge,
            rewardLevelNumber = parts.Number,
            rewardNextNumber = parts.NextNumber,
            medalFill = parts.Fill,
            medalFillPanel = parts.FillPanel,
            medalText = parts.MedalText,
            rewardChallengeToggle = parts.Toggle,
            backButton = parts.Back,
            backLabel = parts.BackLabel,
            seasonOnly = [parts.SeasonFrame, parts.SeasonListFrame],
            teaser = parts.Teaser,
            emptyNote = parts.Empty,
        });
        // Receives the same fill, badge and number objects as ChallengesManager above, so a
        // claim's animation plays on the very bar and badge that the manager holds. Giving either
        // one a separate copy would split the display from its animation.
        root.Add(new ChallengesAnimationManager
        {
            seasonNumberText = seasonNumber,
            seasonNameText = seasonName,
            proPassButton = proPass,
            medalFill = parts.Fill,
            glow = parts.Glow,
            tierIcon = parts.BadgeNode,
            tierImage = parts.Badge,
            currentNumber = parts.Number,
            nextNumber = parts.NextNumber,
        });
        return root;
    }

    /// <summary>
    /// Builds the cover in the state from which ChallengesAnimationManager.CoverAnimation starts:
    /// both texts transparent and left of their place, the pass holder with no width. Without that
    /// animation these three would stay unseen.
    /// </summary>
    static Node Cover(out Node seasonNumber, out Node seasonName, out Node proPass)
    {
        var ground = new Node("Ground").With(new Panel
        {
            Fill = new UiGradient(SKColor.Parse("#3B2C9E"), SKColor.Parse("#141B52")),
        }).Stretch();
        // Centred on the trophy: 700 wide from x -235 gives a middle of 115, and the emblem's is
        // 30 + 85 = 115; vertically -55 + 350 and 210 + 85 both give 295. Move the two together.
        var burst = new Node("Light").With(new Sunburst { Light = Look.Violet.WithAlpha(120), DegreesPerSecond = 6 })
            .Place(new Vector2(0, 0), new Vector2(700), new Vector2(-235, -55));
        // The stored number counts from zero, so season 0 reads "SEASON 1". With no season loaded
        // the word stands alone.
        var number = UI.seasonObject is { } season ? "SEASON " + (season.seasonNumber + 1) : "SEASON";
        seasonNumber = CoverText(Kit.Title(number, Look.TitleSize), 0);
        seasonName = CoverText(Kit.Heading(SeasonTrackLayout.SeasonName.ToUpperInvariant(), Look.SubheadingSize), -80);
        seasonName.Get<Text>()!.Color = Look.Gold;
        // The holder grows in; the button's own skin keeps the button's scale for hover and press.
        // The cover's pass button offers the pass, as the track's does; once the pass is owned it is not shown.
        var pass = new Node("Pro pass").With(Kit.Button("PRO PASS", out var passButton, Look.Player).Stretch())
            .Place(new Vector2(1, 0), new Vector2(360, Look.ButtonHeight), new Vector2(-40, 150));
        // Only the X scale starts at zero; CoverAnimation brings it to 1 in half a second and
        // leaves Y as it is.
        pass.LocalScale = new Vector3(0, 1, 1);
        passButton.OnClick.AddListener(PurchaseProPassPopup.Open);
        // Comparing with true keeps the offer visible when there is no season object, as null is
        // not true.
        pass.SetActive(UI.seasonObject?.premiumEnabled != true);
        proPass = pass;
        var countdown = Words.Text("", Look.SmallSize, FontStyle.Heading, Look.TextSoft);
        countdown.RichText = false;
        var ended = Words.Text("SEASON ENDED", Look.SmallSize, FontStyle.Heading, Look.Red);
        var endedNode = new Node("Ended").With(ended).Stretch();
        // The countdown and the ended note fill the same box, so the note starts hidden to keep
        // them from overlapping.
        endedNode.SetActive(false);
        var timer = new Node("Timer").With(new Node("Countdown").With(countdown).Stretch(), endedNode)
            .Place(new Vector2(1, 0), new Vector2(360, 60), new Vector2(-40, 80));
        var emblem = Kit.Icon(Icons.Trophy, EmblemSize, "Emblem")
            .Place(new Vector2(0, 0), new Vector2(EmblemSize), new Vector2(30, 210));
        var cover = new Node("Cover").With(seasonNumber, seasonName, pass, timer, ground, burst, emblem);
        // The ground and its light are drawn first; the texts, the pass and the timer keep the first places.
        ground.SetSiblingIndex(0);
        // Done after the ground has moved to 0, so the light lands directly above it and beneath
        // the texts, pass, timer and emblem.
        burst.SetSiblingIndex(1);
        // Spans the full width and hangs from the top edge at a fixed height of 628. With the
        // bottom panel's 1292 this makes 1920, so on a parent of that height the two meet exactly.
        cover.Rect().AnchorMin = new Vector2(0, 1);
        cover.Rect().AnchorMax = new Vector2(1, 1);
        cover.Rect().Pivot = new Vector2(0.5f, 1);
        cover.Rect().SizeDelta = new Vector2(0, 628);
        return cover;
    }

    /// <summary>A cover text, faded out left of its place, from where the screen's opening brings it in.</summary>
    static Node CoverText(Node text, float y)
    {
        text.Place(new Vector2(0, 0), new Vector2(CoverTextWidth, 100), new Vector2(CoverTextStartX, 0));
        // Replaces the position just given by Place. The season number, with y 0, sits at 300 and
        // the name, with y -80, at 220; the opening animation changes X alone, so these heights
        // stay.
        text.Rect().AnchoredPosition = new Vector2(CoverTextStartX, 300 + y);
        // The node's own Text is appended so that it is aligned whether or not the search includes
        // it; setting it twice does no harm. The node must carry a Text itself.
        foreach (var t in text.GetAllInChildren<Text>(includeInactive: true).Append(text.Get<Text>()!))
            t.Alignment = Alignment.Left;
        // CoverAnimation fetches this group from the node and raises its alpha to 1.
        text.Add(new UiGroup { Alpha = 0 });
        return text;
    }

    /// <summary>
    /// Carries the bottom panel's inner references to Panel. It is filled by position, and
    /// neighbours such as the frames, teaser, empty note and glow share the type Node, so swapped
    /// arguments would still compile and connect the wrong nodes.
    /// </summary>
    sealed record Parts(Node Content, ScrollView Scroll, Node Bar, Image Badge, Node BadgeNode, Text Number,
        Text NextNumber, UiRect Fill, Panel FillPanel, Text MedalText, RewardChallengeToggle Toggle, Button Back,
        Text? BackLabel, Node SeasonFrame, Node SeasonListFrame, Node Teaser, Node Empty, Node Glow);

    /// <summary>
    /// Stacks the toggle, list, tier bar and back button, from top to bottom, on one ground. The
    /// season frames, teaser and empty note start hidden and go to ChallengesManager through Parts.
    /// </summary>
    static Node BottomPanel(out Parts parts)
    {
        var seasonFrame = new Node("Season frame").Stretch();
        seasonFrame.SetActive(false);
        var listFrame = new Node("Season list frame").Stretch();
        listFrame.SetActive(false);
        var list = Widgets.ScrollList(ChallengesManager.ListSpacing, out var scroll, out var content, "Challenges");
        scroll.Movement = ScrollMovement.Clamped;
        list.Stretch(20, 0, 20, 0);
        var teaser = new Node("Teaser").Place(new Vector2(0.5f, 0), new Vector2(900, 160));
        teaser.SetActive(false);
        var empty = Kit.Body("No challenges for today. New ones come at midnight UTC.")
            .Place(new Vector2(0.5f), new Vector2(800, 200));
        empty.SetActive(false);
        // The insets are left, bottom, right, top. The bar below ends at 270 + 170 = 440 and the
        // toggle above ends 40 + 116 = 156 from the top, so 460 and 176 leave a gap of 20 at each.
        // Change them along with the bar or toggle.
        var listArea = new Node("List area").With(listFrame, list, teaser, empty).Stretch(0, 460, 0, 176);
        var toggle = Toggle(out var toggleComponent)
            .Place(new Vector2(0.5f, 1), new Vector2(ToggleWidth, ToggleHeight), new Vector2(0, -40));
        var bar = RewardBar(out var badge, out var badgeNode, out var number, out var next, out var fill,
            out var fillPanel, out var medalText, out var glow);
        bar.Place(new Vector2(0.5f, 0), new Vector2(BarWidth, 170), new Vector2(0, 270));
        var back = Kit.Button("BACK", out var backButton, out var backSkin, Look.Other)
            .Place(new Vector2(0.5f, 0), new Vector2(Look.ButtonWidth, Look.ButtonHeight), new Vector2(0, 100));
        var panel = new Node("Bottom panel").With(seasonFrame, listArea, toggle, bar, back);
        panel.Rect().AnchorMin = Vector2.Zero;
        panel.Rect().AnchorMax = new Vector2(1, 0);
        panel.Rect().Pivot = new Vector2(0.5f, 0);
        panel.Rect().SizeDelta = new Vector2(0, 1292);
        panel.AddChild(new Node("Ground").With(new Panel
        {
            Fill = new UiGradient(Look.Navy, Look.NavyDeep),
            RimColor = Look.CardRim,
            RimWidth = 2,
        }).Stretch());
        // The ground was added last, so it is the final child here; it moves to the first place to
        // be drawn behind everything else.
        panel.Children[^1].SetSiblingIndex(0);
        parts = new Parts(content, scroll, bar, badge, badgeNode, number, next, fill, fillPanel, medalText,
            toggleComponent, backButton, backSkin.Label, seasonFrame, listFrame, teaser, empty, glow);
        return panel;
    }

    static Node Toggle(out RewardChallengeToggle toggle)
    {
        // Half is 410, so the two label boxes are centred at -205 and 205 and each covers one
        // side.
        const float half = ToggleWidth / 2;
        // The plate starts on the right half, and the dark Challenges label matches it: the screen
        // is built with Challenges chosen. The positions given to RewardChallengeToggle below must
        // agree with these.
        var plate = new Node("Active").With(Buttons.Face(Look.Main, Look.RadiusM, Look.ButtonSlant))
            .Place(new Vector2(0.5f), new Vector2(half - 10, ToggleHeight - 16), new Vector2(half / 2, 0));
        var rewards = Words.Text("Rewards", Look.SubheadingSize - 4, FontStyle.Heading, Look.TextSoft);
        var challenges = Words.Text("Challenges", Look.SubheadingSize - 4, FontStyle.Heading, Look.NavyDeep);
        var node = new Node("Toggle").With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Slant = Look.ButtonSlant,
            Color = Look.Ink.WithAlpha(200),
            RimColor = Look.CardRim,
            RimWidth = 3,
        }).With(plate,
            new Node("Rewards").With(rewards).Place(new Vector2(0.5f), new Vector2(half, ToggleHeight), new Vector2(-half / 2, 0)),
            new Node("Challenges").With(challenges).Place(new Vector2(0.5f), new Vector2(half, ToggleHeight), new Vector2(half / 2, 0)));
        // One button covers the whole switch, so a tap on either half reaches the same component.
        var button = node.Add(new Button());
        toggle = node.Add(new RewardChallengeToggle
        {
            inactiveToggle = button,
            activePlate = plate,
            rewardsX = -half / 2,
            challengesX = half / 2,
            rewardsLabel = rewards,
            challengesLabel = challenges,
        });
        return node;
    }

    static Node RewardBar(out Image badge, out Node badgeNode, out Text number, out Text next, out UiRect fill,
        out Panel fillPanel, out Text medalText, out Node glow)
    {
        // Starts transparent and still; ChangeRewardLevelAnim sets its turning speed and fades it
        // in and out. The offset puts its middle on the badge's: 40 + 75 - 150 = -35, and -35 +
        // 150 = 115, which is 40 + 75.
        glow = new Node("Glow").With(new Sunburst { Light = Look.Gold, DegreesPerSecond = 0 }).With(new UiGroup { Alpha = 0 })
            .Place(new Vector2(0, 0.5f), new Vector2(300), new Vector2(40 + BadgeSize / 2 - 150, 0));
        badge = new Image { PreserveAspect = true, RaycastTarget = false };
        // ChangeRewardLevelAnim parses this text as an integer and adds one for the next number,
        // so it should hold the bare number without any wording.
        number = Words.Text("1", Look.HeadingSize, FontStyle.Heading, Look.TextBright);
        next = Words.Text("", Look.HeadingSize, FontStyle.Heading, Look.TextBright);
        // Waits 75 below the middle, outside the 75-high disc that masks it. On a level-up it
        // rises to the current number's place at 2 while that one leaves to 75, the negated start,
        // so this offset sets both ends of the roll.
        var nextNode = new Node("Next").With(next).Place(new Vector2(0.5f), new Vector2(BadgeSize), new Vector2(0, -BadgeSize / 2));
        nextNode.SetActive(false);
        // The numbers roll within the badge's disc.
        var disc = new Node("Numbers").With(new Image { Color = SKColors.White, RaycastTarget = false })
            .With(new Mask { ShowGraphic = false })
            .With(new Node("Number").With(number).Place(new Vector2(0.5f), new Vector2(BadgeSize), new Vector2(0, 2)), nextNode)
            .Place(new Vector2(0.5f), new Vector2(BadgeSize * 0.5f));
        badgeNode = new Node("Tier").With(badge).With(disc)
            .Place(new Vector2(0, 0.5f), new Vector2(BadgeSize), new Vector2(40, 0));
        var track = ChallengeCardLayout.Bar(out fill, out medalText);
        // The bar's fill node must carry a Panel; the reference is handed on beside the rect,
        // which sets the share filled.
        fillPanel = fill.Node.Get<Panel>()!;
        const float trackLeft = BadgeSize + 70;
        // The track starts at 150 + 70 = 220, 30 past the badge's right edge at 190, and is 940 -
        // 220 - 50 = 670 wide.
        track.Place(new Vector2(0, 0.5f), new Vector2(BarWidth - trackLeft - 50, 56), new Vector2(trackLeft, -22));
        var caption = Words.Text("SEASON TIER", Look.SmallSize - 4, FontStyle.Heading, Look.TextSoft);
        caption.Alignment = Alignment.Left;
        var captionNode = new Node("Caption").With(caption)
            .Place(new Vector2(0, 0.5f), new Vector2(400, 44), new Vector2(trackLeft + 6, 34));
        // The glow comes before the badge so that its light shines from behind it.
        return new Node("Reward progress").With(new Panel
        {
            CornerRadius = Look.RadiusL,
            Fill = new UiGradient(Look.CardTop, Look.CardBottom),
            RimColor = Look.CardRim,
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -12),
            ShadowBlur = 22,
        }).With(glow, badgeNode, track, captionNode);
    }

    /// <summary>The home button: a slanted plate per look, the tier's badge and medals where a look shows them.
    /// </summary>
    public static Node HomeButton()
    {
        const float w = 330, h = 100;
        var first = Plate(Look.Other, Icons.Medal, "CHALLENGES", Look.TextBright);
        var progress = ProgressLook(out var fill, out var fillPanel, out var medals, out var tierIcon, out var tierNumber);
        var claim = Plate(Look.Main, Icons.Medal, "CLAIM!", Look.NavyDeep);
        claim.AddChild(new Node("Light").With(new Sunburst { Light = Look.Lime, DegreesPerSecond = 30 })
            .Place(new Vector2(0, 0.5f), new Vector2(200), new Vector2(70, 0)));
        // Moved from the last place to index 1, so that the label, a later sibling, is drawn over
        // the light.
        claim.Children[^1].SetSiblingIndex(1);
        var reward = RewardLook(out var rewardIcon, out var rewardNumber, out var firstTier);
        // The clear image shows nothing but gives the full 330 by 100 area a surface for taps.
        var node = new Node("Challenges button").With(new Image { Color = SKColors.White.WithAlpha(0) })
            .With(first, progress, claim, reward).Size(w, h);
        var button = node.Add(new Button());
        // SetButton picks a look with looks[(int)buttonState], so the array must keep the order of
        // ChallengeButtonState: first stage, progress, claim challenge, claim reward.
        node.Add(new ChallengesButton
        {
            button = button,
            looks = [first, progress, claim, reward],
            progressFill = fill,
            progressFillPanel = fillPanel,
            progressMedalText = medals,
            progressTierIcon = tierIcon,
            progressTierNumber = tierNumber,
            rewardTierIcon = rewardIcon,
            rewardTierNumber = rewardNumber,
            rewardFirstTier = firstTier,
        });
        return node;
    }

    /// <summary>A look's label on one line, shrinking to fit the plate.</summary>
    static Text PlateLabel(string label, SKColor colour)
    {
        var text = Words.Text(label, Look.SubheadingSize - 6, FontStyle.Heading, colour);
        text.AutoSize = true;
        text.MinSize = Look.SmallSize - 6;
        // Equal to the starting size, so automatic sizing can only shrink a label.
        text.MaxSize = Look.SubheadingSize - 6;
        text.Wrap = false;
        return text;
    }

    static Node Plate(ButtonLook look, string icon, string label, SKColor colour)
    {
        var text = PlateLabel(label, colour);
        // The icon ends at 44 + 84 = 128, just before the label's left inset of 130.
        return new Node("Look").With(Buttons.Face(look, Look.RadiusM, Look.ButtonSlant))
            .With(Kit.Icon(icon, 84).Place(new Vector2(0, 0.5f), new Vector2(84), new Vector2(44, 0)),
                new Node("Label").With(text).Stretch(130, 10, 30, 10))
            .Stretch();
    }

    static Node ProgressLook(out UiRect fill, out Panel fillPanel, out Text medals, out Image icon, out Text number)
    {
        var bar = ChallengeCardLayout.Bar(out fill, out medals);
        fillPanel = fill.Node.Get<Panel>()!;
        // On the 100-high button the bar is 100 - 14 - 52 = 34 high, with the caption above it.
        // The left inset of 120 clears the badge, which ends at 22 + 88 = 110.
        bar.Stretch(120, 14, 36, 52);
        var caption = Words.Text("SEASON", Look.SmallSize - 6, FontStyle.Heading, Look.TextSoft);
        var badge = Badge(out icon, out number, 88);
        return new Node("Look").With(Buttons.Face(Look.Quiet, Look.RadiusM, Look.ButtonSlant))
            .With(new Node("Caption").With(caption).Stretch(120, 50, 36, 8), bar, badge).Stretch();
    }

    static Node RewardLook(out Image icon, out Text number, out Node firstTier)
    {
        var text = PlateLabel("REWARD!", Look.NavyDeep);
        var badge = Badge(out icon, out number, 88);
        // The star and the tier number share the badge's middle. SetButtonClaimRewards shows the
        // star at tier 0, the number between the first and last tiers, and neither at the last.
        firstTier = Kit.Icon(Icons.Star, 50, "First tier").Place(new Vector2(0.5f), new Vector2(50));
        badge.AddChild(firstTier);
        return new Node("Look").With(Buttons.Face(new ButtonLook("#FFF175", "#FFC933", "#0B1230", "#FFF9C4"),
                Look.RadiusM, Look.ButtonSlant))
            .With(new Node("Label").With(text).Stretch(140, 10, 30, 10), badge).Stretch();
    }

    static Node Badge(out Image icon, out Text number, float size)
    {
        // Icon and number start as tier 0, shown as 1, until ChallengesButton sets them from the
        // season's progress.
        icon = new Image { PreserveAspect = true, RaycastTarget = false, Sprite = ChallengeArt.Sprite(ChallengeArt.TierIcon(0)) };
        number = Words.Text("1", Look.SmallSize + 4, FontStyle.Heading, Look.TextBright);
        return new Node("Tier").With(icon).With(new Node("Number").With(number).Stretch())
            .Place(new Vector2(0, 0.5f), new Vector2(size), new Vector2(22, 0));
    }
}
