using System.Numerics;

namespace Penalty.Engine;

/// <summary>Rotations in the world's left-handed frame, where a node's forward is +z and its right +x.</summary>
public static class Rotations
{
    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var hint = up ?? Vector3.UnitY;
        var right = Vector3.Cross(hint, f);
        if (right.LengthSquared() < 1e-12f)
            right = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, f);
        right = Vector3.Normalize(right);
        var u = Vector3.Cross(f, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Turns a node to face a point in the world.</summary>
    public static void LookAt(this Node node, Vector3 target, Vector3? up = null) =>
        node.Rotation = LookRotation(target - node.Position, up);
}
