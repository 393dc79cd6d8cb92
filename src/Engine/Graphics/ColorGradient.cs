using System.Numerics;

namespace Penalty.Engine;

/// <summary>An RGBA colour over 0..1 through keys joined by straight lines, flat beyond the ends.</summary>
public sealed class ColorGradient(params (float Time, Vector4 Color)[] keys)
{
    readonly (float Time, Vector4 Color)[] keys = KeyLerp.Sorted(keys, Vector4.One);

    public static ColorGradient Constant(Vector4 color) => new((0, color));

    public static ColorGradient Line(Vector4 start, Vector4 end) => new((0, start), (1, end));

    /// <summary>A colour that keeps its hue and fades from <paramref name="startAlpha"/> to clear.</summary>
    public static ColorGradient Fade(Vector4 color, float startAlpha = 1) =>
        Line(color with { W = startAlpha }, color with { W = 0 });

    public Vector4 Evaluate(float t) => KeyLerp.Evaluate(keys, t, Vector4.Lerp);
}
