/*
 * Builds the leaderboard tab as a node tree and hands its parts to the components that run it.
 * Build puts together the title, the board toggles, the countdown and the list, then wires
 * LeaderboardScrollManager and LeaderboardManager to them. Row and Count go to the scroll manager
 * as templates, while Pinned calls Row itself, so a change to a row also reaches the two pinned
 * copies. Row takes its badge, name and picture from the internal helpers. Placement rests on
 * fixed offsets, several of which depend on each other.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Competition;

/// <summary>
/// The leaderboard tab: the title, the daily and weekly switch with the countdown to the reset, and the list of
/// ranked rows between a copy of the player's row pinned at each edge. Rows are rounded cards: the rank badge, the
/// picture with its level, the name, the score, the bag the rank wins and a friend button.
/// </summary>
public static class LeaderboardLayout
{
    /// <summary>
    /// RowSpacing and ListPadding are used twice, by the list's own layout and by the scroll
    /// manager, so change them here and not at one of the uses.
    /// </summary>
    public const float RowHeight = 150, CountHeight = 84, RowSpacing = 14, ListPadding = 18;
    internal const float RowWidth = 1000, PortraitSize = 116;
    const float BadgeSize = 104, BagSize = 96;
    const float ToggleWidth = 330, ToggleHeight = 104, HeaderHeight = 260;
    /// <summary>Where the name and score start, right of the picture.</summary>
    const float TextLeft = 300;
    const float AppearSlide = 160, AppearSeconds = 0.28f, PinnedSlide = 70, PinnedSeconds = 0.22f;

    public static Node Build()
    {
        var title = Kit.Title("LEADERBOARD", Look.HeadingSize)
            .Centre(new Vector2(0.5f, 1), new Vector2(900, 100), new Vector2(0, -70));
        var daily = BoardToggle("DAILY", out var dailyToggle);
        var weekly = BoardToggle("WEEKLY", out var weeklyToggle);
        var group = new ToggleGroup();
        var toggles = Kit.Row(Look.SpaceS, daily, weekly).With(group);
        // Sharing one group ties the two switches together, so that choosing one board turns the
        // other off.
        dailyToggle.Group = weeklyToggle.Group = group;
        // Daily is the board chosen at the start. Setting it without notice keeps change listeners
        // from running while the screen is still being built.
        dailyToggle.SetIsOnWithoutNotify(true);
        var countdown = Countdown(out var timer);
        // The header is centred 270 below the top and is 260 high, so it covers 140 to 400. That
        // leaves 40 free above the list, which starts at 440.
        var header = Kit.Column(Look.SpaceS, toggles, countdown)
            .Centre(new Vector2(0.5f, 1), new Vector2(RowWidth, HeaderHeight), new Vector2(0, -270));
        header.Name = "Header";

        var list = Widgets.ScrollList(RowSpacing, out var scroll, out var content, "Board");
        content.Require<ColumnLayout>().Padding = new Padding(0, 0, ListPadding, ListPadding);
        // Clamped movement stops the list at its ends instead of letting it be pulled past them.
        scroll.Movement = ScrollMovement.Clamped;
        list.Stretch(20, 20, 20, 440);
        // The slides have opposite signs, so the two pinned rows move in mirrored directions, each
        // relative to its own edge.
        var top = Pinned(out var topRow, out var topShow, PinnedSlide);
        var bottom = Pinned(out var bottomRow, out var bottomShow, -PinnedSlide);
        // The offset is to the row's centre: 440 + 75 = 515 below the top, so the row's upper edge
        // meets the list's. The bottom row works the same way, with its centre at 20 + 75 = 95
        // above the foot. If the list's insets change, these must follow.
        top.Centre(new Vector2(0.5f, 1), new Vector2(RowWidth, RowHeight), new Vector2(0, -440 - RowHeight / 2));
        bottom.Centre(new Vector2(0.5f, 0), new Vector2(RowWidth, RowHeight), new Vector2(0, 20 + RowHeight / 2));
        var body = new Node("List").With(list, top, bottom).Stretch();
        // Spacing and top padding repeat what the list's layout was given. Row and Count are
        // passed as methods, so a fresh node can be made for each entry needed.
        var manager = body.Add(new LeaderboardScrollManager
        {
            _scrollContent = content,
            _scrollRect = scroll,
            _topUserRank = topRow,
            _bottomUserRank = bottomRow,
            TopShow = topShow,
            BottomShow = bottomShow,
            RowTemplate = Row,
            CountTemplate = Count,
            Spacing = RowSpacing,
            PaddingTop = ListPadding,
        });

        // The loading notice has the same top inset of 440 as the list, which leaves the title and
        // the switches uncovered.
        var loading = new Node("Loading").With(Kit.Spinner(140).Centre(new Vector2(0.5f), new Vector2(140)),
            Kit.Body("Loading the board…").Centre(new Vector2(0.5f), new Vector2(800, 70), new Vector2(0, -130)))
            .Stretch(0, 0, 0, 440);
        // An empty, hidden node that the manager receives as its popup.
        var popup = new Node("Prompt").Stretch();
        popup.SetActive(false);
        var screen = new Node("Leaderboard").With(title, header, body, loading, popup).Stretch();
        screen.Add(new LeaderboardManager
        {
            DailyToggle = dailyToggle,
            WeeklyToggle = weeklyToggle,
            _refreshTimer = timer,
            _scrollManager = manager,
            _loadingScreen = loading,
            _popup = popup,
        });
        screen.Add(new ScreenManager { tab = Core.Tabs.LEADER_BOARD });
        return screen;
    }

    /// <summary>A board's switch: navy glass while off, lime while on.</summary>
    static Node BoardToggle(string label, out Toggle toggle)
    {
        var on = new Node("On").With(Buttons.Face(Look.Main, Look.RadiusS, Look.ButtonSlant)).Stretch();
        var text = Words.Label(label, Look.ButtonLabelSize, FontStyle.Heading, Look.TextBright, "Label").Stretch();
        var face = new Node(label).With(Buttons.Face(Look.Quiet, Look.RadiusS, Look.ButtonSlant))
            .With(on, text).Size(ToggleWidth, ToggleHeight).Prefer(ToggleWidth, ToggleHeight);
        // The toggle's graphic is the lime face, which lies over the quiet one and under the
        // label, so switching only has to show or hide that layer.
        toggle = face.Add(new Toggle { Graphic = on.Get<Panel>() });
        var labelText = text.Require<Text>();
        // The label turns dark on lime and bright on navy. The listener runs only on a change, so
        // the colour for the off state is also set directly below.
        toggle.OnValueChanged.AddListener(v => labelText.Color = v ? Look.NavyDeep : Look.TextBright);
        labelText.Color = Look.TextBright;
        return face;
    }

    static Node Countdown(out RefreshTimer timer)
    {
        var clock = Kit.Icon(Icons.Timer, 64, "Clock");
        var caption = Kit.Body("Resets in", Look.BodySize);
        caption.Require<Text>().Alignment = Alignment.Right;
        var time = Kit.Number("", Look.NumberSize);
        var timeText = time.Require<Text>();
        timeText.Color = Look.Gold;
        timeText.Alignment = Alignment.Left;
        var row = Kit.Row(Look.SpaceS, clock, caption.Prefer(260, 70), time.Prefer(300, 70));
        var spin = clock.Add(new ClockSpin());
        // The timer knows nothing of the clock node; it passes a speed to this callback. ClockSpin
        // multiplies that by 90 degrees a second, so 1 gives a full turn in four seconds and 0
        // stops the clock.
        timer = row.Add(new RefreshTimer
        {
            _refreshesInText = caption.Require<Text>(),
            _timerText = timeText,
            _timerAnimator = speed => spin.Speed = speed,
        });
        return row;
    }

    static Node Pinned(out RankSetter row, out ScreenAnimations show, float slide)
    {
        var node = Row();
        row = node.Require<LeaderboardRankSetter>();
        // The pinned row starts invisible, and its raycasts are off as well because a transparent
        // row would otherwise still take the taps meant for the list beneath it.
        row.CanvasGroup.Alpha = 0;
        row.CanvasGroup.BlocksRaycasts = false;
        // The first child is the row's body, the node that carries the canvas group. Row must
        // therefore keep the body first. This transition is added beside the body's own sideways
        // one and is returned separately.
        show = node.Children[0].Add(new CanvasGroupTransition
        {
            Offset = new Vector2(0, slide),
            AnimDuration = PinnedSeconds,
            LocalOffset = true,
        });
        // The holder is what Build positions and sizes, and the row stretches to fill it.
        var holder = new Node("Pinned").With(node.Stretch());
        node.Name = "Pinned row";
        return holder;
    }

    /// <summary>One ranked row.</summary>
    public static Node Row()
    {
        var badgeNode = RankBadge(out var badge, out var number);
        var portrait = Portrait(out var picture);
        // The left end is packed by hand: the badge starts at 28 and is 104 wide, ending at 132;
        // the picture runs from 150 to 266; the text starts at 300. Widening one means moving
        // those after it.
        portrait.Place(new Vector2(0, 0.5f), new Vector2(PortraitSize), new Vector2(150, 0));
        var nameNode = Name(out var name, 330);
        var xp = Words.Text("", Look.BodySize, FontStyle.Heading, Look.Gold);
        xp.Alignment = Alignment.Left;
        // The score takes the lower half: with 16 clear below and 79 above, it spans 16 to 71 of
        // the row's 150. In a row 1000 wide, 300 on the left and 420 on the right leave it 280.
        var xpNode = new Node("Score").With(xp).Stretch(TextLeft, 16, 420, RowHeight / 2 + 4);
        var friend = Kit.Button("Add friend", out var friendButton, out var friendSkin, Look.Other)
            .Place(new Vector2(1, 0.5f), new Vector2(230, 84), new Vector2(-140, 0));
        friendSkin.Label!.FontSize = Look.SmallSize;
        friendSkin.Label.AllCaps = false;
        // Hidden until it is wanted; the rank setter holds the button and its label.
        friend.SetActive(false);
        // The picture does not catch raycasts, so a tap on the bag is left for the button that
        // covers the whole body.
        var bag = new Image { PreserveAspect = true, RaycastTarget = false };
        var bagNode = new Node("Bag").With(bag)
            .Place(new Vector2(1, 0.5f), new Vector2(BagSize), new Vector2(-24, 0));
        var background = new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.CardTop, Look.CardBottom),
            RimColor = Look.CardRim,
            RimWidth = 3,
            HighlightColor = SKColors.White.WithAlpha(60),
            HighlightWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 14,
        };
        var body = new Node("Body").With(background).With(new UiGroup(), out var group).With(new Button(), out var button)
            .With(badgeNode, portrait, nameNode, xpNode, friend, bagNode).Stretch();
        // The outer node holds the size the list's layout works with, while the body inside
        // carries the looks, the group and the button. The transition below can then shift the
        // body without disturbing the row's place in the list.
        var row = new Node("Rank row").With(body).Prefer(RowWidth, RowHeight);
        var appear = body.Add(new CanvasGroupTransition
        {
            Offset = new Vector2(-AppearSlide, 0),
            AnimDuration = AppearSeconds,
            LocalOffset = true,
        });
        // The setter sits on the outer node, where Pinned looks for it, and is given references to
        // the parts inside the body.
        row.Add(new LeaderboardRankSetter
        {
            NameText = name,
            BackgroundImage = background,
            CanvasGroup = group,
            Profile = picture,
            _rankBackGround = badge,
            _rankText = number,
            _button = button,
            _xpText = xp,
            _friendButton = friendButton,
            _friendLabel = friendSkin.Label,
            _rewardIcon = bag,
            Appear = appear,
        });
        return row;
    }

    /// <summary>The rank's badge with its number, at a row's left end.</summary>
    internal static Node RankBadge(out Image badge, out Text number)
    {
        badge = new Image { PreserveAspect = true, RaycastTarget = false };
        number = Words.Text("", Look.SubheadingSize, FontStyle.Heading, SKColors.White);
        number.Alignment = Alignment.Center;
        // The number's insets of 12 below and 8 above raise its centre 2 above the badge's middle.
        return new Node("Rank").With(badge).With(new Node("Number").With(number).Stretch(0, 12, 0, 8))
            .Place(new Vector2(0, 0.5f), new Vector2(BadgeSize), new Vector2(28, 0));
    }

    /// <summary>A row's name, on one line, drawn literally; <paramref name="right"/> is kept clear for what the
    /// row shows at its right end.</summary>
    internal static Node Name(out Text name, float right)
    {
        name = Words.Text("", Look.BodySize, FontStyle.Heading, Look.TextBright);
        name.RichText = false;
        name.Alignment = Alignment.Left;
        name.Wrap = false;
        name.Overflow = TextOverflow.Ellipsis;
        // The bottom inset is 150 / 2 - 8 = 67 and the top one 18, so the name has 65 of height in
        // the upper half, above the score. With 330 kept clear on the right, a row 1000 wide
        // leaves it 370 before the ellipsis.
        return new Node("Name").With(name).Stretch(TextLeft, RowHeight / 2 - 8, right, 18);
    }

    /// <summary>A round picture with the level in a gold disc at its foot.</summary>
    internal static Node Portrait(out ProfileImageLevelSetter setter)
    {
        var portrait = ProfileKit.Portrait(PortraitSize, out var picture);
        picture.Sprite = null;
        picture.Sprite = Art.Sprite(Icons.User);
        var level = Words.Text("1", Look.SmallSize * 0.8f, FontStyle.Heading, Look.NavyDeep);
        level.Alignment = Alignment.Center;
        var disc = new Node("Level").With(new Panel
        {
            CornerRadius = 24,
            Fill = new UiGradient(SKColor.Parse("#FFF175"), Look.Gold),
            RimColor = Look.Ink.WithAlpha(200),
            RimWidth = 3,
        }).With(new Node("Value").With(level).Stretch()).Place(new Vector2(1, 0), new Vector2(56, 48), new(-14, 14));
        portrait.AddChild(disc);
        // The setter is the only handle returned for changing the picture and level; until it is
        // used, the user icon and "1" are shown.
        setter = portrait.Add(new ProfileImageLevelSetter { ProfileImage = picture, _level = level });
        return portrait;
    }

    /// <summary>A row counting the players of a gap, between two arrows.</summary>
    public static Node Count()
    {
        var text = Words.Text("", Look.BodySize, FontStyle.Heading, Look.TextSoft);
        text.Alignment = Alignment.Center;
        // Both arrows are made from the same icon and are not turned here. They reach 250 + 28 =
        // 278 from the centre, inside the strip's half width of 360.
        var left = Kit.Icon(Icons.Back, 56, "Left").Place(new Vector2(0.5f), new Vector2(56), new Vector2(-250, 0));
        var right = Kit.Icon(Icons.Back, 56, "Right").Place(new Vector2(0.5f), new Vector2(56), new Vector2(250, 0));
        // Insets of 140 on both sides narrow the strip to 720 in a row 1000 wide, which sets a gap
        // apart from the ranked cards. A radius of half the height rounds its ends fully.
        var strip = new Node("Count").With(new Panel
        {
            CornerRadius = CountHeight / 2,
            Fill = new UiGradient(Look.Ink.WithAlpha(200), Look.NavyDeep.WithAlpha(220)),
            RimColor = Look.CardRim.WithAlpha(90),
            RimWidth = 2,
        }).With(left, new Node("Players").With(text).Stretch(), right).Stretch(140, 0, 140, 0);
        var row = new Node("Count row").With(strip).Prefer(RowWidth, CountHeight);
        row.Add(new PlayerCountSetter { _leftArrow = left, _playerCountText = text, _rightArrow = right });
        return row;
    }
}
