namespace Penalty.Game.Core;

/// <summary>Where the match scene makes its match known while it runs; none outside a match.</summary>
public static class RunningMatch
{
    public static IRunningMatch? Current { get; set; }
}
