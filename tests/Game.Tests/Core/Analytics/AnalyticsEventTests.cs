/*
 * Checks what the analytics recorders write for known state. A test builds an AnalyticsFixture,
 * puts values into the static DataManager and RunningMatch, calls a recorder through During or
 * Single, and compares the events read back from the file with literal text of the form
 * name=type:value, in the order sent. The fixture has to be created first, because its constructor
 * resets the state that SetUpMatch and the tests then fill. Two tests also change static values
 * which that reset does not reach, and put them back in a finally block.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Social;
using Penalty.Services;
using UI = Penalty.Game.Core.FirebaseUtilsUI;

namespace Penalty.Tests.Game.Core.Analytics;

/// <summary>Events with their state in place, read back from the analytics file: names, kinds, values and order.
/// </summary>
public class AnalyticsEventTests
{
    [Fact]
    public void TheBuilderStampsLocalTimeFirstAndNormalisesWhatItIsGiven()
    {
        using var analytics = new AnalyticsFixture();

        var bare = analytics.Single(() => FirebaseHelper.CreateEvent("bare", true).Log());
        // 22:30 UTC is 08:30 the next morning in the test clock's zone, ten hours ahead.
        Assert.Equal([("time", "text", "03/15/2025 08:30:00")], bare.Parameters);

        // The chain holds one case for each rule. Empty and null text both become "-", a second
        // value under a used name is dropped so "first" stays "kept" and not 7, text under an
        // empty name is refused while the number 3 under that same name goes through, and a null
        // number is left out without stopping the 0.5 after it.
        var mixed = analytics.Single(() => FirebaseHelper.CreateEvent("mixed", true)
            .AddParam("empty", "").AddParam("absent", (string?)null)
            .AddParam("first", "kept").AddParam("first", 7L)
            .AddParam("", "refused").AddParam("", 3L).AddParam("number", (long?)null).AddParam("ratio", 0.5)
            .Log());
        Assert.Equal(["empty=text:-", "absent=text:-", "first=text:kept", "=int:3", "ratio=double:0.5"], mixed.Body);

        // With a null number as its sole parameter the event is not written at all and the log
        // says so; in the chain above the same null cost no more than its own parameter.
        Assert.Empty(analytics.During(() => FirebaseHelper.CreateEvent("refused", true)
            .AddParam("number", (long?)null).Log()));
        Assert.True(analytics.Logged("Event: Issue with refused"));

        // Ping sends its value under the name "time", which the builder's stamp already uses, and
        // both are kept. Body drops the first parameter by position and not by name, which is why
        // the 40 is still in it.
        var ping = analytics.Single(() => UI.LoadingScreenEvents.PingEvent(40));
        Assert.Equal(["time", "time"], ping.Parameters.Select(p => p.Name));
        Assert.Equal(["time=int:40"], ping.Body);
    }

    [Fact]
    public void AKickOnMyTurnCarriesTheShotTheTurnAndTheSwipe()
    {
        using var analytics = new AnalyticsFixture();
        SetUpMatch(myTurn: true);
        // The recorder holds this distance in static state until the kick reads it; it comes back
        // below as curve_distance.
        FirebaseUtils.SetStrikerCurveDistance(2.5f);

        var kick = analytics.Single(() => FirebaseUtils.KickedEvent(2, new Vector3(1.5f, 0.25f, 52), 20));

        Assert.Equal("kicked_event", kick.Event);
        // The values trace back to SetUpMatch and the call: curve is the x of the acceleration,
        // player_round_count is roundCount, special_shot is currentShot, and state 2 is sent as
        // TimeOut. stopper_distance puts a comma after each stopper's x, giving "1.5,-2,", while
        // special_shot_used joins 2 and 9 with no comma at the end. The 16 fits 52 - 36.2 = 15.8
        // rounded to the nearest whole number; cutting off the fraction would give 15.
        Assert.Equal([
            "room_name=text:room-7", "user_id=text:me", "opp_id=text:them", "status=text:TimeOut",
            "BallFinalPositionXCoordinate=double:1.5", "BallFinalPositionYCoordinate=double:0.25",
            "speed=double:20", "curve=double:-3", "player_round_count=int:4", "ball_actual_speed=double:18",
            "wind=double:-6", "stopper_count=int:2", "fog=text:True", "special_shot_used=text:2,9",
            "stopper_distance=text:1.5,-2,", "special_shot=int:9", "tier_number=int:2",
            "BallInitialPositionZCoordinate=int:16",
            "delta_x=double:0.75", "shot_type=int:2", "curve_point=double:0.5", "curve_distance=double:2.5",
        ], kick.Body);
    }

    /// <summary>
    /// SetUpMatch fills the striker's input here as well, DeltaX included, so the missing delta_x
    /// comes from IsMyTurn being false and not from missing data. The same flag turns kicked_event
    /// into opposition_kicked_event.
    /// </summary>
    [Fact]
    public void TheOpponentsKickAndDefenceLeaveOutWhatOnlyTheStrikerKnows()
    {
        using var analytics = new AnalyticsFixture();
        SetUpMatch(myTurn: false);

        var events = analytics.During(() =>
        {
            FirebaseUtils.KickedEvent(-1, Vector3.Zero, 10);
            FirebaseUtils.DefendedEvent(7, Vector3.Zero, 10, 5);
        });

        Assert.Equal(["opposition_kicked_event", "defended_event"], events.Select(e => e.Event));
        Assert.DoesNotContain(events[0].Body, p => p.StartsWith("delta_x", StringComparison.Ordinal));
        // The keeper's part comes from KeeperOutputValues: animIndex 3 is sent as animation_type
        // and swipe 1 as swipe_direction. On the opponent's turn the turn's roundCount of 4 is
        // sent as opponent_round_count.
        Assert.Equal([
            "room_name=text:room-7", "user_id=text:me", "opp_id=text:them", "status=text:TimeOut",
            "response_status=text:DidNotSwipe", "BallFinalPositionXCoordinate=double:0",
            "BallFinalPositionYCoordinate=double:0", "velocity=double:10", "animation_type=int:3",
            "swipe_direction=int:1", "opponent_round_count=int:4",
        ], events[1].Body);
    }

    /// <summary>
    /// The rows stand on both sides of the bag limit: a win with 3 bags held reports a bag, a win
    /// with 4 held does not, and a lost match reports none even though there is room for one.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "1", "1")]
    [InlineData(1, 4, "1", "0")]
    [InlineData(0, 0, "0", "0")]
    public void TheGameEndSaysWhetherAWonMatchBroughtABag(int result, int bagsHeld, string won, string bag)
    {
        using var analytics = new AnalyticsFixture();
        SetUpMatch(myTurn: true);
        DataManager.UIData.playerDetails.bagDetails = new BagDetails { bagsCount = bagsHeld };
        // These goals are sent as "1,0," with a comma after each. The opponent's list stays empty,
        // as the fixture's reset left it, so its text is empty too and the builder sends "-" for
        // it.
        DataManager.GamePlayData.playerGoals = [1, 0];
        (DataManager.GamePlayData.PlayerTotalGoals, DataManager.GamePlayData.OpponentTotalGoals) = (1, 0);

        var end = analytics.Single(() => FirebaseUtils.CheckGameEndedEvent(result));

        Assert.Equal([
            "room_name=text:room-7", $"user_won=int:{won}", "user_id=text:me", "opp_id=text:them",
            "user_score=int:1", "opp_score=int:0", "game_end_turn_count=int:9", "backend_player_score=text:1,0,",
            "backend_opponent_score=text:-", $"bag_received=int:{bag}",
        ], end.Body);
    }

    /// <summary>
    /// The tab picks a lookup from the array below by position (0 home, 1 customise, 2 friends, 3
    /// shop), so reordering that array breaks the rows. Option 4 is CashPurchase in the shop but
    /// null for friends, and a number with no name, such as 5 for home or -1 for the shop, gives
    /// null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "Gifts")]
    [InlineData(1, 3, "Skills")]
    [InlineData(2, 4, null)]
    [InlineData(3, 4, "CashPurchase")]
    [InlineData(0, 5, null)]
    [InlineData(3, -1, null)]
    public void EachLandingTabNamesItsOwnOptions(int tab, int option, string? name)
    {
        Func<int, string?>[] lookups =
        [
            UI.ScreenEvents.GetHomeOptionClick, UI.ScreenEvents.GetCustomiseOptionClick,
            UI.ScreenEvents.GetFriendsOptionClick, UI.ScreenEvents.GetShopOptionClick,
        ];
        Assert.Equal(name, lookups[tab](option));
    }

    [Fact]
    public void RememberedRankSkinAndBoardGoIntoTheirLaterEvents()
    {
        using var analytics = new AnalyticsFixture();
        try
        {
            CardDetailsContent Card(string id, string type, string value) =>
                new() { cardId = id, cardType = type, value = value };
            Assert.Equal("", UI.HomeScreenEvents.GetBagCardDetailsString([]));
            var claim = analytics.Single(() => UI.HomeScreenEvents.ClaimRewardButtonClicked(1, 0, "Bag",
                [Card("c1", "coin", "50"), Card("c2", "gem", "3")]));
            // Each card adds its id, type and value followed by a comma and a space, so the text
            // ends in that separator as well.
            Assert.Contains("reward_name=text:c1 coin 50, c2 gem 3, ", claim.Body);

            UI.LeaderboardEvents.SetProfileRank(12);
            Assert.Contains("lb_rank=int:12",
                analytics.Single(() => UI.LeaderboardEvents.ProfileClickEvent("u2", "Ann")).Body);

            UI.CustomiseEvents.SetPreviousSkin("skin-a");
            Assert.Contains("prev_skin=text:skin-a", analytics.Single(() => UI.CustomiseEvents.SkinUpdate("skin-b")).Body);

            var leader = new LeaderDetails { xp = 40, weeklyXp = 300 };
            // The board decides which total counts as a leader's xp: 2 reads xp, here 40, and 1
            // reads weeklyXp, here 300. The two amounts differ so that a mix-up would show.
            UI.LeaderboardEvents.SetLeaderboardName(2);
            Assert.Equal(40, UI.LeaderboardEvents.GetLeaderXp(leader));
            UI.LeaderboardEvents.SetLeaderboardName(1);
            Assert.Equal(300, UI.LeaderboardEvents.GetLeaderXp(leader));
        }
        finally
        {
            // The fixture's reset does not cover these three. Without this step the rank, the skin
            // and the board would carry over into a later test, even when an assertion above has
            // failed.
            UI.LeaderboardEvents.SetProfileRank(0);
            UI.CustomiseEvents.SetPreviousSkin(null);
            UI.LeaderboardEvents.SetLeaderboardName(0);
        }
    }

    [Fact]
    public void FriendCountsMatchStatusesToFriendsAndCountBots()
    {
        using var analytics = new AnalyticsFixture();
        var bot = (int)FriendCategory.BOT_FRIEND;
        DataManager.UIData.friendsData = new FriendsDetails("me", [
            new FriendInfo(bot, 1, 0, "Bot", "b1", null), new FriendInfo(1, 1, 0, "Ann", "a1", null),
            new FriendInfo(bot, 1, 0, "Bot2", "b2", null),
        ]);
        // Of the friends, only b1 is online: a1 has status 0 and b2 has no status at all. The
        // stranger has status 1 but is not in the friend list and adds nothing, so online is 1,
        // and that one is a bot.
        DataManager.UIData.availability =
            [new UserStatusInfo("b1", 1), new UserStatusInfo("a1", 0), new UserStatusInfo("stranger", 1)];

        var friends = analytics.Single(UI.SocialScreenEvents.TotalFriendEvent);

        Assert.Equal(["count=int:3", "online=int:1", "bot_total_count=int:2", "bot_online_count=int:1"], friends.Body);
    }

    [Fact]
    public void PopupsReturnToTheirScreenAndTheLoadingTimeIsSentOncePerArming()
    {
        using var analytics = new AnalyticsFixture();

        var views = analytics.During(() =>
        {
            UI.ScreenEvents.ScreenView("Home");
            UI.ScreenEvents.ShowPopupScreen("Settings");
            UI.ScreenEvents.ClosePopupScreen();
            UI.ScreenEvents.ScreenView("");
        });
        // Index 1 is the first parameter after the builder's time stamp. Closing the popup goes
        // back to Home, the screen shown before it, and an empty name reports the current screen
        // again, which makes Home appear three times.
        Assert.Equal(["Home", "Settings", "Home", "Home"], views.Select(v => v.Parameters[1].Value));
        Assert.All(views, v => Assert.Equal("screen_view", v.Event));

        var loading = analytics.During(() =>
        {
            UI.LoadingScreenEvents.StartLoadTime();
            // This first recording uses up the arming done by StartLoadTime, so the second one
            // writes nothing. Assert.Single below would fail if both were sent.
            UI.LoadingScreenEvents.RecordLoadingTime(1);
            UI.LoadingScreenEvents.RecordLoadingTime(1);
        });
        Assert.Equal("previous_screen=text:Home", Assert.Single(loading).Body[2]);
    }

    [Fact]
    public void ASwipeIsCutToHundredthsInPlaceAndSentWithTwoDecimals()
    {
        using var analytics = new AnalyticsFixture();
        List<Vector2> points = [new(0.129f, 0.5f), new(-0.503f, 3.4f)];

        var swipe = analytics.Single(() => FirebaseUtils.StrikerSwipeEvent(1, 0, 1, Vector2.Zero, Vector2.Zero,
            Vector2.One, points));

        // Digits past the second decimal are cut off, not rounded: 0.129 becomes 0.12 where
        // rounding would give 0.13. The change is made in the caller's own list, so code that uses
        // the points after the event sees the cut values.
        Assert.Equal(new Vector2(0.12f, 0.5f), points[0]);
        // Coordinates are run together with no separator: 0.12 and -0.50 give "0.12-0.50", and
        // below 0.50 and 3.40 give "0.503.40". The text can be split again only because each
        // number has exactly two decimals.
        Assert.Contains("swipe_point_event_x=text:0.12-0.50", swipe.Body);
        Assert.Contains("swipe_point_event_y=text:0.503.40", swipe.Body);
        // Going from (0, 0) to (1, 1) the line rises as far as it runs, which makes 45 degrees.
        Assert.Contains("draw_angle=double:45", swipe.Body);
    }

    [Fact]
    public void AMockedLobbyNamesTheTutorialRoomInTheSwipeAndDefendedEventsOnly()
    {
        using var analytics = new AnalyticsFixture();
        DataManager.UIData.roomName = "room-17";
        // This switch is static and the fixture does not reset it, so the finally block has to
        // turn it off, or later tests would find tutorial_name as the room of their swipes.
        Penalty.Game.Net.LobbyConstants.MOCKER_GAME = true;
        try
        {
            var swipe = analytics.Single(() => FirebaseUtils.StrikerSwipeEvent(1, 0, 1, default, default, default, null));
            var keeper = analytics.Single(() => FirebaseUtils.KeeperSwipeEvent(default, default, 1, 1, 1, default));
            var defended = analytics.Single(() => FirebaseUtils.DefendedEvent(0, default, 1, 0));
            var kicked = analytics.Single(() => FirebaseUtils.KickedEvent(0, default, 1));
            foreach (var e in new[] { swipe, keeper, defended })
                Assert.Contains("room_name=text:tutorial_name", e.Body);
            Assert.Contains("room_name=text:room-17", kicked.Body);
        }
        finally
        {
            Penalty.Game.Net.LobbyConstants.MOCKER_GAME = false;
        }
    }

    [Fact]
    public void TheGameModePanelReportsTheModesTickedWhenItOpenedAndWhenItClosed()
    {
        using var analytics = new AnalyticsFixture();
        var settings = analytics.Test.Settings;
        settings.SetInt("classic", 1);
        settings.SetInt("two_in_row", 0);
        settings.SetInt("bulls_eye", 1);

        // Opening the panel remembers the modes ticked at that moment; GameModeTickEvent reads the
        // settings again and sends both lists. Classic is sent as 1 and bulls_eye as 3, so
        // unticking bulls_eye between the two calls turns "1,3" into "1".
        var opened = analytics.Single(UI.GameModeEvents.GameModeButtonClicked);
        settings.SetInt("bulls_eye", 0);
        var closed = analytics.Single(UI.GameModeEvents.GameModeTickEvent);

        Assert.Equal(["selected_game_mode=text:1,3"], opened.Body);
        Assert.Equal(["previous_tick=text:1,3", "current_tick=text:1"], closed.Body);
    }

    /// <summary>
    /// The fixture sets firstFocus to true, which makes the first focus count as newly opened. An
    /// argument of true means paused and false means focused. Each call writes its own event and
    /// then a system_info_event, so three calls give six events and the indexes 0, 2 and 4 are the
    /// focus and pause ones.
    /// </summary>
    [Fact]
    public void TheFirstFocusOfARunIsANewOpening()
    {
        using var analytics = new AnalyticsFixture();

        var events = analytics.During(() =>
        {
            FirebaseUtils.DeviceEvents.AppPauseEvent(false);
            FirebaseUtils.DeviceEvents.AppPauseEvent(true);
            FirebaseUtils.DeviceEvents.AppPauseEvent(false);
        });

        Assert.Equal(["app_focus_event", "system_info_event", "app_pause_event", "system_info_event",
            "app_focus_event", "system_info_event"], events.Select(e => e.Event));
        Assert.Equal("previous_state=text:newly_opened", events[0].Body[0]);
        Assert.Equal("action=text:minimized", events[2].Body[^1]);
        Assert.Equal("previous_state=text:background_to_foreground", events[4].Body[0]);
    }

    /// <summary>
    /// A device with fixed readings. With 8 GiB in total and 6 GiB available, 2 GiB are in use,
    /// which the event sends in MiB as current_memory 2048 beside total_memory 8192.
    /// </summary>
    sealed class Computer(float? battery) : IDevice
    {
        public DevicePlatform Platform => DevicePlatform.Android;
        public string Model => "Desk";
        /// <summary>
        /// The L keeps the shift in 64 bits; as an int, 8 &lt;&lt; 30 would overflow to 0.
        /// </summary>
        public long MemoryTotalBytes => 8L << 30;
        public long MemoryAvailableBytes => 6L << 30;
        public float? BatteryLevel => battery;
    }

    [Theory]
    [InlineData(0.5f, "battery_level=double:0.5")]
    [InlineData(null, null)]
    public void TheDeviceEventLeavesOutAMissingBatteryWithoutAWarning(float? battery, string? expected)
    {
        using var analytics = new AnalyticsFixture();
        analytics.Test.World.SetService<IDevice>(new Computer(battery));
        var warnings = new List<string>();
        // The sink has to be in place before the event is recorded, or a line could be missed. It
        // gathers lines of any level but Info, so the test fails on errors as well as on warnings.
        analytics.Test.World.Log.AddSink((level, line) =>
        {
            if (level != LogLevel.Info) warnings.Add(line);
        });

        var info = analytics.Single(FirebaseUtils.DeviceEvents.SystemInfoEvent);

        // With a null battery no parameter matches, FirstOrDefault returns null, and that equals
        // the null in the row.
        Assert.Equal(expected, info.Body.FirstOrDefault(p => p.StartsWith("battery_level", StringComparison.Ordinal)));
        Assert.Equal(["current_memory=int:2048", "total_memory=int:8192", "device_model=text:Desk"],
            info.Body.Where(p => !p.StartsWith("battery_level", StringComparison.Ordinal)));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Fills the client state and the running match that the kick, defence and game-end recorders
    /// read. Call it after creating the fixture, whose constructor sets these same fields back; the
    /// fixture's Dispose then clears the match. roundCount 4 and turnCount 9 differ on purpose of
    /// the comparison: an event that sent the wrong one would fail.
    /// </summary>
    static void SetUpMatch(bool myTurn)
    {
        (DataManager.UIData.roomName, DataManager.UIData.user_id, DataManager.UIData.OUserId) =
            ("room-7", "me", "them");
        DataManager.UIData.tierNumber = 2;
        DataManager.UIData.currentShot = 9;
        DataManager.GamePlayData.IsMyTurn = myTurn;
        var shot = new StrikerOutputValues { acceleration = new Vector3(-3, 0, 0), ballActualSpeed = 18 };
        var swipe = new StrikerInputValues { DeltaX = 0.75f, BallCurvePoint = 0.5f, ShotType = (SHOT_TYPES)2 };
        RunningMatch.Current = new FakeMatch
        {
            StrikerOutputValues = shot,
            StrikerInputVales = swipe,
            KeeperOutputValues = new KeeperOutputValues { animIndex = 3, swipe = 1 },
            Shots = [2, 9],
            switchTurnData = new FakeTurn
            {
                roundCount = 4,
                turnCount = 9,
                wind = -6,
                fogStatus = true,
                BallPosition = new Vector3(0, 0, 36.2f),
                Stoppers = [new(1.5f, 0, 40), new(-2, 0, 40)],
                availableMoves = [new GameplayConsumableObject(2, 0, 0, 0, 5)],
            },
        };
    }
}
