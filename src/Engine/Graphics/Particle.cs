using System.Numerics;

namespace Penalty.Engine;

/// <summary>One live particle. Position and velocity are in the world, or in the system's node space when it
/// simulates locally. Angles in degrees.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float Size,
    float Rotation, float AngularVelocity, Vector4 Color)
{
    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0, 1) : 1;
}

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public sealed record ParticleBurst(float Time, int Count);

/// <summary>Where particles are born and which way they start, relative to the system's node (forward is +z).
/// </summary>
public enum EmitterShape
{
    /// <summary>From the centre, in any direction.</summary>
    Sphere,

    /// <summary>From a disc of the radius, spreading forward within the cone angle.</summary>
    Cone,

    /// <summary>Anywhere in a box of the given size, moving forward.</summary>
    Box,
}
