namespace Penalty.Rules.Competition;

/// <summary>
/// The medal count toward the next tier, as the device plays it out and the server keeps it: a claim that fills
/// the bar lifts the player one tier (never two) and keeps the medals above the full bar; on the last tier medals
/// no longer count.
/// </summary>
public static class SeasonMedals
{
    public const int PerTier = 25;

    /// <summary>The medals and tier after a claim worth <paramref name="trophy"/> medals on a track of
    /// <paramref name="tierCount"/> tiers, and whether it lifted a tier.</summary>
    public static (int Medals, int Tier, bool Lifted) Add(int medals, int tier, int trophy, int tierCount)
    {
        if (tier >= tierCount - 1 || trophy <= 0) return (medals, tier, false);
        var sum = medals + trophy;
        return sum >= PerTier ? (sum % PerTier, tier + 1, true) : (sum, tier, false);
    }
}
