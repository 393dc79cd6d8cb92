using System.Numerics;

namespace Penalty.Game.Practice;

/// <summary>
/// The target area in the goal mouth, in the local plane of the targets' anchor: x across, y up. Still targets
/// stand one per quadrant, at least <see cref="buffer"/> from the centre lines.
/// </summary>
public static class BullsEyeArea
{
    public const float width = 2.6f;
    public const float height = 0.7f;
    public const float buffer = 0.2f;

    /// <summary>Where the anchor hangs: the area's centre, just in front of the goal line.</summary>
    public static readonly Vector3 AnchorPosition = new(0, 1.16f, 52.55f);

    /// <summary>A random point of quadrant <paramref name="index"/> (0 top right, 1 bottom right, 2 top left,
    /// 3 bottom left); any other index is the centre.</summary>
    public static Vector3 RandomInQuadrant(int index, Random random)
    {
        var a = Uniform(random, buffer, width);
        var b = Uniform(random, buffer, height);
        return index switch
        {
            0 => new Vector3(a, b, 0),
            1 => new Vector3(a, -b, 0),
            2 => new Vector3(-a, b, 0),
            3 => new Vector3(-a, -b, 0),
            _ => Vector3.Zero,
        };
    }

    /// <summary>A draw between two values with both ends included, as the engine's shared source gives.</summary>
    public static float Uniform(Random random, float from, float to) => from + (to - from) * random.NextSingle();

    /// <summary>Whether the ball's point on the goal plane lies within the hit reach of a target (z ignored).
    /// </summary>
    public static bool Hits(Vector3 ball, Vector3 target) =>
        Vector2.Distance(new Vector2(ball.X, ball.Y), new Vector2(target.X, target.Y)) < TargetLook.HitReach;
}
