using System.Numerics;

namespace Penalty.Rules.Mechanics;

/// <summary>Fixed points of the pitch in world units: x across the goal, y up, z from the spot to the goal.</summary>
public static class PitchConstants
{
    public const float BALL_RADIUS = 0.1283721f;

    /// <summary>The goal-line plane.</summary>
    public const float GoalZPlane = 52.45f;

    /// <summary>The plane where stoppers stand.</summary>
    public const float StopperZPlane = 45f;

    /// <summary>The shot calculation's stepped predictions use the same step as the ball's flight.</summary>
    public const float FlightStep = 0.02f;

    /// <summary>The default kick spot.</summary>
    public static readonly Vector3 BALL_POSITION = new(0, BALL_RADIUS, 35.5f);

    /// <summary>The keeper's spot; its z is the keeper's plane.</summary>
    public static readonly Vector3 KEEPER_POSITION = new(0, 0, 51.45f);

    /// <summary>The keeper input's no-swipe marker.</summary>
    public static readonly Vector2 KEEPER_DEFAULT_INPUT = new(0.5f, 0.5f);

    /// <summary>The two practice kick distances from the keeper; the second is the long one.</summary>
    public static ReadOnlySpan<float> KEEPER_BALL_DISTANCE_ARRAY => [16f, 22.5f];

    /// <summary>The side walls of the wall special shot.</summary>
    public static readonly WallData STRIKER_WALL_DATA = new(42.7f, 15f, 3.6f, 2.95f, 1.5f, WallData.EnabledWall.BOTH);
}
