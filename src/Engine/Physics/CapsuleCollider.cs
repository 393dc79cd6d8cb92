using System.Numerics;

namespace Penalty.Engine;

/// <summary>A pill-shaped trigger volume (posts, limbs): <see cref="Height"/> end to end along
/// <see cref="Axis"/> (0 x, 1 y, 2 z), rounded with <see cref="Radius"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    int axis = 1;

    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2;
    public int Axis { get => axis; set => axis = Math.Clamp(value, 0, 2); }

    (Vector3 A, Vector3 B, float Radius) World3D()
    {
        var (_, scale) = WorldFrame();
        var across = axis switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            1 => MathF.Max(scale.X, scale.Z),
            _ => MathF.Max(scale.X, scale.Y),
        };
        var radius = Radius * across;
        // The straight part shrinks as the rounded ends take their share of the height.
        var halfStraight = MathF.Max(0, Height * scale[axis] / 2 - radius) / MathF.Max(scale[axis], 1e-6f);
        var along = Vector3.Zero;
        along[axis] = halfStraight;
        var world = Node.WorldMatrix;
        return (Vector3.Transform(Center - along, world), Vector3.Transform(Center + along, world), radius);
    }

    internal override float? Sweep(Vector3 start, Vector3 delta, float radius)
    {
        var (a, b, own) = World3D();
        return SweepMath.Capsule(start, delta, a, b, own + radius);
    }

    internal override Vector3 ClosestPoint(Vector3 point)
    {
        var (a, b, own) = World3D();
        var core = SweepMath.ClosestOnSegment(point, a, b);
        var offset = point - core;
        var distance = offset.Length();
        return distance <= own ? point : core + offset / distance * own;
    }
}
