using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>A decorative shine that turns and breathes: its size swings from its own up to
/// <see cref="scaleAmount"/> and back.</summary>
public sealed class ShineEffectAnimator : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 30;

    public float scaleAmount = 1.2f;
    public float scaleSpeed = 1;
    public Vector3 originalScale;

    protected override void Start() => originalScale = Node.LocalScale;

    /// <summary>Rises from 0 to <paramref name="length"/> and falls back over 2 × length of <paramref name="t"/>.
    /// </summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0) return 0;
        var phase = t % (2 * length);
        return phase <= length ? phase : 2 * length - phase;
    }

    /// <summary>The x and y scale at <paramref name="seconds"/> of running time.</summary>
    public float ScaleAt(float seconds) =>
        originalScale.X + PingPong(seconds * scaleSpeed, scaleAmount - originalScale.X);

    protected override void Update()
    {
        Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationSpeed * Time.DeltaTime * MathF.PI / 180);
        var s = ScaleAt((float)Time.RealNow);
        Node.LocalScale = new Vector3(s, s, Node.LocalScale.Z);
    }
}
