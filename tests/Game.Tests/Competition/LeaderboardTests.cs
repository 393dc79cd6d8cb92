/*
 * Builds the leaderboard from its layout, hands LeaderboardManager boards made in memory and reads
 * the rows, the pinned player rows and the profile panel back from the nodes. The player's id is
 * put into the static UIData before the screen is built, because own rows are recognised by it. A
 * board goes in through ReceiveData, and the kit is then stepped so that rows and positions settle
 * before they are read. The hand-set clock and private settings folder of CompetitionKit serve the
 * once-a-day name prompt, and the last tests check RefreshTimer's pure functions with no screen.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.SignIn;
using Penalty.Rules.Social;
using Penalty.Testing;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;
using State = Penalty.Game.Competition.LeaderboardManager.LeaderBoardState;

namespace Penalty.Tests.Game.Competition;

/// <summary>The leaderboard tab built from its layout, fed boards as the server sends them.</summary>
public sealed class LeaderboardTests : IDisposable
{
    const string Me = "me-0001";
    readonly CompetitionKit fixture = new(new DateTimeOffset(2026, 3, 8, 12, 0, 0, TimeSpan.Zero));
    KitFixture kit => fixture.Kit;
    ManualClock clock => fixture.Clock;

    public LeaderboardTests()
    {
        DataManager.UIData.user_id = Me;
        DataManager.UIData.playerDetails = new UserDetails { userId = Me, userName = "Keeper", level = 4 };
    }

    public void Dispose()
    {
        DataManager.UIData.user_id = null;
        DataManager.UIData.playerDetails = new UserDetails();
        fixture.Dispose();
    }

    /// <summary>
    /// The steps let the new nodes come up before Instance is read. Anything the screen should find
    /// in UIData must be set before this call.
    /// </summary>
    LeaderboardManager Screen()
    {
        kit.Screen.With(LeaderboardLayout.Build());
        kit.Step(2);
        return LeaderboardManager.Instance!;
    }

    /// <summary>
    /// Makes bots in falling order, the first with 1000 and 5000 points. A place given in "at"
    /// becomes the player's own; the default -1 matches none. The 99 at the end is a wrong rank on
    /// purpose, so rows can only be numbered right by their place.
    /// </summary>
    static List<LeaderDetails> Top(int count, int at = -1) => [.. Enumerable.Range(0, count).Select(i =>
        new LeaderDetails(i == at ? Me : "bot-" + i, 1000 - i, 5000 - i, 0, 3, i == at ? "Keeper" : "Bot " + i,
            "", "", 99))];

    /// <summary>What the list shows from the top: "r12" for a row ranked 12, "#49" for a count row of 49.</summary>
    static List<string> Rows(LeaderboardManager screen) =>
    [
        .. screen._scrollManager._scrollContent.Children.Select(row =>
            row.Get<LeaderboardRankSetter>() is { } r ? (r.GetUserID() == Me ? "me" : "r") + r.Details!.rank
            : "#" + row.Get<PlayerCountSetter>()!._playerCountText.Content.Split(' ')[0]),
    ];

    /// <summary>
    /// In the first row, ranks 101 to 149 lie between the top block and the player, which makes 49,
    /// and 1000 - 150 leaves 850 below. In the second the player is last of 101, so no count
    /// follows either.
    /// </summary>
    [Theory]
    // Below the top block: a count of the players between, the player's row, a count of those below.
    [InlineData(150, 100, 1000, -1, "r100,#49,me150,#850")]
    // Right after the top block: no first count.
    [InlineData(101, 100, 101, -1, "r100,me101")]
    // Inside the top block: the player's own row is in it, once.
    [InlineData(50, 100, 1000, 49, "r49,me50,r51,r100,#950")]
    public void A_board_lays_out_its_top_block_gaps_and_the_players_row(long rank, int top, long players, int at,
        string expected)
    {
        var screen = Screen();
        screen.ReceiveData(new LeaderboardContent(Top(top, at), [], [], rank, players, 3600, 10));
        kit.Step();
        var rows = Rows(screen);
        // Replaces each expected row that isn't there with "missing" and its name, so a failure
        // says which one. Rows not listed are passed over, and so the last row and the player's
        // single row are checked separately.
        var shown = string.Join(",", expected.Split(',').Select(e => rows.Contains(e) ? e : "missing " + e));
        Assert.Equal(expected, shown);
        Assert.Equal(expected.Split(',').Last(), rows.Last());
        Assert.Equal(1, rows.Count(r => r.StartsWith("me", StringComparison.Ordinal)));
        // Ranks come from the place in the list, not from what the server wrote in them.
        Assert.Equal("r1", rows[0]);
        Assert.Equal(State.SHOWING_DAILY, screen.GetState());
    }

    [Fact]
    public void Bags_show_on_the_ranks_that_win_them_and_names_show_as_written()
    {
        var screen = Screen();
        var top = Top(5);
        top[1].name = "<color=red>Bo</color>";
        screen.ReceiveData(new LeaderboardContent(top, [], [], 8, 8, 60, 0));
        kit.Step();
        var rows = screen._scrollManager._scrollContent.Children.Select(r => r.Get<LeaderboardRankSetter>())
            .OfType<LeaderboardRankSetter>().ToList();
        // On the daily board the first three ranks win a bag. The player, ranked 8, has a row
        // after the five bots, which Take leaves out here.
        Assert.Equal([true, true, true, false, false], rows.Take(5).Select(r => r._rewardIcon.Node.ActiveSelf));
        Assert.False(rows[1].NameText.RichText);
        Assert.Equal("<color=red>Bo</color>", rows[1].NameText.PlainText);
        Assert.Equal(("1", "4"), (rows[0]._rankText.Content, rows[3]._rankText.Content));
        // No friends data and no pending list: no friend buttons.
        Assert.All(rows, r => Assert.False(r._friendButton.Node.ActiveSelf));

        // Changing the toggle drops the screen into loading, and it needs a new board before there
        // are weekly rows to read.
        screen.WeeklyToggle.IsOn = true;
        Assert.Equal(State.LOADING_DATA, screen.GetState());
        screen.ReceiveData(new LeaderboardContent(Top(5), [], [], 8, 8, 60, 0));
        kit.Step();
        var weekly = screen._scrollManager._scrollContent.Children.Select(r => r.Get<LeaderboardRankSetter>())
            .OfType<LeaderboardRankSetter>().ToList();
        // Here the player's row at rank 8 is included too: the weekly bags reach beyond the first
        // three.
        Assert.All(weekly, r => Assert.True(r._rewardIcon.Node.ActiveSelf));
        Assert.Equal("5000 <sprite=4>", weekly[0]._xpText.Content);
    }

    [Fact]
    public void The_players_own_rows_show_the_picture_the_header_shows()
    {
        // A blank picture is enough, as the check is for the very same object and not for its
        // look.
        var face = new Sprite(SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(4, 4)), name: "Chosen face");
        DataManager.UIData.playerProfile = face;
        try
        {
            var screen = Screen();
            screen.ReceiveData(new LeaderboardContent(Top(100), [], [], 150, 1000, 60, 0));
            kit.Step(10);
            var list = screen._scrollManager;
            // Count rows have no rank setter and come out as null, hence the "?."; Single also
            // fails if the player is listed twice.
            var own = list._scrollContent.Children.Select(r => r.Get<LeaderboardRankSetter>())
                .Single(r => r?.GetUserID() == Me)!;
            // The player is drawn in three places: the row in the list and the two pinned rows,
            // which stand in when that row is scrolled out of view.
            Assert.All(new RankSetter[] { own, list._topUserRank, list._bottomUserRank },
                row => Assert.Same(face, row.Profile.ProfileImage!.Sprite));
        }
        finally
        {
            // Dispose doesn't clear this field, so it is reset here even when a check fails.
            DataManager.UIData.playerProfile = null;
        }
    }

    [Fact]
    public void A_list_no_taller_than_its_view_stays_at_the_top_and_never_pins_the_players_row()
    {
        var screen = Screen();
        screen.ReceiveData(new LeaderboardContent(Top(1, at: 0), [], [], 1, 1, 60, 0));
        kit.Step(30);
        var list = screen._scrollManager;
        // The content's top stays at the view's top.
        Assert.Equal(0f, list._scrollRect.Content!.AnchoredPosition.Y, 0.01f);
        // The pinned rows exist all the time and are hidden by their alpha, so 0 means neither is
        // shown.
        Assert.Equal(0f, list._topUserRank.CanvasGroup.Alpha);
        Assert.Equal(0f, list._bottomUserRank.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_list_exactly_as_tall_as_its_view_stays_at_the_top()
    {
        // Five rows of one height and no count rows: two above the player, the player's own row, two below. Once
        // laid out, the view is given the content's height exactly, so the player's row already stands in its
        // middle: nothing to scroll, and no distance to scroll by (0 over 0).
        var screen = Screen();
        var list = screen._scrollManager;
        // Two above, the player at rank 3 and two after make up all 5 players, which is why no
        // count row appears.
        var board = new LeaderboardContent(Top(2), [], [.. Top(4).Skip(2)], 3, 5, 60, 0);
        screen.ReceiveData(board);
        kit.Step(30);
        // ContentHeight is not public and is found by its name in text: renaming it still
        // compiles, but makes this line fail when the test runs.
        var height = (float)typeof(LeaderboardScrollManager).GetProperty("ContentHeight",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(list)!;
        var view = list._scrollRect.Viewport;
        // With both anchors on one point, SizeDelta is the size itself; with stretched anchors it
        // would be added to the parent's size.
        view.AnchorMin = view.AnchorMax = view.Pivot = new System.Numerics.Vector2(0.5f, 1);
        view.SizeDelta = new System.Numerics.Vector2(view.Size.X, height);
        // Switching the board and sending the same data again lays the list out afresh, this time
        // against the resized view.
        screen.WeeklyToggle.IsOn = true;
        screen.ReceiveData(board);
        kit.Step(30);
        Assert.Equal(height, list._scrollRect.Viewport.Size.Y);
        Assert.Equal(["r1", "r2", "me3", "r4", "r5"], Rows(screen));
        // Checked for a number first: a tolerance lets a position that is no number through.
        var top = list._scrollRect.Content!.AnchoredPosition.Y;
        Assert.True(float.IsFinite(top), $"the list stands at {top}");
        Assert.Equal(0f, top, 0.01f);
        Assert.Equal(0f, list._bottomUserRank.CanvasGroup.Alpha);
    }

    /// <summary>
    /// A key is a plain name. Empty, null and "default" mean no picture, and anything with a slash
    /// or made of dots is turned down, so a key can't lead out of the store or to another host.
    /// </summary>
    [Theory]
    [InlineData("bot-0007", true)]
    [InlineData("4f1c2e", true)]
    [InlineData("default", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("../accounts.db", false)]
    [InlineData("a/b", false)]
    [InlineData("..", false)]
    [InlineData("https://example.org/face.png", false)]
    public void A_profiles_picture_key_names_one_picture_of_the_store_or_none(string? key, bool isKey) =>
        Assert.Equal(isKey, LeaderboardProfileSetter.IsPictureKey(key));

    static ProfileData Profile(string userId, string name) => new()
    {
        userId = userId,
        profileInfoData = new ProfileInfoData
        {
            level = 7,
            name = name,
            medalsEarned = 1200,
            totalCoins = 25_000,
            currentCoins = 900,
            imageURL = "../x",
        },
        skillsData = [.. new[] { (1, 1, 11), (1, 1, 11), (1, 1, 11), (1, 0, 6) }.Select(s =>
            new SkillsData { title = "POWER", playerAttr = s.Item1, ballAttr = s.Item2, totalAttr = s.Item3 })],
        profileStatsData = new ProfileStatsData
        {
            totalMatches = 40,
            winRatio = 57,
            streak = 3,
            matchesWon = 23,
            totalCoinsWon = 12_345,
            highestLevel = 9,
        },
    };

    [Fact]
    public void A_profile_shows_its_figures_its_name_as_written_and_a_friend_button_for_strangers_only()
    {
        var screen = Screen();
        // The friend button needs both the pending list and the friends data; here both are
        // present but empty, which makes anyone else a stranger.
        screen.ReceivePendingRequestData([]);
        DataManager.UIData.friendsData = new FriendsDetails(Me, []);
        try
        {
            var popup = BoardPopupLayouts.Profile();
            kit.Screen.With(popup);
            kit.Step();
            var panel = popup.GetInChildren<LeaderboardProfileSetter>(includeInactive: true)!;
            // Kept from before the profile is set, to compare with afterwards.
            var defaultFace = panel.Picture.ProfileImage!.Sprite;
            panel.SetLeaderboard(Profile("stranger", "<b>Ana</b>"));
            kit.Step();
            Assert.False(panel.NameText.RichText);
            Assert.Equal("<b>Ana</b>", panel.NameText.PlainText);
            // Written as the header writes coins, with the thousands set apart.
            Assert.Equal(("<sprite=3> 1,200", "<sprite=0> 25,000", "<sprite=0>900"),
                (panel.Medals.Content, panel.TotalCoins.Content, panel.CurrentCoins.Content));
            Assert.Equal(["40", "57%", "3", "23", "12,345", "9"], panel.Career.Select(c => c.Content));
            Assert.Equal("7", panel.TotalRating.Content);
            // Each bar is the player's and the ball's points over the total: (1 + 1) / 11 three
            // times, then (1 + 0) / 6.
            Assert.Equal([2 / 11f, 2 / 11f, 2 / 11f, 1 / 6f], panel.Attributes.Select(a => a.Bar.LocalScale.X));
            // A key that reaches outside the picture store is not fetched: the default face stays.
            Assert.Same(defaultFace, panel.Picture.ProfileImage.Sprite);
            Assert.True(panel.FriendButton.Node.ActiveSelf);
            Assert.Equal("Add friend", panel.FriendLabel.Content);

            panel.SetLeaderboard(Profile(Me, "Keeper"));
            Assert.False(panel.FriendButton.Node.ActiveSelf);
        }
        finally
        {
            DataManager.UIData.friendsData = null;
        }
    }

    [Fact]
    public void A_claims_reply_opens_the_bag_it_names_whatever_was_collected_after_it()
    {
        var bag = DataManager.UIData.openBagData;
        // A second reward, collected before the first one's reply came, left its own kind of bag to open.
        bag.SetBagType(OpenBagData.BASIC);
        LeaderboardReplies.GetClaimLeader(ClaimLeaderReward.Reply("PRO", [new("coin", "coin", "100")],
            new UserDetails { userId = Me, userName = "Keeper", currentCoins = 100 }));
        Assert.Equal((OpenBagData.PRO, OpenBagData.BagSource.LEADERBOARD_REWARD), (bag.BagType, bag.Source));
        Assert.Equal("100", bag.Cards?.Single().value);
    }

    [Fact]
    public void The_name_prompt_is_due_once_a_day_for_a_guest_name_only()
    {
        var screen = Screen();
        var settings = StoredSettings.Current;
        // Deletes the stored date first, because one call uses up the day and would turn the later
        // names down whatever they are.
        bool Due(string name)
        {
            DataManager.UIData.playerDetails.userName = name;
            settings.DeleteKey(LeaderboardManager.NamePopupDate);
            return screen.HasNameNotEdited();
        }

        // The name must begin with "Guest", capital included: "guest_a1B2" fails on its case and
        // "Gues" is too short.
        Assert.Equal([true, true, false, false, false],
            new[] { "Guest_a1B2", "Guest", "guest_a1B2", "Gues", "Keeper" }.Select(Due));
        DataManager.UIData.playerDetails.userName = "Guest_a1B2";
        // Not due although the name fits: the call for "Keeper" just before answered no but still
        // stored the day.
        Assert.False(screen.HasNameNotEdited());
        // 25 hours from noon is 13:00 the next day, so a new date has begun and a full day has
        // passed as well.
        clock.Advance(TimeSpan.FromHours(25));
        Assert.True(screen.HasNameNotEdited());
    }

    /// <summary>
    /// Units at zero are skipped, not counted as one of the two: 1 day, 0 hours, 30 minutes gives
    /// "1d 30m ". Each unit written is followed by a space, the last included, and a time already
    /// past gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 3, 0, "1d 5h ")]
    [InlineData(1, 0, 30, 0, "1d 30m ")]
    [InlineData(0, 3, 0, 20, "3h 20s ")]
    [InlineData(0, 0, 0, 59, "59s ")]
    [InlineData(0, 2, 0, 0, "2h ")]
    [InlineData(0, 0, 0, -5, "")]
    public void The_countdown_writes_its_two_largest_units(int days, int hours, int minutes, int seconds,
        string text) =>
        Assert.Equal(text, RefreshTimer.GetDisplayString(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// The limit is strict: exactly one hour still runs at 0.5, one second less at 1.0, and a time
    /// already past keeps the faster speed.
    /// </summary>
    [Fact]
    public void The_clock_turns_faster_in_the_last_hour() =>
        Assert.Equal((0.5f, 1.0f, 1.0f), (RefreshTimer.GetClockSpeed(TimeSpan.FromHours(1)),
            RefreshTimer.GetClockSpeed(new TimeSpan(0, 59, 59)), RefreshTimer.GetClockSpeed(TimeSpan.FromSeconds(-1))));
}
