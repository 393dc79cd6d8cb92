/*
 * Builds in code the node trees of the challenge cards, the countdown row and the progress toasts;
 * no layout is read from elsewhere. Card lays four looks over one another in one node and hands
 * them to a ChallengesPrefab. Three come from Look, whose flags pick the parts, and the offer
 * comes from Locked. Card and toast share Bar, which returns its fill and count so that the owner
 * can drive them. Most texts start empty, and the nodes to be filled leave through ChallengeLook,
 * out parameters or the component added last.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Competition;

/// <summary>
/// A challenge card with its four looks (in progress, finished, claimed, and the offer of more challenges), the
/// row that counts down to the next day's challenges, and the progress toasts of home and match.
/// </summary>
public static class ChallengeCardLayout
{
    /// <summary>
    /// The heights of the looks, which differ: against the open card's 280, the claimed look is 84
    /// shorter and the offer 20 taller.
    /// </summary>
    public const float OpenHeight = 280, ClaimedHeight = 196, LockedHeight = 300;
    /// <summary>
    /// Half of BarHeight is also the corner radius of the track, the fill and the toast's finished
    /// mark, so their ends stay round if it changes.
    /// </summary>
    const float IconSize = 150, MarkSize = 70, RewardWidth = 236, BarHeight = 40;
    /// <summary>
    /// Where title, description, button and bar begin. The icon starts at 30 and is 150 wide, so it
    /// ends at 180 and leaves a gap of 26; a larger IconSize needs this moved too.
    /// </summary>
    const float TextLeft = 206;

    static readonly SKColor Cream = SKColor.Parse("#FFF6DE");

    /// <summary>
    /// Builds all four looks at once and hides none of them, so picking the one to show is left to
    /// the component that receives them.
    /// </summary>
    public static Node Card()
    {
        var progress = Look(OpenHeight, withDescription: true, withBar: true, withClaim: false, withReward: true);
        var finished = Look(OpenHeight, withDescription: false, withBar: false, withClaim: true, withReward: true);
        var claimed = Look(ClaimedHeight, withDescription: true, withBar: false, withClaim: false, withReward: false);
        var locked = Locked(out var unlock, out var unlockLabel);
        // The preferred height fits the progress and finished looks only. The other two keep their
        // own heights inside the card, because each look's root is pinned to the top and sized by
        // itself.
        var card = new Node("Challenge").With(progress.Root, finished.Root, claimed.Root, locked)
            .With(new UiGroup()).Prefer(-1, OpenHeight);
        card.Add(new ChallengesPrefab
        {
            progressLook = progress,
            finishedLook = finished,
            claimedLook = claimed,
            lockedState = locked,
            unlockButton = unlock,
            unlockLabel = unlockLabel,
        });
        return card;
    }

    /// <summary>
    /// Makes one look from its flags. A part that is not asked for stays null in the returned
    /// ChallengeLook, so code that fills a look has to check for it.
    /// </summary>
    static ChallengeLook Look(float height, bool withDescription, bool withBar, bool withClaim, bool withReward)
    {
        var frame = new Panel
        {
            CornerRadius = Ui.Look.RadiusL,
            RimWidth = 3,
            HighlightColor = SKColors.White.WithAlpha(70),
            HighlightWidth = 4,
            ShadowColor = Ui.Look.Shadow,
            ShadowOffset = new Vector2(0, -12),
            ShadowBlur = 22,
        };
        // Sets the fill and rim colour that the panel above leaves out. The panel is also returned
        // in the look, so a premium challenge can be given the gold surface by the same call
        // later.
        ChallengeArt.Frame(frame, ChallengeArt.OrdinaryFrame);
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        // Offsets count upwards, so the icon sits 10 higher when there is a bar along the bottom.
        var iconNode = new Node("Icon").With(icon)
            .Place(new Vector2(0, 0.5f), new Vector2(IconSize), new Vector2(30, withBar ? 10 : 0));
        var mark = Kit.Icon(ChallengeArt.Folder + ChallengeArt.PremiumMark, MarkSize, "Premium")
            .Place(new Vector2(0, 1), new Vector2(MarkSize), new Vector2(14, -14));
        // The space kept free on the right of the texts. With a reward it is 236 + 40 = 276, which
        // covers the pill and its margin of 32; without one, 230 covers the 200 wide claimed mark
        // and its margin of 24.
        var rightEdge = withReward ? RewardWidth + 40 : 230;
        var title = Words.Text("", Ui.Look.SubheadingSize, FontStyle.Heading, Ui.Look.TextBright);
        title.Alignment = Alignment.BottomLeft;
        title.AutoSize = true;
        title.MinSize = Ui.Look.SmallSize;
        title.MaxSize = Ui.Look.SubheadingSize;
        title.Wrap = false;
        title.RichText = false;
        // The title's distance from the top. The look with neither bar nor button centres a block
        // of 140 instead: at a height of 196 that gives (196 - 140) / 2 = 28.
        var titleTop = withBar ? 34 : withClaim ? 26 : (height - 140) / 2;
        var titleNode = new Node("Title").With(title)
            .Place(new Vector2(0, 1), new Vector2(0, 64), new Vector2(TextLeft, -titleTop));
        // Place pins the title to the left corner with no width. Moving the right anchor to the
        // far edge makes it follow the card, and the negative width is then the inset: 206 + 276 =
        // 482 less than the card with a reward. This has to come after Place, which sets the
        // anchors.
        titleNode.Rect().AnchorMax = new Vector2(1, 1);
        titleNode.Rect().SizeDelta = new Vector2(-TextLeft - rightEdge, 64);
        var parts = new List<Node> { new Node("Frame").With(frame).Stretch(), iconNode, mark, titleNode };
        Text? description = null;
        if (withDescription)
        {
            description = Words.Text("", Ui.Look.SmallSize, FontStyle.Medium, Ui.Look.TextSoft);
            description.Alignment = Alignment.TopLeft;
            description.RichText = false;
            // Starts 72 below the title's top, just past its 64. In the progress look it covers
            // 106 to 196 from the top, and the bar begins at 204, so there are only 8 to spare.
            var d = new Node("Description").With(description)
                .Place(new Vector2(0, 1), new Vector2(0, 90), new Vector2(TextLeft, -titleTop - 72));
            d.Rect().AnchorMax = new Vector2(1, 1);
            d.Rect().SizeDelta = new Vector2(-TextLeft - rightEdge, 90);
            parts.Add(d);
        }
        Button? claim = null;
        Text? claimLabel = null;
        if (withClaim)
        {
            var button = Kit.Button("CLAIM", out claim, Ui.Look.Main)
                .Place(new Vector2(0, 1), new Vector2(360, 116), new Vector2(TextLeft, -titleTop - 92));
            claimLabel = button.GetInChildren<Text>();
            parts.Add(button);
        }
        Text? rewardHeading = null, rewardText = null;
        Image? bag = null;
        if (withReward)
        {
            rewardHeading = Words.Text("REWARD", Ui.Look.SmallSize - 6, FontStyle.Heading, Ui.Look.NavyMid);
            var rewardPill = new Node("Reward").With(new Panel
            {
                CornerRadius = Ui.Look.RadiusM,
                Fill = new UiGradient(Cream, SKColor.Parse("#F1DDB0")),
                RimColor = SKColors.White.WithAlpha(200),
                RimWidth = 2,
            });
            rewardText = Words.Text("", Ui.Look.SmallSize + 2, FontStyle.Heading, Ui.Look.NavyDeep);
            rewardText.LineSpacing = 1.15f;
            // The bag lies over almost the same spot as the amounts, so whoever fills the look has
            // to choose which of the two is seen.
            bag = new Image { PreserveAspect = true, RaycastTarget = false };
            rewardPill.AddChild(new Node("Heading").With(rewardHeading).Place(new Vector2(0.5f, 1),
                new Vector2(RewardWidth - 20, 40), new Vector2(0, -34)));
            rewardPill.AddChild(new Node("Amounts").With(rewardText).Place(new Vector2(0.5f, 0.5f),
                new Vector2(RewardWidth - 30, 120), new Vector2(0, -14)));
            rewardPill.AddChild(new Node("Bag").With(bag).Place(new Vector2(0.5f, 0.5f), new Vector2(120),
                new Vector2(0, -16)));
            // Taking 64 off the height leaves 32 above and below the centred pill, the same as its
            // margin on the right.
            parts.Add(rewardPill.Place(new Vector2(1, 0.5f), new Vector2(RewardWidth, height - 64),
                new Vector2(-32, 0)));
        }
        // Neither reward nor button means the claimed look. Its tick and word are fixed, so they
        // are not handed out in the ChallengeLook.
        if (!withReward && !withClaim)
        {
            var done = Words.Text("CLAIMED", Ui.Look.SmallSize - 2, FontStyle.Heading, Ui.Look.Lime);
            parts.Add(new Node("Claimed").With(Kit.Icon(Icons.Check, 64).Place(new Vector2(0.5f, 1), new Vector2(64),
                    new Vector2(0, -8)), new Node("Words").With(done).Place(new Vector2(0.5f, 0), new Vector2(200, 44)))
                .Place(new Vector2(1, 0.5f), new Vector2(200, 124), new Vector2(-24, 0)));
        }
        UiRect? fill = null;
        Text? progressText = null;
        if (withBar)
        {
            var bar = Bar(out fill, out progressText);
            bar.Place(new Vector2(0, 0), new Vector2(0, BarHeight), new Vector2(TextLeft, 36));
            // The same stretching as the title's, along the bottom edge: the bar keeps its height
            // and ends where the texts end.
            bar.Rect().AnchorMax = new Vector2(1, 0);
            bar.Rect().SizeDelta = new Vector2(-TextLeft - rightEdge, BarHeight);
            parts.Add(bar);
        }
        var root = new Node("Look").With([.. parts]).Stretch();
        // Stretch makes the root fill the card; raising the lower anchor to the top edge then
        // leaves full width and a fixed height hanging from the top. A change in the card's height
        // therefore does not stretch or shift the look.
        root.Rect().AnchorMin = new Vector2(0, 1);
        root.Rect().Pivot = new Vector2(0.5f, 1);
        root.Rect().SizeDelta = new Vector2(0, height);
        return new ChallengeLook
        {
            Root = root,
            Height = height,
            Frame = frame,
            Icon = icon,
            PremiumMark = mark,
            Title = title,
            Description = description,
            ClaimButton = claim,
            ClaimLabel = claimLabel,
            RewardHeading = rewardHeading,
            RewardText = rewardText,
            BagImage = bag,
            Fill = fill,
            ProgressText = progressText,
        };
    }

    /// <summary>A bar: a dark track, the fill from the left (its width set by whoever fills it), the count.</summary>
    public static Node Bar(out UiRect fill, out Text count)
    {
        // The fill starts with both side anchors at 0 and no size, so it is empty. Its share is
        // set through the right anchor, as the toast does: 2 of 5 parts puts it at 0.4, whatever
        // the track's width in the layout.
        var fillNode = new Node("Fill").With(new Panel
        {
            CornerRadius = BarHeight / 2,
            Fill = new UiGradient(SKColor.Parse("#C3FD50"), SKColor.Parse("#74B816")),
            HighlightColor = SKColors.White.WithAlpha(110),
            HighlightWidth = 3,
        });
        fill = fillNode.Rect();
        fill.AnchorMin = new Vector2(0, 0);
        fill.AnchorMax = new Vector2(0, 1);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.SizeDelta = new Vector2(0, 0);
        count = Words.Text("", Ui.Look.SmallSize - 4, FontStyle.Heading, Ui.Look.TextBright);
        count.RichText = false;
        // The count is added after the fill so that it stays readable on top of it. The caller
        // places the bar, since card and toast need different insets.
        return new Node("Bar").With(new Panel
        {
            CornerRadius = BarHeight / 2,
            Color = Ui.Look.Ink.WithAlpha(200),
            RimColor = SKColors.White.WithAlpha(60),
            RimWidth = 2,
        }).With(fillNode, new Node("Count").With(count).Stretch());
    }

    /// <summary>
    /// Builds the offer apart from Look, as its title and body are fixed; just the button and its
    /// label are handed out.
    /// </summary>
    static Node Locked(out Button unlock, out Text label)
    {
        var frame = new Panel
        {
            CornerRadius = Ui.Look.RadiusL,
            Fill = new UiGradient(SKColor.Parse("#3A2A8F"), SKColor.Parse("#1A1458")),
            RimColor = SKColor.Parse("#A56BFF").WithAlpha(200),
            RimWidth = 3,
            ShadowColor = Ui.Look.Shadow,
            ShadowOffset = new Vector2(0, -12),
            ShadowBlur = 22,
        };
        var lockIcon = Kit.Icon(Icons.Lock, 120).Place(new Vector2(0, 0.5f), new Vector2(120), new Vector2(50, 0));
        var title = Words.Text("MORE CHALLENGES", Ui.Look.SubheadingSize, FontStyle.Heading, Ui.Look.TextBright);
        title.Alignment = Alignment.BottomLeft;
        var body = Words.Text("A new set for today.", Ui.Look.SmallSize, FontStyle.Medium, Ui.Look.TextSoft);
        body.Alignment = Alignment.TopLeft;
        var button = Kit.Button("Unlock", out unlock, Ui.Look.Main)
            .Place(new Vector2(1, 0.5f), new Vector2(300, 150), new Vector2(-36, 0));
        // Relies on the button made by the kit having a Text beneath it; the label is passed on as
        // never null.
        label = button.GetInChildren<Text>()!;
        var titleNode = new Node("Title").With(title).Place(new Vector2(0, 1), new Vector2(440, 70),
            new Vector2(TextLeft - 20, -60));
        var bodyNode = new Node("Body").With(body).Place(new Vector2(0, 1), new Vector2(440, 110),
            new Vector2(TextLeft - 20, -140));
        var root = new Node("Locked").With(new Node("Frame").With(frame).Stretch(), lockIcon, titleNode, bodyNode,
            button).Stretch();
        // Pinned to the top with its own height, as in Look, so the offer may reach below a card
        // of 280.
        root.Rect().AnchorMin = new Vector2(0, 1);
        root.Rect().Pivot = new Vector2(0.5f, 1);
        root.Rect().SizeDelta = new Vector2(0, LockedHeight);
        return root;
    }

    /// <summary>The row above the daily challenges: the time left until they are replaced.</summary>
    public static Node RefreshTimer(out Text time)
    {
        // The label is aligned right and the time left, so both lean towards the clock. Measured
        // from the middle, the label ends at 10, the clock covers 28 to 92 and the time starts at
        // 100, so a changing time does not move the rest.
        var label = Words.Text("NEW CHALLENGES IN", Ui.Look.SmallSize, FontStyle.Heading, Ui.Look.TextSoft);
        label.Alignment = Alignment.Right;
        time = Words.Text("", Ui.Look.SubheadingSize, FontStyle.Heading, Ui.Look.Lime);
        time.Alignment = Alignment.Left;
        time.RichText = false;
        var clock = Kit.Icon(Icons.Timer, 64).Place(new Vector2(0.5f), new Vector2(64), new Vector2(60, 0));
        return new Node("Refresh timer")
            .With(new Node("Label").With(label).Place(new Vector2(0.5f), new Vector2(460, 70), new Vector2(-220, 0)),
                clock, new Node("Time").With(time).Place(new Vector2(0.5f), new Vector2(300, 70), new Vector2(250, 0)))
            .Prefer(-1, 90);
    }

    /// <summary>A progress toast: the challenge's title over a bar that fills to the new count, and the mark of
    /// a finished challenge in place of the count. Taps go through it to what it passes over, such as a
    /// sub-screen's back button.</summary>
    public static Node Toast(bool inMatch)
    {
        var title = Words.Text("", Ui.Look.SubheadingSize - 4, FontStyle.Heading, Ui.Look.TextBright);
        title.RichText = false;
        title.AutoSize = true;
        title.MinSize = Ui.Look.SmallSize - 4;
        title.MaxSize = Ui.Look.SubheadingSize - 4;
        title.Wrap = false;
        var icon = Kit.Icon(Icons.Medal, 110).Place(new Vector2(0, 0.5f), new Vector2(110), new Vector2(36, 0));
        var bar = Bar(out var fill, out var count);
        // The bar starts at 170, past the icon's end at 146, and its width is 210 less than the
        // toast's, which leaves 40 on the right. The title below uses the same insets.
        bar.Place(new Vector2(0, 0), new Vector2(0, BarHeight), new Vector2(170, 46));
        bar.Rect().AnchorMax = new Vector2(1, 0);
        bar.Rect().SizeDelta = new Vector2(-210, BarHeight);
        var done = Words.Text("COMPLETED", Ui.Look.SmallSize - 4, FontStyle.Heading, Ui.Look.NavyDeep);
        var complete = new Node("Complete").With(new Panel
        {
            CornerRadius = BarHeight / 2,
            Fill = new UiGradient(Ui.Look.Gold, SKColor.Parse("#E38B00")),
        }).With(new Node("Words").With(done).Stretch()).Stretch();
        // Added last and stretched over the whole bar, the finished mark covers it. It starts
        // hidden, and ChallengeNotificaiton shows it once the count reaches the total.
        bar.AddChild(complete);
        complete.SetActive(false);
        var titleNode = new Node("Title").With(title).Place(new Vector2(0, 1), new Vector2(0, 60), new Vector2(170, -26));
        titleNode.Rect().AnchorMax = new Vector2(1, 1);
        titleNode.Rect().SizeDelta = new Vector2(-210, 60);
        // The match toast is narrower and sits 120 lower than the home one; apart from its name,
        // nothing else differs between them.
        var width = inMatch ? 760f : 900f;
        var toast = new Node(inMatch ? "Challenge toast (match)" : "Challenge toast").With(new Panel
        {
            CornerRadius = Ui.Look.RadiusL,
            Fill = new UiGradient(Ui.Look.CardTop, Ui.Look.CardBottom),
            RimColor = Ui.Look.Lime.WithAlpha(180),
            RimWidth = 4,
            ShadowColor = Ui.Look.Shadow,
            ShadowOffset = new Vector2(0, -14),
            ShadowBlur = 26,
        }).With(new UiGroup { BlocksRaycasts = false }).With(icon, titleNode, bar);
        toast.Place(new Vector2(0.5f, 1), new Vector2(width, 170), new Vector2(0, inMatch ? -420 : -300));
        var transition = toast.Add(new CanvasGroupTransition
        {
            Offset = new Vector2(0, -90),
            AnimDuration = 0.3f,
            LocalOffset = true,
        });
        // Added last because it needs the parts built above. It writes the title, moves the fill,
        // swaps the count for the finished mark and uses the transition to enter and leave.
        toast.Add(new ChallengeNotificaiton
        {
            challengeName = title,
            sliderFill = fill,
            sliderText = count,
            challengeCompleteSlider = complete,
            canvasGroupTransition = transition,
        });
        return toast;
    }
}
