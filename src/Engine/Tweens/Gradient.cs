using SkiaSharp;

namespace Penalty.Engine;

/// <summary>A colour over 0..1 from colour keys and separate alpha keys, blended between keys (or stepped
/// with <see cref="Fixed"/>). Without keys it is opaque white.</summary>
public sealed class Gradient
{
    readonly (float Time, SKColor Color)[] colours;
    readonly (float Time, float Alpha)[] alphas;

    public Gradient(
        IEnumerable<(float Time, SKColor Color)> colourKeys, IEnumerable<(float Time, float Alpha)>? alphaKeys = null)
    {
        colours = [.. colourKeys.OrderBy(k => k.Time)];
        alphas = [.. (alphaKeys ?? []).OrderBy(k => k.Time)];
    }

    /// <summary>Each key's value holds until the next key instead of blending.</summary>
    public bool Fixed { get; init; }

    public static Gradient Between(SKColor from, SKColor to) =>
        new([(0, from), (1, to)], [(0, from.Alpha / 255f), (1, to.Alpha / 255f)]);

    public SKColor Evaluate(float time)
    {
        var rgb = Sample(colours, time, SKColors.White, LerpColour);
        var alpha = Sample(alphas, time, 1f, LerpAlpha);
        return rgb.WithAlpha(TweenMaths.UnitChannel(alpha));
    }

    // Made once: trails and lines look colours up for every point of every frame.
    static readonly Func<SKColor, SKColor, float, SKColor> LerpColour = TweenMaths.LerpColor;
    static readonly Func<float, float, float, float> LerpAlpha = (a, b, t) => a + (b - a) * t;

    T Sample<T>((float Time, T Value)[] keys, float time, T none, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 0) return none;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (a, b) = (keys[i - 1], keys[i]);
            if (Fixed) return time >= b.Time ? b.Value : a.Value;
            var span = b.Time - a.Time;
            return lerp(a.Value, b.Value, span <= 0 ? 1 : (time - a.Time) / span);
        }
        return keys[^1].Value;
    }
}
