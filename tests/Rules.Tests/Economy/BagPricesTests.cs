/*
 * Checks what it costs in gems to open a bag at once and how long a locked bag takes to unlock.
 */
using Penalty.Rules.Economy;

namespace Penalty.Tests.Rules.Economy;

public sealed class BagPricesTests
{
    /// <summary>
    /// Seconds are first cut to whole minutes, then tens of minutes are rounded up: 3601 s is still
    /// 60 minutes and 6 gems, 3660 s is 61 minutes and 7 gems, and 59 s costs nothing.
    /// </summary>
    [Theory]
    [InlineData(3600, 6)]
    [InlineData(3601, 6)]
    [InlineData(3660, 7)]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(12 * 3600, 72)]
    public void Opening_an_unlocking_bag_costs_a_gem_for_every_ten_minutes_begun(long secondsLeft, int gems) =>
        Assert.Equal(gems, BagPrices.UnlockingGems(secondsLeft));

    /// <summary>
    /// Type 5 gets the values of type 2. Position 1 shortens only the wait, since the gem price
    /// depends on type alone.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 18, 3 * 3600)]
    [InlineData(1, 7, 48, 8 * 3600)]
    [InlineData(2, 7, 72, 12 * 3600)]
    [InlineData(5, 7, 72, 12 * 3600)]
    [InlineData(2, 1, 72, 5)]
    public void A_locked_bag_has_its_types_price_and_unlock_time_and_the_first_bag_takes_five_seconds(int type,
        int position, int gems, long seconds) =>
        Assert.Equal((gems, seconds), (BagPrices.LockedGems(type), BagPrices.UnlockSeconds(type, position)));
}
