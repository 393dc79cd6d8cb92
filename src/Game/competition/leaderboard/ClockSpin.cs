using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Competition;

/// <summary>The countdown's clock, turning at the speed the countdown gives it: faster in the last hour.</summary>
public sealed class ClockSpin : Component
{
    const float DegreesPerSecond = 90;

    public float Speed { get; set; }
    float angle;

    protected override void Update()
    {
        angle = (angle + Speed * DegreesPerSecond * Time.DeltaTime) % 360;
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathF.PI / 180);
    }
}
