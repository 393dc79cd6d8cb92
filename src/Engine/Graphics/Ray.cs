using System.Numerics;

namespace Penalty.Engine;

/// <summary>A half-line from <see cref="Origin"/> along the unit vector <see cref="Direction"/>.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>The distance along the ray to a plane, or none when the ray is parallel or points away.</summary>
    public float? Intersect(Plane plane)
    {
        var facing = Vector3.Dot(plane.Normal, Direction);
        if (MathF.Abs(facing) < 1e-6f) return null;
        var t = -(Vector3.Dot(plane.Normal, Origin) + plane.D) / facing;
        return t >= 0 ? t : null;
    }
}
