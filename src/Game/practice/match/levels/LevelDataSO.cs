using System.Collections.Immutable;

namespace Penalty.Game.Practice;

/// <summary>One practice level: balls, the points to win, and its wind, stoppers and bulls-eye targets.</summary>
public sealed record LevelDataSO
{
    public const int DefaultBalls = 5, DefaultTarget = 3;

    /// <summary>The definition's number label.</summary>
    public int levelNumber { get; init; }

    public int shootBallCount { get; init; } = DefaultBalls;

    /// <summary>Points needed to win; the opponent's target too.</summary>
    public int targetHitCount { get; init; } = DefaultTarget;

    /// <summary>Whether the definition may be drawn when the next level is chosen at random.</summary>
    public bool useInRandomizer { get; init; } = true;

    [System.Text.Json.Serialization.JsonIgnore]
    public bool UseInRandomizer => useInRandomizer;

    public StarBullsEyeInfo bullsEyeInfo { get; init; } = new();
    public StarWindInfo windInfo { get; init; } = new();
    public ImmutableArray<StarStopperInfoData> stoppers { get; init; } = [];
}
