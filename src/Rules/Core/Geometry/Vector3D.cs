/*
 * Holds three mutable float coordinates; the arithmetic methods return a new instance and leave
 * both operands unchanged, and distance converts both points to System.Numerics vectors first.
 */
using System.Numerics;

namespace Penalty.Rules.Core;

/// <summary>A position inside the server's match records (ball, stoppers); fields keep their wire names.</summary>
public sealed class Vector3D
{
    public float x;
    public float y;
    public float z;

    public Vector3D() { }

    public Vector3D(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3D add(Vector3D a) => new(x + a.x, y + a.y, z + a.z);

    public Vector3D minus(Vector3D b) => new(x - b.x, y - b.y, z - b.z);

    /// <summary>
    /// Float division throws nothing on a zero factor: a non-zero component becomes infinite and a
    /// zero one NaN.
    /// </summary>
    public Vector3D divideBy(float factor) => new(x / factor, y / factor, z / factor);

    public float distance(Vector3D a) => Vector3.Distance(GetVector(), a.GetVector());

    public Vector3 GetVector() => new(x, y, z);

    public override string ToString() => $"({x}, {y}, {z})";
}
