/*
 * Checks how AdPaidDataManager adds up ad revenue and reports it. UpdateValue adds one impression
 * in dollars, sends the new total and reports each threshold that the total reaches for the first
 * time. The tests read the reports from game.Analytics and the progress from
 * StoredSettings.Current, which keeps the index of the last threshold reported.
 */
using Penalty.Game.Ads;
using Penalty.Game.Core;

namespace Penalty.Tests.Game.Ads;

public sealed class LifetimeValueTests
{
    /// <summary>Impressions in dollars, and the thresholds they report in order.</summary>
    [Theory]
    [InlineData(new[] { 0.02 }, new string[0])]
    [InlineData(new[] { 0.03614 }, new[] { "LTV_1_Event" })]
    [InlineData(new[] { 0.02, 0.02 }, new[] { "LTV_1_Event" })]
    [InlineData(new[] { 0.11 }, new[] { "LTV_1_Event", "LTV_2_Event", "LTV_3_Event" })]
    [InlineData(new[] { 0.11, 0.01 }, new[] { "LTV_1_Event", "LTV_2_Event", "LTV_3_Event" })]
    public void EachThresholdIsReportedOnceWhenFirstReachedAndEveryImpressionSendsTheTotal(double[] impressions,
        string[] reported)
    {
        using var game = new AdGame();
        foreach (var dollars in impressions) AdPaidDataManager.Instance.UpdateValue(dollars);

        var app = game.Analytics.AppEvents();
        Assert.Equal(reported, app.Where(e => e.Name.StartsWith("LTV_")).Select(e => e.Name));
        // The game's own analytics has to receive the same thresholds in the same order as the app
        // events.
        Assert.Equal(reported, game.Analytics.Events.Where(e => e.Name.StartsWith("LTV_")).Select(e => e.Name));
        var totals = app.Where(e => e.Name == AdPaidDataManager.RevenueEvent).Select(e => e.Value).ToList();
        Assert.Equal(impressions.Length, totals.Count);
        // The total is sent in hundredths of a dollar: 0.11 and then 0.01 make the last value 12.
        Assert.Equal(impressions.Sum() * 100, totals[^1], 3);
        var stored = StoredSettings.Current;
        // The index counts from zero, so three reported thresholds store 2. With none reported
        // nothing is stored, and the default of -1 matches 0 - 1.
        Assert.Equal(reported.Length - 1, stored.GetInt(AdPaidDataManager.LTV_INDEX_RECORDED, -1));
    }

    [Fact]
    public void TheSocialNetworkHearsOnceThatTheAppOpened()
    {
        using var game = new AdGame();
        Assert.Equal([(Penalty.Game.SignIn.FacebookLogin.AppActivated, 0.0)],
            game.Analytics.AppEvents().Where(e => e.Name == Penalty.Game.SignIn.FacebookLogin.AppActivated));
    }

    [Fact]
    public void OnceTheLastThresholdIsReportedOnlyTheTotalFollows()
    {
        using var game = new AdGame();
        // One dollar passes all 15 thresholds in a single call, which leaves 14 as the stored
        // index. The next five dollars add only a second total.
        AdPaidDataManager.Instance.UpdateValue(1.0);
        Assert.Equal(15, game.Analytics.AppEvents().Count(e => e.Name.StartsWith("LTV_")));
        AdPaidDataManager.Instance.UpdateValue(5.0);
        Assert.Equal(15, game.Analytics.AppEvents().Count(e => e.Name.StartsWith("LTV_")));
        Assert.Equal(2, game.Analytics.AppEvents().Count(e => e.Name == AdPaidDataManager.RevenueEvent));
        Assert.Equal(14, StoredSettings.Current.GetInt(AdPaidDataManager.LTV_INDEX_RECORDED, -1));
    }
}
