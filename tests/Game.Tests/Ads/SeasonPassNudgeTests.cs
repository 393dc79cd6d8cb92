/*
 * Checks when the season pass is offered by putting the singleton popup manager through scripted
 * app openings on a test clock. The constructor makes the test world current and places an unowned
 * current season in the static UIData, and Dispose clears those fields before the world itself
 * goes. Opening stands for one app start, Rule sets the three remote limits, and the tests compare
 * the offers made with the keys left in the stored settings.
 */
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Rules.Competition;
using Penalty.Tests.Game.Support;
using N = Penalty.Game.Ads.SeasonPassPopupManager;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Ads;

/// <summary>The pass's nudge over scripted openings: the first days of a season only, so many a day, every n-th
/// counted opening, never twice in a row, and once per fresh opening.</summary>
public sealed class SeasonPassNudgeTests : IDisposable
{
    readonly TestWorld world = new();

    public SeasonPassNudgeTests()
    {
        world.World.MakeCurrent();
        UI.seasonObject = new SeasonObject { premiumEnabled = false, isCurrentSeason = true };
        // The season has just begun: its twenty days lie ahead.
        UI.seasonRefreshTimeLeft = world.Clock.Now.AddDays(20).ToUnixTimeMilliseconds();
    }

    public void Dispose()
    {
        (UI.seasonObject, UI.seasonRefreshTimeLeft) = (null, 0);
        world.Dispose();
    }

    /// <summary>
    /// A look uses up IsFreshOpen, so it has to be set again here; without it the second look of
    /// the same opening would return false whatever the limits say.
    /// </summary>
    static bool Opening()
    {
        N.Instance.IsFreshOpen = true;
        return N.Instance.ShowSeasonPurchasePopup();
    }

    static void Rule(int maxDays, int perDay, int gap)
    {
        var remote = RemoteConfigPreferences.Instance;
        remote.SetSeasonPassMaxDays(maxDays);
        remote.SetSeasonPassMaxFrequencyPerDay(perDay);
        remote.SetSeasonPassNthOpeningGap(gap);
    }

    [Fact]
    public void A_week_of_openings_offers_the_pass_once_a_day_in_the_seasons_first_five_days()
    {
        var offers = new List<int>();
        for (var day = 0; day < 7; day++)
        {
            world.Clock.Now = world.Clock.Now.AddHours(1);
            var today = 0;
            for (var opening = 0; opening < 6; opening++)
            {
                if (Opening()) today++;
                // A second look in the same opening offers nothing and counts nothing.
                Assert.False(N.Instance.ShowSeasonPurchasePopup());
                world.Clock.Now = world.Clock.Now.AddHours(2);
            }
            offers.Add(today);
            // One hour before the openings and six steps of two hours make 13, so this fills the
            // day to 24 and the next day's openings fall at the same hours.
            world.Clock.Now = world.Clock.Now.AddHours(24 - 13);
        }
        // The fifth day still has more than 15 days left, the sixth begins with 14 days and 23
        // hours, which is past the first five of twenty.
        Assert.Equal([1, 1, 1, 1, 1, 0, 0], offers);
    }

    [Theory]
    [InlineData(4, 3, new[] { 0, 4, 8 })]
    [InlineData(1, 3, new[] { 0, 2, 4 })] // the opening right after an offer is always refused
    [InlineData(0, 3, new int[0])] // a gap of 0 would divide by zero: no offer
    [InlineData(4, -1, new int[0])] // switched off
    public void Offers_follow_the_gap_and_the_daily_count(int gap, int perDay, int[] expected)
    {
        Rule(5, perDay, gap);
        // The clock stands still, so the twelve openings share one day. With a gap of 1 the offers
        // at 0, 2 and 4 use up the three a day, which is why 6 is refused.
        var offered = Enumerable.Range(0, 12).Where(_ => Opening()).ToList();
        Assert.Equal(expected, offered);
    }

    [Fact]
    public void The_pass_owned_or_the_season_too_far_on_ends_the_look_without_counting()
    {
        UI.seasonObject!.premiumEnabled = true;
        Assert.False(Opening());
        Assert.False(N.Instance.IsFreshOpen);
        Assert.False(StoredSettings.Current.HasKey(N.AppOpeningFrequency));

        UI.seasonObject.premiumEnabled = false;
        // With five days allowed out of twenty, the edge lies at 15 days left: 14.9 is refused and
        // leaves no count, exactly 15 is still offered.
        UI.seasonRefreshTimeLeft = world.Clock.Now.AddDays(14.9).ToUnixTimeMilliseconds();
        Assert.False(Opening());
        Assert.False(StoredSettings.Current.HasKey(N.AppOpeningFrequency));
        UI.seasonRefreshTimeLeft = world.Clock.Now.AddDays(15).ToUnixTimeMilliseconds();
        Assert.True(Opening());
        Rule(-1, 1, 4);
        Assert.False(Opening());
    }

    [Fact]
    public void A_new_local_day_starts_the_counts_afresh_and_drops_the_old_days_key()
    {
        Assert.True(Opening());
        var first = StoredSettings.Current.GetString(N.LastCheckedDateKey);
        Assert.True(StoredSettings.Current.HasKey(N.PurchasePopupFrequencyPrefix + first));
        world.Clock.Now = world.Clock.Now.AddDays(1);

        // Straight after an offer this opening would be refused on the same day, so the offer
        // shows that the count began again.
        Assert.True(Opening());
        var second = StoredSettings.Current.GetString(N.LastCheckedDateKey);
        Assert.NotEqual(first, second);
        Assert.False(StoredSettings.Current.HasKey(N.PurchasePopupFrequencyPrefix + first));
        Assert.Equal(1, StoredSettings.Current.GetInt(N.PurchasePopupFrequencyPrefix + second));
    }
}
