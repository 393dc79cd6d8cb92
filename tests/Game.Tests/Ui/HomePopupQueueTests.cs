/*
 * Checks the queue that shows home popups one at a time. Entries from HomeGame.Popup add their
 * name to a list when their action runs and tie the opened popup to the queue, so the list records
 * the order of showing and the end of a popup lets the next one out. Tests dismiss popups, change
 * scenes, open the spin wheel or pass in server notices, then step frames before they look. An
 * entry that cannot show yet, because the home scene is gone or the wheel is open, has to stay
 * queued and not be lost.
 */
using Penalty.Engine;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Social;

using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Tests.Game.Ui;

public class HomePopupQueueTests
{
    /// <summary>
    /// Each name selects a branch of the switch below. A name without a branch would leave the
    /// first popup open and fail the test, so add both together.
    /// </summary>
    public static TheoryData<string> Dismissals => ["close button", "tap outside", "back key", "destroyed"];

    [Theory]
    [MemberData(nameof(Dismissals))]
    public void HoweverAQueuedPopupGoesTheNextShowsOnce(string dismissal)
    {
        using var home = new HomeGame();
        List<string> shown = [];
        NotificationManager.SchedulePopup(home.Popup("first", NotificationPriority.P1, shown));
        NotificationManager.SchedulePopup(home.Popup("second", NotificationPriority.P2, shown));
        // The queue was idle, so the first entry opened during its own scheduling, and the second
        // has to wait behind it.
        Assert.Equal(["first"], shown);

        // The newest popup is last on the layer's stack.
        var first = home.Layer.Stack[^1];
        switch (dismissal)
        {
            case "close button":
                // The queue is released before the popup closes, so the popup's own end comes as a
                // second signal and must not upset the entry shown next.
                first.Require<QueuedPopup>().Release();
                home.Layer.ClosePopup(first);
                break;
            case "tap outside": home.Layer.DismissPopup(); break;
            case "back key": home.Shell.OnEscape(); break;
            // Destroying the node goes round the layer's closing path, yet the queue must still
            // notice that its popup is gone.
            case "destroyed": Component.Destroy(first); break;
        }
        home.Frames(20);

        Assert.Equal(["first", "second"], shown);
        Assert.True(NotificationManager.IsNotificationDisplaying());
        // With nothing left to show, the queue must report itself idle, or later entries would
        // wait for ever.
        home.Layer.DismissPopup();
        home.Frames(20);
        Assert.Equal(["first", "second"], shown);
        Assert.False(NotificationManager.IsNotificationDisplaying());
    }

    [Fact]
    public void EntriesLeaveByRankAndEqualRanksInTheHeapsOrder()
    {
        using var home = new HomeGame();
        List<string> shown = [];
        // Each batch is held by a popup that shows first, so the rest queue up behind it.
        void Batch(params (string Name, NotificationPriority Rank)[] entries)
        {
            NotificationManager.SchedulePopup(home.Popup("holder", NotificationPriority.P0, shown));
            foreach (var (name, rank) in entries) NotificationManager.SchedulePopup(home.Popup(name, rank, shown));
            // Runs one time more than there are entries, because the holder has to be dismissed as
            // well.
            for (var i = 0; i <= entries.Length; i++)
            {
                home.Layer.DismissPopup();
                home.Frames(20);
            }
        }

        Batch(("low", NotificationPriority.P2), ("top", NotificationPriority.P0), ("mid", NotificationPriority.P1));
        // Equal ranks do not leave in the order they came. In a binary heap holding A, B, C,
        // taking A moves the last entry, C, to the root, and B does not outrank it, so C leaves
        // before B.
        Batch(("A", NotificationPriority.P1), ("B", NotificationPriority.P1), ("C", NotificationPriority.P1));
        Assert.Equal(["holder", "top", "mid", "low", "holder", "A", "C", "B"], shown);
        Assert.False(NotificationManager.IsNotificationDisplaying());
    }

    [Fact]
    public void APopupGoneWithTheSceneFreesTheQueueAndTheRestWaitForHome()
    {
        using var home = new HomeGame();
        List<string> shown = [];
        NotificationManager.SchedulePopup(home.Popup("first", NotificationPriority.P1, shown));
        NotificationManager.SchedulePopup(home.Popup("second", NotificationPriority.P1, shown));

        // Loading another scene takes the open popup with it. That must free the queue without
        // opening the second entry, which belongs on the home scene.
        home.Flow.Manager.LoadBagOpenScene();
        home.Flow.Settle();
        home.Frames(10);
        Assert.Equal(["first"], shown);
        Assert.False(NotificationManager.IsNotificationDisplaying());
        Assert.Equal(1, NotificationManager.ScheduledNotification.Count);

        home.Flow.Manager.LoadGameStart();
        home.Flow.Settle();
        home.Frames(3);
        Assert.Equal(["first", "second"], shown);
    }

    /// <summary>
    /// A closed popup can still turn up in the search, so dead nodes are passed over. The result is
    /// null when no reward is showing.
    /// </summary>
    static LeaderboardRewardPopup? Reward(HomeGame home) =>
        home.World.FindAll<LeaderboardRewardPopup>().FirstOrDefault(p => p.Node.IsAlive);

    [Fact]
    public void ServerNoticesRunInOrderAndBadOnesAreSkippedBeforeAnyPopup()
    {
        using var home = new HomeGame();
        // Starts without a friends list, so the accepted request below has to create one.
        DataManager.UIData.friendsData = null;
        static NotificationClass Notice(string id, NotificationType kind, string content) =>
            new() { userId = "me", notificationId = id, notificationContent = content, notificationType = (int)kind };
        var friend = """{"userId":"f1","userName":"Ana"}""";

        // Mixes usable notices with broken JSON, an unknown board, an unknown bag, a repeated
        // friend, a stranger's removal and a null entry. None of these may stop the reading, so r1
        // shows first and r2 is reached and queued behind it.
        NotificationManager.Instance!.ShowNotifications([
            Notice("r1", NotificationType.LEADERBOARD_REWARD, """{"bagName":"PRO","rank":3,"leaderBoardType":1}"""),
            Notice("bad json", NotificationType.LEADERBOARD_REWARD, "{not json"),
            Notice("bad board", NotificationType.LEADERBOARD_REWARD, """{"bagName":"PRO","leaderBoardType":7}"""),
            Notice("bad bag", NotificationType.LEADERBOARD_REWARD, """{"bagName":"GOLD","leaderBoardType":0}"""),
            Notice("x", NotificationType.CHALLENGE_GAME, ""),
            Notice("f", NotificationType.REQUEST_ACCEPTED, friend),
            Notice("again", NotificationType.REQUEST_ACCEPTED, friend),
            Notice("gone", NotificationType.DELETE_FRIEND, "nobody"),
            Notice("r2", NotificationType.LEADERBOARD_REWARD, """{"bagName":"BASIC","rank":9,"leaderBoardType":0}"""),
            null,
        ]);

        // A known friend and a stranger's removal do not stop the chain: the last reward is still read.
        Assert.Equal("r2", NotificationManager.Instance.GetCurrentNotification()?.NotificationId);
        // The same friend was accepted twice but may be listed just once.
        Assert.Equal(["f1"], DataManager.UIData.friendsData!.friends!.Select(f => f.userId));
        // Board type 1 in the notice is shown as the weekly board, and type 0 in r2 as the daily
        // one.
        Assert.Equal((3, ILeaderboardRewardPopup.ShowingWeekly), Reward(home)?.Shown);

        Reward(home)!._button.Press();
        home.Frames(20);
        // The claim names the reward collected, not the notice read last.
        Assert.Equal("r1", NotificationManager.Instance.GetCollectedReward()?.NotificationId);
        // The bag must come from r1, which named PRO. The notice read last, r2, names BASIC, so a
        // mix-up between the two would show here.
        Assert.Equal(OpenBagData_PRO, DataManager.UIData.openBagData.BagType);
        Assert.Equal((9, ILeaderboardRewardPopup.ShowingDaily), Reward(home)?.Shown);

        // A null list must be accepted quietly, so the call that follows still works.
        NotificationManager.Instance.ShowNotifications(null);
        NotificationManager.Instance.ShowNotifications([Notice("gone", NotificationType.DELETE_FRIEND, "f1")]);
        Assert.Empty(DataManager.UIData.friendsData.friends!);
    }

    [Fact]
    public void ARewardWaitingInTheQueueIsNotQueuedAgainByTheNextHomeVisitsList()
    {
        using var home = new HomeGame();
        List<string> shown = [];
        NotificationClass[] list = [new()
        {
            userId = "me", notificationId = "kept", notificationType = (int)NotificationType.LEADERBOARD_REWARD,
            notificationContent = """{"bagName":"BASIC","rank":2,"leaderBoardType":0}""",
        }];
        // The holder keeps the reward waiting, so it is still in the queue when the scenes change.
        NotificationManager.SchedulePopup(home.Popup("holder", NotificationPriority.P0, shown));
        NotificationManager.Instance!.ShowNotifications(list);
        Assert.Equal(1, NotificationManager.ScheduledNotification.Count);

        home.Flow.Manager.LoadBagOpenScene();
        home.Flow.Settle();
        home.Flow.Manager.LoadGameStart();
        home.Flow.Settle();
        home.Frames(3);
        // The server sends the same notice again on the next visit. The queued copy has survived
        // the scene change, so this one must be recognised and dropped.
        NotificationManager.Instance!.ShowNotifications(list);
        home.Frames(3);

        // One live popup and an empty queue together rule out both a second popup on screen and a
        // duplicate waiting behind it.
        Assert.Single(home.World.FindAll<LeaderboardRewardPopup>(), p => p.Node.IsAlive);
        Assert.Equal(0, NotificationManager.ScheduledNotification.Count);
    }

    [Fact]
    public void TheDeveloperHooksFeedASampleRewardAndOneItemToast()
    {
        using var home = new HomeGame();
        var notices = NotificationManager.Instance!;

        // The sample goes the way of a real notice: it becomes the current notification, addressed
        // to the present player, and opens a daily reward popup with rank 100.
        notices.Testing();
        var sample = notices.GetCurrentNotification()!;
        Assert.Equal(("test", DataManager.UIData.playerDetails.userId), (sample.GetNotificationId(), sample.UserId));
        Assert.Contains("\"rank\":100", sample.GetNotificationContent());
        Assert.Equal((100, ILeaderboardRewardPopup.ShowingDaily), Reward(home)?.Shown);

        notices.Testing2();
        var toast = notices.ItemToasts.itemNotification!;
        Assert.StartsWith("Stop Fake  +1\n", toast.Description);
        // Cleaning must clear the reference too, so that the toast does not count as still
        // showing.
        notices.CleanItemNotification();
        Assert.Null(notices.ItemToasts.itemNotification);
    }

    [Fact]
    public void AQueuedPopupWaitsWhileTheWheelIsOpenAndShowsOnceItCloses()
    {
        using var home = new HomeGame();
        List<string> shown = [];
        // Six segments worth 100 to 600. The winning index counts from zero, so 2 is the segment
        // worth 300.
        DataManager.UIData.spinRewards =
            [.. Enumerable.Range(1, 6).Select(i => (Penalty.Rules.Economy.SpinObject)new Penalty.Rules.Economy.CurrencyReward(i * 100, 0, 0))];
        DataManager.UIData.spinRewardFinalIndex = 2;
        Assert.True(Penalty.Game.Economy.SpinWheelScreen.Open());
        home.Frames(3);

        NotificationManager.SchedulePopup(home.Popup("free reward", NotificationPriority.P1, shown));
        home.Frames(3);
        // No popup is showing, so it is the open wheel alone that holds the entry back.
        Assert.Empty(shown);

        home.World.FindAll<Penalty.Game.Economy.SpinWheelCanvasManager>().Single().DestroySpinWheelAndGoHome();
        home.Frames(5);
        Assert.Equal(["free reward"], shown);
    }

    [Fact]
    public void AWheelWhoseWinnerNoPopupCanShowClosesAtTheClaimAndTheQueueMovesOn()
    {
        using var home = new HomeGame();
        // The claim is expected to run into an error over the unknown currency, and that must not
        // end the test before the wheel's closing is checked.
        home.World.FailOnError = false;
        List<string> shown = [];
        // A currency of a kind the claim does not know, on the winning segment.
        DataManager.UIData.spinRewards = [.. Enumerable.Range(0, 6).Select(i =>
            (Penalty.Rules.Economy.SpinObject)new Penalty.Rules.Economy.CurrencyReward(100, i == 2 ? 2 : 0, 0))];
        DataManager.UIData.spinRewardFinalIndex = 2;
        Assert.True(Penalty.Game.Economy.SpinWheelScreen.Open());
        home.Frames(3);
        NotificationManager.SchedulePopup(home.Popup("free reward", NotificationPriority.P1, shown));
        var canvas = home.World.FindAll<Penalty.Game.Economy.SpinWheelCanvasManager>().Single();
        // Marks the wheel as spun by hand, so the claim can be called directly without playing out
        // the spin.
        canvas.hasSpinStarted = true;

        canvas.ShowClaimRewardPopUp();
        home.Frames(5);

        // The wheel has to close even though no reward popup opened; if it stayed, the queued
        // entry would be held back behind it.
        Assert.Null(Penalty.Game.Economy.SpinWheelManager.Instance);
        Assert.Equal(["free reward"], shown);
    }

    [Fact]
    public void APopupReleasedAsTheBagSceneLoadsLeavesTheNextWaitingForTheHomeScene()
    {
        using var home = new HomeGame();
        List<string> shown = [];
        NotificationManager.SchedulePopup(home.Popup("daily strip", NotificationPriority.P1, shown));
        NotificationManager.SchedulePopup(home.Popup("free reward", NotificationPriority.P1, shown));
        Assert.Equal(["daily strip"], shown);

        // A claimed bag loads the bag scene and lets the queue move on at once, as the strip's claim does.
        home.Flow.Manager.LoadBagOpenScene();
        NotificationManager.ShowNextPopup();
        home.Flow.Settle();
        // Moving on during the load must leave the second entry queued. Had it been taken out now,
        // the home scene would have nothing to show later.
        Assert.Equal(["daily strip"], shown);

        home.Flow.Manager.LoadGameStart();
        home.Flow.Settle();
        home.Frames(5);
        Assert.Equal(["daily strip", "free reward"], shown);
    }

    [Fact]
    public void TheDailyStripQueuedTwiceShowsOnceAndASuccessfulClaimClosesIt()
    {
        using var home = new HomeGame();
        // Seven unclaimed days, each with one reward of 500, and index 0 as the current day.
        var days = Enumerable.Range(0, 7).Select(_ => new Penalty.Rules.Economy.DailyRewardObject(1,
            [new(1, System.Text.Json.JsonSerializer.SerializeToElement(500))], false)).ToList();
        var strip = new Penalty.Rules.Economy.DailyRewardListAndIndex(days, 0);
        // Stores a day that matches none of the indexes 0 to 6, so a value left from earlier
        // cannot pass for today's claim.
        StoredSettings.Current.SetInt(PlayerPrefsConstant.DAILY_REWARD_DAY, -1);
        // Two home visits before the claim each queued the strip.
        for (var i = 0; i < 2; i++)
            NotificationManager.SchedulePopup(new NotificationObject(
                () => Penalty.Game.Economy.DailyRewardPopup.Open(strip), NotificationPriority.P1));
        home.Frames(3);
        var popup = Penalty.Game.Economy.DailyRewardManager.Instance!;

        // The successful claim closes the strip and lets the second entry run. That entry must not
        // open the strip again, and since it ties no popup, the queue must not go on waiting for
        // one.
        popup.ClaimResponse([new((int)Penalty.Rules.Economy.DailyRewardType.COINS, "500")]);
        home.Frames(20);

        Assert.Null(Penalty.Game.Economy.DailyRewardManager.Instance);
        Assert.Empty(home.Layer.Stack);
        Assert.False(NotificationManager.IsNotificationDisplaying());
    }

    const short OpenBagData_PRO = Penalty.Game.Economy.OpenBagData.PRO;
}
