using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// One cross-section of a <see cref="Loft"/>: an ellipse around <see cref="Center"/> with radii along the ring's
/// side and front axes. <see cref="Shape"/>, when given, scales the radius at evenly spaced angles starting at the
/// side axis and turning towards the front, for cross-sections that are not elliptic.
/// </summary>
public sealed record LoftRing(Vector3 Center, Vector2 Radii)
{
    public LoftRing(Vector3 center, float radius) : this(center, new Vector2(radius)) { }

    public float[]? Shape { get; init; }
    public BoneWeight? Weight { get; init; }
    public Vector4? Color { get; init; }

    /// <summary>The radius scale at a fraction 0..1 of the way round.</summary>
    public float ShapeAt(float fraction)
    {
        if (Shape is not { Length: > 0 } s) return 1;
        var x = fraction * s.Length;
        var i = (int)MathF.Floor(x);
        var f = x - i;
        return s[((i % s.Length) + s.Length) % s.Length] * (1 - f) + s[(i + 1) % s.Length] * f;
    }
}
