using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>
/// A training mannequin's rock on its weighted base: a hit tips it back, and a damped spring brings it upright.
/// </summary>
public sealed class StopperSway : Component
{
    /// <summary>The first lean of a hit, radians; then how fast it swings and how soon it dies down.</summary>
    public const float HitLean = 0.42f, Stiffness = 70, Damping = 5.5f;

    float angle, velocity;

    public float Lean => angle;

    public void Hit() => velocity = -HitLean * MathF.Sqrt(Stiffness);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        velocity += (-Stiffness * angle - Damping * velocity) * dt;
        angle += velocity * dt;
        // Tips back towards the goal, about the base's front edge at its feet.
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
    }
}
