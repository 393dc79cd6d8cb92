using System.Numerics;

namespace Penalty.Game.Core;

/// <summary>
/// Rotations as Euler angles in degrees, each within [0, 360): roll about z first, then pitch about x, then yaw
/// about y, the order in which cameras and animations are authored.
/// </summary>
public static class EulerAngles
{
    const float DegreesPerRadian = 180 / MathF.PI;
    const float GimbalLimit = 0.9999f;

    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y / DegreesPerRadian, degrees.X / DegreesPerRadian,
            degrees.Z / DegreesPerRadian);

    public static Vector3 FromRotation(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var sinPitch = Math.Clamp(-forward.Y, -1, 1);
        float pitch = MathF.Asin(sinPitch), yaw, roll;
        if (MathF.Abs(sinPitch) < GimbalLimit)
        {
            yaw = MathF.Atan2(forward.X, forward.Z);
            roll = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis, so all of it goes to yaw.
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0;
        }
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    /// <summary>The rotation whose forward (+z) points along <paramref name="forward"/> and whose up leans toward
    /// <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    static float Wrap(float radians)
    {
        var degrees = radians * DegreesPerRadian % 360;
        return degrees < 0 ? degrees + 360 : degrees;
    }
}
