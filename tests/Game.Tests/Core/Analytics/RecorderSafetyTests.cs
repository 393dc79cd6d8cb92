/*
 * Runs a table of recorder calls, one test case per row, in a freshly reset world where nothing is
 * loaded. A row holds a name, the call to make and the text its log must contain, or null when the
 * call must not report anything missing. Names feeds the row names to the theory, which looks the
 * row up again, runs it, lets the world advance one frame and then searches the log. The rows
 * share static client state, so each case relies on the AnalyticsFixture it creates to undo what
 * an earlier row has set.
 */
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Rules.Competition;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using UI = Penalty.Game.Core.FirebaseUtilsUI;

namespace Penalty.Tests.Game.Core.Analytics;

/// <summary>Every recorder, called with nothing loaded and no match running, and with indexes outside its tables:
/// none throws, and each one that has to leave a parameter or its event out says so in the log.</summary>
public class RecorderSafetyTests
{
    /// <summary>
    /// Fragments of the recorders' log lines, matched by case-sensitive search. The first marks an
    /// event that is sent without one of its parameters, the second an event that is not sent at
    /// all. Rewording those messages in the recorders means changing these as well: the rows that
    /// expect a fragment would fail, and the rows with null would pass without checking anything.
    /// </summary>
    const string LeftOut = "left out", NotRecorded = "not recorded";

    /// <summary>
    /// A row's third value sets its check. Null means that neither fragment may appear; any other
    /// text must appear, be it a fragment or a whole message such as "Network Speed is: 100B/s". A
    /// call that needs unusual state sets it inside its own action, because the fixture resets the
    /// state just before: tierNumber is 0 until a row makes it 9 or -1. The two kick rows show the
    /// difference between the fragments: state 0 without a match loses parameters, while the
    /// unknown state 5 loses the whole event. A new recorder needs a row here with a name of its
    /// own.
    /// </summary>
    static readonly (string Name, Action Record, string? Log)[] Recorders =
    [
        ("tutorial state", () => FirebaseUtils.TutorialStateEvent(1, true), null),
        ("matching started", FirebaseUtils.UserMatchingStartedEvent, null),
        ("tier outside the table", () => { DataManager.UIData.tierNumber = 9; FirebaseUtils.MatchmakingTier(); },
            LeftOut),
        ("match found", FirebaseUtils.UserMatchingFoundEvent, null),
        ("coins at start, tier outside the table",
            () => { DataManager.UIData.tierNumber = -1; FirebaseUtils.CoinChangeGameStart(); }, LeftOut),
        ("coins at the end without a match", FirebaseUtils.CoinChangeGameEnd, NotRecorded),
        ("cancelled matchmaking", FirebaseUtils.CancelledMatchmaking, null),
        ("purchase without a turn", () => FirebaseUtils.InGamePurchaseEvent(3, 5), LeftOut),
        ("match start without a ball", FirebaseUtils.GamePlayStartedEvent, LeftOut),
        ("striker swipe without a turn", () => FirebaseUtils.StrikerSwipeEvent(1, 0, 1, default, default, default,
            null), LeftOut),
        ("keeper swipe without a turn", () => FirebaseUtils.KeeperSwipeEvent(default, default, 1, 1, 1, default),
            LeftOut),
        ("kick without a match", () => FirebaseUtils.KickedEvent(0, default, 1), LeftOut),
        ("kick in an unknown state", () => FirebaseUtils.KickedEvent(5, default, 1), NotRecorded),
        ("defence without a match", () => FirebaseUtils.DefendedEvent(1, default, 1, 1), LeftOut),
        ("replay", FirebaseUtils.StrikerReplay, null),
        ("forfeit", () => FirebaseUtils.GameForfeitEvent(null, null, null, null, null), null),
        ("in-game chat", () => FirebaseUtils.InGameChatCommunication(2), null),
        ("keeper animation", () => FirebaseUtils.KeeperAnimEvent(null), null),
        ("game ended without a match", () => FirebaseUtils.CheckGameEndedEvent(1), LeftOut),
        ("experience", () => FirebaseUtils.CheckXPIncreased(10), null),
        ("game-end chat", () => FirebaseUtils.GameEndChatCommunication(1), null),
        ("game-end friend", FirebaseUtils.GameEndAddFriend, null),
        ("rematch", () => FirebaseUtils.RematchSendRequest(null, null, true), null),
        ("practice start", () => FirebaseUtils.PracticeStartEvent(1), null),
        ("practice round without lists", () => FirebaseUtils.PracticeModeRoundCompleteEvent(1, null, null), null),
        ("practice end", () => FirebaseUtils.PracticeEndEvent(1, 2, 3, null, null), null),
        ("pause without device", () => FirebaseUtils.DeviceEvents.AppPauseEvent(true), LeftOut),
        ("resume without device", () => FirebaseUtils.DeviceEvents.AppPauseEvent(false), LeftOut),
        ("quit", FirebaseUtils.DeviceEvents.AppQuit, null),
        ("network speed", () => FirebaseUtils.DeviceEvents.NetworkSpeedEvent(100), "Network Speed is: 100B/s"),
        ("quality", () => FirebaseUtils.DeviceEvents.QualityLevelEvent(2), null),
        ("notification permission", () => FirebaseUtils.DeviceEvents.NotificationPermissionEvent(true), null),
        ("targets", () => FirebaseUtils.GameModeEvents.TargetDataEvent(true), null),
        ("special shots without a turn", FirebaseUtils.GameModeEvents.SpecialShotLoadEvent, LeftOut),
        ("two in a row without a match", FirebaseUtils.GameModeEvents.TwoInRowEvent, LeftOut),
        ("login", UI.LoadingScreenEvents.LoginSuccessful, null),
        ("services started", () => UI.LoadingScreenEvents.FirebaseInitalizeEvent(1), null),
        ("sign-in finished", () => UI.LoadingScreenEvents.FirebaseFinishEvent(0), null),
        ("loading time", () =>
        {
            // RecordLoadingTime writes its event only after StartLoadTime has armed it, and one
            // recording uses the arming up. Without this call the row would still pass, since
            // nothing is thrown or logged as missing, but it would no longer reach the code that
            // builds the event.
            UI.LoadingScreenEvents.StartLoadTime();
            UI.LoadingScreenEvents.RecordLoadingTime(1);
        }, null),
        ("level info", () => UI.LoadingScreenEvents.RecordLevelInfo(1, true, 2, 30), null),
        ("level completed", () => UI.LoadingScreenEvents.RecordLevelCompletedEvent("level_done"), null),
        ("level failed", () => UI.LoadingScreenEvents.RecordLevelFailedEvent("level_lost"), null),
        ("first login of an unknown kind",
            () => UI.LoadingScreenEvents.FirstLogin((UI.LoadingScreenEvents.LoginType)7, true), LeftOut),
        ("force update", UI.LoadingScreenEvents.ForceUpdateEvent, null),
        ("internet", () => UI.LoadingScreenEvents.FirstInternetAvailableEvent(2), null),
        ("suggested friend", () => UI.LoadingScreenEvents.FirebaseSendSuggestedFriendRequest(null, null), null),
        ("server connection", () => UI.LoadingScreenEvents.SFSConnectionEvent(1), null),
        ("zone login", () => UI.LoadingScreenEvents.ZoneLoginEvent(0), null),
        ("login essentials", () => UI.LoadingScreenEvents.LoginEssentialEvent(2, 0), null),
        ("terms", UI.LoadingScreenEvents.TermsServiceEvent, null),
        ("ping", () => UI.LoadingScreenEvents.PingEvent(40), null),
        ("test group", () => UI.LoadingScreenEvents.TestGroupEvent(null, null), null),
        ("voting shown", UI.Voting.ShowVotingPanel, null),
        ("voted", () => UI.Voting.ClickedOnVote(1), null),
        ("screen view without a name", () => UI.ScreenEvents.ScreenView(null), null),
        ("popup without a name", () => UI.ScreenEvents.ShowPopupScreen(null), null),
        ("popup closed", UI.ScreenEvents.ClosePopupScreen, null),
        ("popup button", () => UI.ScreenEvents.PopupEvent(UI.ScreenEvents.PopupName.NETWORK_ERROR,
            UI.ScreenEvents.ButtonClick.LEFT_MOST), null),
        ("practice again, try again", Penalty.Game.Practice.PracticeModeManager.PopupTryAgainButton, null),
        ("practice again, skip", Penalty.Game.Practice.PracticeModeManager.PopupSkipButton, null),
        ("no internet", UI.ScreenEvents.ShowInternetPopup, null),
        ("message tally", () => UI.ScreenEvents.MessageTally(1), null),
        ("landing option outside the table", () => UI.ScreenEvents.LandingPageEvent(9), null),
        ("bottom tab outside the bar", () => UI.ScreenEvents.BottomOptionsTabEvent(
            (UI.ScreenEvents.BottomTabs)9), NotRecorded),
        ("login name", () => UI.ScreenEvents.LoginNameEvent(UI.ScreenEvents.LoginNameEventType.CANCEL, null), null),
        ("pause menu, unknown button", () => UI.GamePlayEvents.GamePauseEvent((UI.GamePlayEvents.GamePause)9),
            null),
        ("play", UI.HomeScreenEvents.PlayButtonClickedEvent, null),
        ("gift page", () => UI.HomeScreenEvents.GiftPageEvent(UI.HomeScreenEvents.GiftTabs.SEND, null), null),
        ("free coins", () => UI.HomeScreenEvents.FreeCoinsAdded(10), null),
        ("rating", () => UI.HomeScreenEvents.AppRateEvent(UI.HomeScreenEvents.AppRateResponse.RATED), null),
        ("spin icon", () => UI.HomeScreenEvents.SpinTheWheelIconClicked(1), null),
        ("spin claim", () => UI.HomeScreenEvents.ClaimRewardButtonClicked(1, 0, null, null), null),
        ("delete, first step", () => UI.HomeScreenEvents.L1ProfileDeleteEvent(0), null),
        ("delete, second step", () => UI.HomeScreenEvents.L2ProfileDeleteEvent(1), null),
        ("daily reward without a table", () => UI.HomeScreenEvents.DailyLoginRewardEvent(null), NotRecorded),
        ("daily reward outside its days", () => UI.HomeScreenEvents.DailyLoginRewardEvent(new(null, 3)), LeftOut),
        ("friend request", () => UI.SocialScreenEvents.FriendRequestEvent(
            UI.SocialScreenEvents.FriendRequestType.ACCEPT, null, null), null),
        ("friend requests without a list", () => UI.SocialScreenEvents.FriendRequestEvent(
            UI.SocialScreenEvents.FriendRequestType.ACCEPT_ALL, null), null),
        ("friendly match", () => UI.SocialScreenEvents.FriendlyMatchReceivedEvent(
            UI.SocialScreenEvents.FriendlyChallengeType.REJECTED, null, null), null),
        ("social", () => UI.SocialScreenEvents.SocialEvent(UI.SocialScreenEvents.SocialEventTypes.REQUESTS, null,
            null), null),
        ("friendly match entered", () => UI.SocialScreenEvents.FriendlyMatchEntered(
            UI.SocialScreenEvents.FriendlyMatchReceiverAction.TIMEOUT), null),
        ("social login", () => UI.SocialScreenEvents.FbLoginInProfileViewEvent(false), null),
        ("profile viewers without a list", () => UI.SocialScreenEvents.FbViewProfileEvent(null, 3), LeftOut),
        ("profile viewed", () => UI.SocialScreenEvents.FbViewRequestEvent(null, null, null), null),
        ("friends without a friend list", UI.SocialScreenEvents.TotalFriendEvent, LeftOut),
        ("social profile", () => UI.SocialScreenEvents.SocialProfileClickEvent(null, null), null),
        ("remove friend", () => UI.SocialScreenEvents.RemoveFriendEvent(true), null),
        ("gift sent", () => UI.SocialScreenEvents.SendGiftEvent(null), null),
        ("gift claimed without a consumable", () => UI.SocialScreenEvents.ClaimGiftEvent(null, null), LeftOut),
        ("gift claimed outside the table",
            () => UI.SocialScreenEvents.ClaimGiftEvent(null, new ConsumableObject(0, 0, 40, 1)), LeftOut),
        ("profile changed", () => UI.ProfilePageEvents.UserProfileChanged(3, null, null), null),
        ("settings page", () => UI.SettingsPageEvents.SettingsPageEvent(0), null),
        ("information page outside the table",
            () => UI.SettingsPageEvents.SettingsInfoPageEvent((UI.SettingsPageEvents.InfoTabs)7), NotRecorded),
        ("notification", () => UI.NotificationEvents.NotificationClickedEvent(null, null), null),
        ("game modes", UI.GameModeEvents.GameModeButtonClicked, null),
        ("game modes ticked", UI.GameModeEvents.GameModeTickEvent, null),
        ("game mode information", () => UI.GameModeEvents.GameModeInfoButtonEvent(2), null),
        ("leaderboard state outside the table", () => UI.LeaderboardEvents.SetLeaderboardName(7),
            "No leaderboard is shown"),
        ("leaderboard rank", () => UI.LeaderboardEvents.RankEvent(1, 2, 3), null),
        ("leaderboard profile", () => UI.LeaderboardEvents.ProfileClickEvent(null, null), null),
        ("name prompt", () => UI.LeaderboardEvents.NamePushEvent(1), null),
        ("leaderboard friend without a row", () => UI.LeaderboardEvents.LeaderboardFriendEvent(null, null, 0),
            LeftOut),
        ("leaderboard reward without a reward", () => UI.LeaderboardEvents.LeaderboardRewardEvent(null),
            NotRecorded),
        ("leaderboard reward of an unknown board",
            () => UI.LeaderboardEvents.LeaderboardRewardEvent(new LeaderRewardBag { leaderBoardType = 5 }), LeftOut),
        ("bag id", () => UI.BagEvents.SetOpenBagID(null, (UI.BagEvents.BagType)7), null),
        ("bag unlock started", () => UI.BagEvents.BagUnlockStartedEvent(5, 1, null), null),
        ("bag unlocked", () => UI.BagEvents.BagUnlockedEvent(1, 1, null), null),
        ("bag cards without cards", () => UI.BagEvents.BagDetailsEvent(null, 0), null),
        ("gems for a bag", () => UI.BagEvents.GemDrainBagOpen(5), null),
        ("coins for a bag", () => UI.BagEvents.CoinGemChange(UI.BagEvents.CurrencyType.COIN, 5), null),
        ("rematch button", UI.GameEndEvents.RematchButtonClicked, null),
        ("level up", UI.GameEndEvents.LevelUpEvent, null),
        ("style change", () => UI.CustomiseEvents.StyleChangeEvent(true, 1, null, null), null),
        ("style swap", () => UI.CustomiseEvents.StyleSwapEvent(1), null),
        ("ball upgrade", () => UI.CustomiseEvents.BallUpgradeEvent(null, 1, 2, 3), null),
        ("skill upgrade", () => UI.CustomiseEvents.SkillsUpgradeEvent(null, 1, 2, 3), null),
        ("attributes given", () => UI.CustomiseEvents.AttributeChangeEvent(1, 2, 3, 4), null),
        ("attributes without account records", () => UI.CustomiseEvents.AttributeChangeEvent(), LeftOut),
        ("skin", () => UI.CustomiseEvents.SkinUpdate(null), null),
        ("ball change", () => UI.CustomiseEvents.BallChangeEvent(null), null),
        ("consumables outside the table", () => UI.CustomiseEvents.SpecialShotTabEvent(
            [[new ConsumableScriptableObject { ItemID = 40 }, null], null]), LeftOut),
        ("tier swipe", () => UI.TierScreenEvents.TierSwipeEvent(0), null),
        ("interstitial of an unknown status",
            () => UI.AdEvents.InterstitialAddEvent((UI.AdEvents.AdStatus)20, null), LeftOut),
        ("interstitial paid without a value", () => UI.AdEvents.InterstitialAddEvent(null), LeftOut),
        ("rewarded paid without a value", () => UI.AdEvents.RewardedAddEvent(null), LeftOut),
        ("rewarded", () => UI.AdEvents.RewardedAdEvent(UI.AdEvents.AdStatus.USER_REWARDED, null, null), null),
        ("store item", () => UI.ShopEvents.StoreItemClickedEvent(1, 2, true, false), null),
        ("store currency", () => UI.ShopEvents.StoreCurrencyChangedEvent(1, 2, 3, 4, 5), null),
        ("not enough currency", () => UI.ShopEvents.NotEnoughCurrencyEvent(null, 1, 2, false, true), null),
        ("shop special shot", () => UI.ShopEvents.ShopSpecialShotEvent(1, 2, null, 3), null),
        ("challenge button", () => UI.SeasonNChallengesEvents.ChallengeButtonClicked(1), null),
        ("challenge reward without a challenge",
            () => UI.SeasonNChallengesEvents.ChallengeClaimRewardClickEvent(null), LeftOut),
        ("challenge page without challenges", () => UI.SeasonNChallengesEvents.ChallengePageEvent(null, 0, 0),
            null),
        ("challenges bought", () => UI.SeasonNChallengesEvents.ChallengeUnlockWithGemButtonClicked(0, false), null),
        ("challenges bought without a list", () => UI.SeasonNChallengesEvents.UnlockedChallengesNameEvent(null),
            null),
        ("pass bought", () => UI.SeasonNChallengesEvents.SeasonPassBuyEvent(null, true), null),
        ("season reward without a season", () => UI.SeasonNChallengesEvents.SeasonPassEvent(null), LeftOut),
        ("league without a league list", UI.LeagueEvents.LeagueEvent, LeftOut),
    ];

    /// <summary>
    /// Built from the table, so a new row becomes a test case with no further change. Only the name
    /// is handed to the theory: a string can be shown in the test results and passed along by the
    /// test runner, which an Action cannot. As a property it is worked out when asked for, after
    /// the static table has been filled.
    /// </summary>
    public static TheoryData<string> Names => [.. Recorders.Select(r => r.Name)];

    /// <summary>
    /// The row's name is both the label of the case in the results and the key to its action. For
    /// example, "ping" finds the PingEvent(40) row, whose null demands a log free of both
    /// fragments, while "coins at the end without a match" finds a row that demands "not recorded".
    /// The content of the events is not compared here, just the absence of an exception and the
    /// log.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void NeverThrowsAndLogsWhatItLeavesOut(string name)
    {
        // Creating the fixture clears the match, the friend, league and season data and the tier,
        // which is the empty state the rows are written for. It also undoes an earlier row's
        // changes, such as a tierNumber of 9, and brings a new log, so a message from one case
        // cannot satisfy the next. It must therefore come before the action runs.
        using var analytics = new AnalyticsFixture();
        // Single throws if no row or more than one has this name, so a name used twice makes both
        // of its cases fail here instead of quietly testing the first row two times.
        var (_, record, log) = Recorders.Single(r => r.Name == name);

        // Record here is the test library's class, while the lower-case record is the row's
        // action. Record.Exception runs the action and returns what it threw, or null, so a
        // failure shows the exception as the unexpected value. This comes before the log checks,
        // because a call that broke off halfway may not have reached the line that writes its
        // message.
        Assert.Null(Record.Exception(record));
        // Advances the world by one frame of 0.05 before the log is read, so a message written
        // during that frame counts like one written by the call itself. An exception thrown in the
        // frame is not caught by the check above, but it still ends the case as a failure.
        analytics.Test.World.Frame(0.05);

        // The search covers the whole log of this case, the fixture's own set-up included. An
        // expected text has to appear at least once, and the failure message names it because the
        // log itself is not shown. With null, one hit on either fragment is enough to fail, which
        // catches a recorder that starts dropping a parameter or its event in a state where it
        // used to be complete.
        if (log is not null) Assert.True(analytics.Logged(log), $"the log does not say \"{log}\"");
        else Assert.False(analytics.Logged(LeftOut) || analytics.Logged(NotRecorded), "something was left out");
    }
}
