using System.Numerics;

namespace Penalty.Game.Mechanics;

/// <summary>The drag that settles a ball once its shot is over: sideways it always opposes the motion and never
/// reverses it; along z it draws the ball towards the goal line from either side.</summary>
public static class BallSlowing
{
    public const float K = 0.038013272f;

    /// <summary>z beyond which the ball counts as behind the goal line.</summary>
    public const float BehindLineZ = 52f;

    public static Vector3 Apply(Vector3 velocity, float z, float dt)
    {
        var dx = 2 * K * velocity.X * velocity.X * dt;
        var dz = 2 * K * velocity.Z * velocity.Z * dt;
        var vx = MathF.Sign(velocity.X) * MathF.Max(MathF.Abs(velocity.X) - dx, 0);
        var vz = z > BehindLineZ ? velocity.Z - dz : velocity.Z + dz;
        return velocity with { X = vx, Z = vz };
    }
}
