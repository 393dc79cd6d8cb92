/*
 * Works out the ball's world centre and radius afresh for each query, then either leaves the sweep
 * to SweepMath or pulls a point onto the surface.
 */
using System.Numerics;

namespace Penalty.Engine;

/// <summary>A ball-shaped trigger volume; a scaled node scales it by its largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    (Vector3 Centre, float Radius) World3D()
    {
        var (_, scale) = WorldFrame();
        return (Vector3.Transform(Center, Node.WorldMatrix), Radius * MaxOf(scale));
    }

    internal override float? Sweep(Vector3 start, Vector3 delta, float radius)
    {
        var (centre, own) = World3D();
        return SweepMath.Sphere(start, delta, centre, own + radius);
    }

    internal override Vector3 ClosestPoint(Vector3 point)
    {
        var (centre, own) = World3D();
        var offset = point - centre;
        var distance = offset.Length();
        // A point inside is its own answer, which also spares a point at the centre a division by
        // zero.
        return distance <= own ? point : centre + offset / distance * own;
    }
}
