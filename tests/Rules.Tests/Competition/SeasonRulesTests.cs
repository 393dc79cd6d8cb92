using Penalty.Rules.Competition;

namespace Penalty.Tests.Rules;

public sealed class SeasonRulesTests
{
    [Theory]
    [InlineData(0, 0, 10, 21, 10, 0, false)]
    [InlineData(20, 3, 5, 21, 0, 4, true)] // a full bar lifts a tier
    [InlineData(20, 3, 40, 21, 10, 4, true)] // never two: the medals above the bar are kept
    [InlineData(24, 19, 1, 21, 0, 20, true)] // onto the last tier
    [InlineData(10, 20, 25, 21, 10, 20, false)] // on the last tier medals no longer count
    [InlineData(10, 3, 0, 21, 10, 3, false)]
    public void Medals_fill_the_bar_and_lift_one_tier(int medals, int tier, int trophy, int tiers, int bar,
        int reached, bool lifted) =>
        Assert.Equal((bar, reached, lifted), SeasonMedals.Add(medals, tier, trophy, tiers));

    [Theory]
    [InlineData(true, false, false, 5, 0, false, SeasonClaimVerdict.AlreadyClaimed)]
    [InlineData(false, true, false, 5, 0, true, SeasonClaimVerdict.NeedsPass)]
    [InlineData(false, false, false, 2, 3, true, SeasonClaimVerdict.TierNotReached)]
    [InlineData(false, true, true, 0, 0, false, SeasonClaimVerdict.Claimable)] // tier 0 needs no tier before it
    [InlineData(false, false, false, 3, 3, true, SeasonClaimVerdict.Claimable)]
    [InlineData(false, true, true, 3, 3, false, SeasonClaimVerdict.PreviousUnclaimed)]
    public void Claims_follow_the_rules_in_order(bool claimed, bool premium, bool pass, int progress, int tier,
        bool previous, SeasonClaimVerdict verdict) =>
        Assert.Equal(verdict, SeasonClaimRules.Check(claimed, premium, pass, progress, tier, previous));
}
