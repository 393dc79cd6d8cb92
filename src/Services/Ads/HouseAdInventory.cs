/*
 * Holds a fixed list of house ads and hands out one at random. HouseAdNetwork calls Pick for each
 * load that succeeds, so the same ad can come twice in a row.
 */
namespace Penalty.Services.Ads;

/// <summary>The house ads both stand-in services serve: invented products, one picked at random per load.</summary>
public static class HouseAdInventory
{
    public static readonly IReadOnlyList<HouseAd> All =
    [
        new("glowgrip", "GLOWGRIP GLOVES", "Palms that never let go, even under floodlights.",
            "Palms that never let go", "GET A PAIR",
            "Nightfield Network"),
        new("zestbolt", "ZESTBOLT FIZZ", "Lime fizz for the last minute of extra time.",
            "Lime fizz for extra time", "TRY ONE",
            "Halftime Exchange"),
        new("cometboots", "COMET STUDS", "Feather-light boots with a spark in every step.",
            "A spark in every step", "SHOP NOW",
            "Nightfield Network"),
        new("pitchpal", "PITCHPAL COACH", "Your pocket coach: drills, stats and a whistle.",
            "Drills, stats, a whistle", "INSTALL",
            "Halftime Exchange"),
    ];

    /// <summary>
    /// Next excludes its upper bound, so four ads give an index from 0 to 3; an empty list would
    /// give 0 and throw.
    /// </summary>
    public static HouseAd Pick(Random random) => All[random.Next(All.Count)];
}
