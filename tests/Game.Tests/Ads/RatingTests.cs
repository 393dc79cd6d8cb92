/*
 * Checks when the two rating prompts appear and what closing or submitting them leaves behind. The
 * online prompt, RateApp with RateAppService, goes by the stored match history and waits in the
 * home queue; the practice prompt, FSRateApp with FSRateAppService, goes by its own count of wins.
 * Both share the stored time of the last rating and the month rule. Settings have to be stored
 * before the game is made, because the services decide at that point whether to load a review.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Tests.Game.Support;
using Status = Penalty.Game.Core.MatchTracker.MatchStatus;

namespace Penalty.Tests.Game.Ads;

public sealed class RatingTests : IDisposable
{
    /// <summary>
    /// The base for a rating made yesterday: one day earlier is 13 March, still in the same
    /// calendar month.
    /// </summary>
    static readonly DateTimeOffset Now = new(2025, 3, 14, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The test framework makes a new instance for each test, so this and Dispose run around each
    /// one. Seven matches is the lowest count that the online prompt accepts.
    /// </summary>
    public RatingTests() => DataManager.UIData.playerDetails = new UserDetails { totalMatchPlayed = 7 };

    public void Dispose() => DataManager.UIData.playerDetails = new UserDetails();

    /// <summary>The game with the last online results, newest first, and the time of the last rating if any.
    /// </summary>
    static AdGame Game(Status[] history, DateTimeOffset? rated = null, Action<Settings>? more = null) =>
        new(regionRequiresConsent: false, stored: s =>
        {
            // Index 0 holds the newest result. Consent is not required in these games, so no
            // consent form gets into the popup queue ahead of the prompt.
            for (var i = 0; i < history.Length; i++) s.SetInt(PlayerPrefsConstant.MATCH_HISTORY + i, (int)history[i]);
            if (rated is { } at) s.SetInt(PlayerPrefsConstant.TimeOfRating, (int)at.ToUnixTimeSeconds());
            more?.Invoke(s);
        });

    static readonly Status[] TwoWins = [Status.WIN, Status.WIN];

    /// <summary>
    /// Searches the popup stack anew at each read and skips prompts that are already done, so it is
    /// null once the prompt has been closed.
    /// </summary>
    RateApp? Popup => DependencyManager.instance?.Stack.Select(n => n.GetInChildren<RateApp>() ?? n.Get<RateApp>())
        .FirstOrDefault(p => p is { IsDone: false });

    [Theory]
    [InlineData("2025-01-31", "2025-02-01", true)]
    [InlineData("2025-01-01", "2025-01-31", false)]
    [InlineData("2024-12-31", "2025-01-01", true)]
    [InlineData(null, "2025-01-31", true)]
    public void TheMonthRuleWaitsForTheCalendarMonthToChange(string? rated, string now, bool holds)
    {
        using var game = new AdGame(regionRequiresConsent: false);
        if (rated != null)
            StoredSettings.Current.SetInt(PlayerPrefsConstant.TimeOfRating,
                (int)DateTimeOffset.Parse(rated + "T12:00:00Z").ToUnixTimeSeconds());
        // The rule compares calendar months, not days: 31 January to 1 February holds after one
        // day, while 1 to 31 January fails after thirty. With no rating stored it holds. Noon UTC
        // keeps the date the same in time zones less than twelve hours away.
        game.Clock.Now = DateTimeOffset.Parse(now + "T12:00:00Z");
        Assert.Equal(holds, RatingClock.HasMonthPassed());
    }

    [Theory]
    [InlineData(7, new[] { Status.WIN, Status.WIN }, true)]
    [InlineData(6, new[] { Status.WIN, Status.WIN }, false)]
    [InlineData(7, new[] { Status.LOSS, Status.WIN }, false)]
    [InlineData(7, new[] { Status.WIN }, false)]
    public void TheOnlinePromptWaitsInTheHomeQueueAfterTwoWinsInARowOfMoreThanSixMatches(int played,
        Status[] history, bool shown)
    {
        // Each failing row breaks one condition: six matches are too few, a loss as the newest
        // result ends the streak, and a single win is not yet two.
        DataManager.UIData.playerDetails.totalMatchPlayed = played;
        using var game = Game(history);
        game.Home();
        Assert.Equal(shown, Popup != null);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("tap outside")]
    [InlineData("back key")]
    public void EveryWayOfClosingTheOnlinePromptActsAsItsCloseButtonOnce(string way)
    {
        using var game = Game(TwoWins);
        var later = 0;
        game.Home();
        var popup = Popup!;
        // This entry waits behind the prompt, so its callback running shows that the close has
        // freed the queue.
        NotificationManager.SchedulePopup(new NotificationObject(() => later++, NotificationPriority.P2));
        Action close = way switch
        {
            "close button" => popup.CloseButton.Press,
            "tap outside" => DependencyManager.instance!.DismissPopup,
            _ => TabSwitch.Instance!.OnEscape,
        };
        // The action is tied to this popup and called twice, as with a double tap. Only one event
        // may be sent.
        close();
        close();
        game.Seconds(1);

        Assert.Equal(1, game.Analytics.Events.Count(e => e.Name == "app_rate_event"));
        Assert.Equal(1, later);
        // Closing the online prompt stores the rating time, just as rating does, so both prompts
        // are held back until the month changes.
        Assert.True(StoredSettings.Current.HasKey(PlayerPrefsConstant.TimeOfRating));
        Assert.False(RateAppService.Instance!.CanShowPopUp());
        Assert.False(FSRateAppService.Instance!.HasMonthPassed());
    }

    [Fact]
    public void SubmittingShowsTheStarsSheetOnceAndItsStarsCountAsARating()
    {
        using var game = Game(TwoWins);
        game.Home();
        Popup!.SubmitButton.Press();
        game.Seconds(1);
        // Kept in a local because the stage lets go of the sheet at once, while its node lives on
        // to show the thanks.
        var sheet = game.Stage.ReviewSheet!;
        sheet.Rate(5);
        sheet.SubmitButton.Press();
        game.Seconds(1);
        Assert.Null(game.Stage.ReviewSheet);
        // The stars are thanked for before the sheet goes.
        Assert.True(sheet.IsThanking);
        Assert.NotNull(UiQuery.FindText(game.World, ReviewSheetLayout.Thanks));
        game.Seconds(ReviewSheet.ThanksSeconds);
        Assert.False(sheet.Node.IsAlive);
        Assert.True(StoredSettings.Current.HasKey(PlayerPrefsConstant.TimeOfRating));
        Assert.False(RateAppService.Instance!.HasReviewInfo);
        Assert.Equal(1, game.Services.Review.SheetsShown);
        Assert.False(NotificationManager.IsNotificationDisplaying());
    }

    [Fact]
    public void AReviewSheetThatFailsToLaunchIsLoggedAndCountsAsNoRating()
    {
        using var game = Game(TwoWins);
        game.Home();
        // Set after the arrival home, so the prompt opens as usual and only the launch of the
        // sheet fails. The loaded review is used up all the same, but no rating time is stored.
        game.Services.Review.FailLaunch = Penalty.Services.Review.ReviewErrorCode.ErrorLaunchingFlow;
        Popup!.SubmitButton.Press();
        game.Seconds(1);
        Assert.Null(game.Stage.ReviewSheet);
        Assert.Equal(1, game.Logged("Could Not Show Review"));
        Assert.False(StoredSettings.Current.HasKey(PlayerPrefsConstant.TimeOfRating));
        Assert.False(RateAppService.Instance!.HasReviewInfo);
        Assert.Equal(0, game.Services.Review.SheetsShown);
    }

    [Fact]
    public void AServiceMadeInAMonthWhereTheRuleFailsLoadsNoReviewEvenWhenTheMonthChanges()
    {
        using var game = Game(TwoWins, rated: Now.AddDays(-1));
        // Forty days later the month rule holds again, but the service loaded no review when it
        // was made, and without one the popup may not show.
        game.Clock.Advance(TimeSpan.FromDays(40));
        Assert.True(RateAppService.Instance!.HasMonthPassed());
        Assert.False(RateAppService.Instance.CanShowPopUp());
        game.Home();
        Assert.Null(Popup);
    }

    [Fact]
    public void ThePracticePromptNeedsTwoWinsClosingItResetsThemAndTwoSheetsEndIt()
    {
        using var game = Game([]);
        var service = FSRateAppService.Instance!;
        // A loss between two wins does not reset the count, so this prompt needs two wins but not
        // two in a row, unlike the online one.
        service.UpdateTotalWins(true);
        service.UpdateTotalWins(false);
        Assert.False(service.CanShowRatePopup());
        service.UpdateTotalWins(true);
        Assert.True(service.CanShowRatePopup());

        game.Home();
        game.Flow.World.Find<TabSwitch>()!.StartRoutine(FSRateApp.CheckRating());
        // CheckRating runs as a routine, so the prompt is on the stack only after some game time.
        game.Seconds(1.5);
        var popup = DependencyManager.instance!.Stack.Select(n => n.GetInChildren<FSRateApp>()).First(p => p != null)!;
        popup.CloseButton.Press();
        game.Seconds(1);
        // Closing this prompt costs the collected wins but stores no rating time, so two more wins
        // can bring it back in the same month.
        Assert.Equal(0, service.GetTotalWins());
        Assert.True(service.HasMonthPassed());

        // Two more wins, and this time the popup's submit brings the store's sheet.
        service.UpdateTotalWins(true);
        service.UpdateTotalWins(true);
        game.Flow.World.Find<TabSwitch>()!.StartRoutine(FSRateApp.CheckRating());
        game.Seconds(1.5);
        DependencyManager.instance!.Stack.Select(n => n.GetInChildren<FSRateApp>()).First(p => p != null)!
            .SubmitButton.Press();
        game.Seconds(1);
        game.Stage.ReviewSheet!.Finish(4);
        game.Seconds(1);
        Assert.Equal(1, service.GetRateAppShownCount());
        Assert.Equal(0, service.GetTotalWins());
        Assert.False(service.HasReviewInfo);
    }

    [Fact]
    public void TwoWonPracticeLevelsOpenThePromptOverTheLevelCompleteScreen()
    {
        using var game = Game([]);
        game.Practice();
        var match = PracticeModeManager.Instance!;
        // A function rather than a value, because the stack has to be searched again after each
        // level.
        FSRateApp? Prompt() => DependencyManager.instance?.Stack.Select(n => n.GetInChildren<FSRateApp>())
            .FirstOrDefault(p => p != null);

        // A win and a loss leave the count at one and bring no prompt; the win below makes it two.
        // The four seconds let the screen after the level come up.
        foreach (var won in new[] { true, false })
        {
            match.SettleLevel(won);
            game.Seconds(4);
        }
        Assert.Equal(1, FSRateAppService.Instance!.GetTotalWins());
        Assert.Null(Prompt());

        match.SettleLevel(true);
        game.Seconds(4);
        Assert.NotNull(Prompt());
    }

    [Fact]
    public void AfterTwoPracticeSheetsTheReviewIsNoLongerLoaded()
    {
        // The limit of two sheets belongs to the practice prompt alone: with the count stored
        // beforehand its service loads no review, while the online service still does.
        using var game = Game([], more: s => s.SetInt(FSRateAppService.rateAppShownCount, 2));
        game.Seconds(2);
        Assert.False(FSRateAppService.Instance!.HasReviewInfo);
        Assert.True(RateAppService.Instance!.HasReviewInfo);
    }
}
