using System.Collections.Immutable;
using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>The house keeper's random picks: a swipe direction, and a dive for a ball the grid has no dive for.
/// </summary>
public static class PracticeKeeperConstants
{
    public static readonly ImmutableArray<SwipeDirection> SwipeDirectionValues = [.. Enum.GetValues<SwipeDirection>()];

    /// <summary>The dives A to Q; OUT is no dive.</summary>
    public static readonly ImmutableArray<Anims> AnimsValues =
        [.. Enum.GetValues<Anims>().Where(a => a != Anims.OUT)];

    public static SwipeDirection GetRandomSwipeDirectionValue(Random random) =>
        SwipeDirectionValues[random.Next(SwipeDirectionValues.Length)];

    public static Anims GetRandomAnimValue(Random random) => AnimsValues[random.Next(AnimsValues.Length)];
}
