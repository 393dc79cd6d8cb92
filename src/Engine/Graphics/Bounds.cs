/*
 * Boxes are immutable values, so growing one returns a new box that the caller must keep. Of and
 * Transform both start from Empty and encapsulate points one by one.
 */
using System.Numerics;

namespace Penalty.Engine;

/// <summary>An axis-aligned box given by its minimum and maximum corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Min lies above Max, so the first point encapsulated becomes both corners.
    /// </summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) / 2;
    /// <summary>
    /// The clamp gives Empty a size of zero instead of negative infinity.
    /// </summary>
    public Vector3 Size => Vector3.Max(Max - Min, Vector3.Zero);
    public Vector3 Extents => Size / 2;
    public bool IsEmpty => Min.X > Max.X;

    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var b = Empty;
        foreach (var p in points) b = b.Encapsulate(p);
        return b;
    }

    public Bounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) =>
        other.IsEmpty ? this : IsEmpty ? other : new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Expand(float amount) => IsEmpty ? this : new(Min - new Vector3(amount), Max + new Vector3(amount));

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    /// <summary>The box around this box after a transform: it holds all eight transformed corners.</summary>
    public Bounds Transform(Matrix4x4 m)
    {
        // Even under the identity, Empty's corners would otherwise span the whole float range and
        // come back as a non-empty box.
        if (IsEmpty) return this;
        var b = Empty;
        for (var i = 0; i < 8; i++)
        {
            // Each bit of i picks Min or Max on one axis: i = 5 gives Max.X, Min.Y, Max.Z.
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y,
                (i & 4) == 0 ? Min.Z : Max.Z);
            b = b.Encapsulate(Vector3.Transform(corner, m));
        }
        return b;
    }
}
