using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine;

/// <summary>How a tween blends and steps a value type: a blend for progress, and a difference and sum for
/// incremental loops.</summary>
public sealed record TweenMath<T>(Func<T, T, float, T> Lerp, Func<T, T, T> Add, Func<T, T, T> Subtract);

/// <summary>The blends of the value types the engine tweens. Colours blend per channel in 0..255 and round.</summary>
public static class TweenMaths
{
    public static readonly TweenMath<float> Float = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b);

    public static readonly TweenMath<Vector2> Vector2 =
        new(System.Numerics.Vector2.Lerp, (a, b) => a + b, (a, b) => a - b);

    public static readonly TweenMath<Vector3> Vector3 =
        new(System.Numerics.Vector3.Lerp, (a, b) => a + b, (a, b) => a - b);

    public static readonly TweenMath<Vector4> Vector4 =
        new(System.Numerics.Vector4.Lerp, (a, b) => a + b, (a, b) => a - b);

    /// <summary>Rotations take the short way round; an incremental loop turns by the same rotation again.</summary>
    public static readonly TweenMath<Quaternion> Rotation = new(
        Quaternion.Slerp,
        (a, b) => Quaternion.Normalize(a * b),
        (a, b) => Quaternion.Normalize(Quaternion.Inverse(b) * a));

    public static readonly TweenMath<SKColor> Color = new(LerpColor, (a, b) => Map(a, b, (x, y) => x + y),
        (a, b) => Map(a, b, (x, y) => x - y));

    /// <summary>Blends two colours channel by channel; <paramref name="t"/> beyond 0..1 (back curves) clamps.</summary>
    public static SKColor LerpColor(SKColor a, SKColor b, float t) => new(
        Channel(a.Red + (b.Red - a.Red) * t), Channel(a.Green + (b.Green - a.Green) * t),
        Channel(a.Blue + (b.Blue - a.Blue) * t), Channel(a.Alpha + (b.Alpha - a.Alpha) * t));

    static SKColor Map(SKColor a, SKColor b, Func<float, float, float> channel) => new(
        Channel(channel(a.Red, b.Red)), Channel(channel(a.Green, b.Green)),
        Channel(channel(a.Blue, b.Blue)), Channel(channel(a.Alpha, b.Alpha)));

    /// <summary>A colour channel from 0..255, rounded half away from zero and clamped.</summary>
    public static byte Channel(float value) =>
        (byte)Math.Clamp(MathF.Round(value, MidpointRounding.AwayFromZero), 0, 255);

    /// <summary>A colour channel from 0..1.</summary>
    public static byte UnitChannel(float unit) => Channel(unit * 255);
}
