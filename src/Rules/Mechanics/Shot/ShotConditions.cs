using System.Numerics;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// Everything one shot's calculation reads besides the swipe: tuning, goal, the striker's attributes, the kick spot,
/// wind, wall, stoppers and the random source. The random source is the only mutable part; give each match its own.
/// </summary>
public sealed record ShotConditions
{
    public ShotConditions(Random random) => Random = random;

    public Random Random { get; init; }
    public StrikerSO Striker { get; init; } = ShotTuning.Default.striker;
    public GoalGeometry Goal { get; init; } = GoalGeometry.Default;
    public StrikerAttributes Attributes { get; init; } = StrikerAttributes.Default;

    /// <summary>Where the ball lies before the kick.</summary>
    public Vector3 BallPosition { get; init; } = Constants.BALL_POSITION;

    public ShotWind Wind { get; init; } = ShotWind.None;
    public WallData Wall { get; init; } = ShotConstants.STRIKER_WALL_DATA;
    public StopperLine Stoppers { get; init; } = StopperLine.None;

    /// <summary>Where the calculation's diagnostic lines go; nowhere unless given.</summary>
    public ILogger Log { get; init; } = NullLogger.Instance;

    public static ShotConditions From(ShotTuning tuning, Random random) =>
        new(random) { Striker = tuning.striker, Goal = new GoalGeometry(tuning.goal) };
}
