/*
 * Paints a sock texture by choosing a colour per point from the row's pattern, darkening the
 * turned-over top, then graining the result. The shading comes after the pattern, so the fold
 * shows whatever colour lies there.
 */
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>Paints socks: u round the leg, v from the ankle up to the turned-over top.</summary>
public static class SockPainter
{
    public const int Size = 128;

    public static readonly string[] Patterns = ["Plain", "Hoops", "TopBand", "TwoBands", "Fade", "Split"];

    const float TurnOver = 0.92f;

    public static Texture Paint(KitRow row)
    {
        using var bitmap = Painting.Bitmap(Size, Size);
        var (a, b, c) = (row.Main, row.Second, row.Trim);
        Painting.Fill(bitmap, BodyUv.Socks, (u, v) =>
        {
            var color = Pattern(row.Pattern, u, v, a, b, c);
            return v > TurnOver ? Painting.Shade(color, 0.86f) : color;
        });
        Painting.Grain(bitmap, Painting.Seed(row.Id), 0.04f);
        return Painting.ToTexture(bitmap, "Socks " + row.Id);
    }

    /// <summary>
    /// Bands are set by height v. Hoops cuts the sock into ninths and colours the odd ones above
    /// 0.3, so v = 0.6 gives (int)5.4 = 5, a hoop. Unlisted names, and Plain, fall to the last arm,
    /// which still has a b top.
    /// </summary>
    static SKColor Pattern(string pattern, float u, float v, SKColor a, SKColor b, SKColor c) => pattern switch
    {
        "Hoops" => v > 0.3f && (int)(v * 9) % 2 == 1 ? b : a,
        "TopBand" => v > 0.74f && v < 0.9f ? b : MathF.Abs(v - 0.71f) < 0.02f ? c : a,
        "TwoBands" => MathF.Abs(v - 0.84f) < 0.035f || MathF.Abs(v - 0.72f) < 0.035f ? b : a,
        "Fade" => Painting.Mix(b, a, Shaping.Ramp(0.15f, 0.8f, v)),
        "Split" => v > 0.9f ? c : u % 1 < 0.5f ? a : b,
        _ => v > 0.86f ? b : a,
    };
}
