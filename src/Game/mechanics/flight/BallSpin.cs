/*
 * Turns the ball's motion into rotation and keeps no state: Step bounds the angles, Rotate applies
 * such angles to an orientation the caller carries between steps.
 */
using System.Numerics;

namespace Penalty.Game.Mechanics;

/// <summary>How far the ball turns in one step, radians about the world axes: it rolls with its speed and, in
/// the air, spins about the vertical with its bend.</summary>
public static class BallSpin
{
    const float RollRate = 4;
    const float AirRollLimit = 0.1f;
    const float GroundRollLimit = 0.3f;
    const float SideSpinLimit = 0.45f;
    const float NoSideSpin = 0.5f;

    public static Vector3 Step(Vector3 velocity, Vector3 acceleration, float height, float groundHeight,
        float totalTime, float dt)
    {
        if (height > groundHeight)
        {
            var ax = acceleration.X;
            // Past the dead zone, spin grows from a tenth of the bend to all of it over the first
            // second: 2 gives 0.2 at the start.
            var spinY = ax > -NoSideSpin && ax < NoSideSpin
                ? 0
                : Math.Clamp(float.Lerp(0.1f * ax, ax, Math.Clamp(totalTime, 0, 1)), -SideSpinLimit, SideSpinLimit);
            return new Vector3(Math.Clamp(RollRate * velocity.Z * dt, -AirRollLimit, AirRollLimit), spinY,
                Math.Clamp(RollRate * velocity.X * dt, -AirRollLimit, AirRollLimit));
        }
        return new Vector3(Math.Clamp(RollRate * velocity.Z * dt, -GroundRollLimit, GroundRollLimit), 0,
            Math.Clamp(-RollRate * velocity.X * dt, -GroundRollLimit, GroundRollLimit));
    }

    public static Quaternion Rotate(Quaternion rotation, Vector3 spin)
    {
        // Math.Clamp passes NaN through, and one such component spoils the sum; turning by it
        // would leave the orientation NaN for good.
        if (!float.IsFinite(spin.X + spin.Y + spin.Z)) return rotation;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin.X)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, spin.Y)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin.Z);
        // Concatenate applies the existing rotation first, which keeps the turn about world axes;
        // normalizing stops rounding errors building up.
        return Quaternion.Normalize(Quaternion.Concatenate(rotation, turn));
    }
}
