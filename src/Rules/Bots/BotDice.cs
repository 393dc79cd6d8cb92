namespace Penalty.Rules.Bots;

/// <summary>The two kinds of draw the simulated opponents make.</summary>
public static class BotDice
{
    // The inclusive draw is a grid of this many steps, so that both 0 and 1 can come up.
    const int UnitSteps = 1 << 24;

    /// <summary>A uniform float from 0 to 1, both ends included.</summary>
    public static float NextUnitInclusive(this Random random) => random.Next(UnitSteps + 1) / (float)UnitSteps;

    /// <summary>A uniform double from 0 up to 1 narrowed to a float; the narrowing can round it up to 1.</summary>
    public static float NextNarrowed(this Random random) => (float)random.NextDouble();
}
