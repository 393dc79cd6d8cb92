using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>The shine behind a result: it turns steadily and pulses between 0.9 and 1.1 of its size.</summary>
public sealed class ShineEffect : Component
{
    const float BaseScale = 0.9f;
    const float PulseAmount = 0.2f;
    const float PulseSeconds = 0.4f;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 50;

    public float scaleSpeed = 1;
    public bool isAnimating;

    float played;

    public void StartShine() => isAnimating = true;

    public void StopShine()
    {
        isAnimating = false;
        Node.LocalScale = Vector3.One;
    }

    /// <summary>The x and y scale after <paramref name="seconds"/> of shining.</summary>
    public static float ScaleAt(float seconds, float scaleSpeed)
    {
        var period = PulseSeconds / scaleSpeed;
        var phase = seconds % period / period;
        var p = phase < 0.5f ? phase * 2 : 2 - phase * 2;
        return BaseScale + PulseAmount * p;
    }

    protected override void Update()
    {
        if (!isAnimating) return;
        played += Time.DeltaTime;
        Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationSpeed * Time.DeltaTime * MathF.PI / 180);
        var s = ScaleAt(played, scaleSpeed);
        Node.LocalScale = new Vector3(s, s, 1);
    }
}
