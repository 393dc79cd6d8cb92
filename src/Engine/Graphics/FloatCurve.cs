namespace Penalty.Engine;

/// <summary>A value over 0..1 through keys joined by straight lines, flat beyond the ends.</summary>
public sealed class FloatCurve(params (float Time, float Value)[] keys)
{
    readonly (float Time, float Value)[] keys = KeyLerp.Sorted(keys, 1f);

    public static FloatCurve Constant(float value) => new((0, value));

    public static FloatCurve Line(float start, float end) => new((0, start), (1, end));

    public float Evaluate(float t) => KeyLerp.Evaluate(keys, t, static (a, b, f) => a + (b - a) * f);
}
