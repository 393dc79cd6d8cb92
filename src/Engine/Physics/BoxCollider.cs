using System.Numerics;

namespace Penalty.Engine;

/// <summary>A box-shaped trigger volume of <see cref="Size"/>, turned and scaled with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box's frame (turned, unscaled, centred on the box) and its inverse, and half its size.</summary>
    (Matrix4x4 Frame, Matrix4x4 Inverse, Vector3 Half) Frame()
    {
        var (frame, scale) = WorldFrame();
        frame = Matrix4x4.CreateTranslation(Center * scale) * frame;
        Matrix4x4.Invert(frame, out var inverse);
        return (frame, inverse, Vector3.Abs(Size * scale) / 2);
    }

    internal override float? Sweep(Vector3 start, Vector3 delta, float radius)
    {
        var (_, inverse, half) = Frame();
        return SweepMath.Box(Vector3.Transform(start, inverse), Vector3.TransformNormal(delta, inverse), half, radius);
    }

    internal override Vector3 ClosestPoint(Vector3 point)
    {
        var (frame, inverse, half) = Frame();
        return Vector3.Transform(SweepMath.ClosestOnBox(Vector3.Transform(point, inverse), half), frame);
    }
}
