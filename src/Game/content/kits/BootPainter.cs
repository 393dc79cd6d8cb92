using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// Paints boots: u round the foot from the side (the sole a quarter of the way round, the laces three quarters),
/// v from heel to toe. The soleplate carries studs; the laces sit over the instep.
/// </summary>
public static class BootPainter
{
    public const int Size = 256;

    public static readonly string[] Patterns = ["Plain", "Flash", "Split", "Fade", "Speckle", "Stripe"];

    public static Texture Paint(KitRow row)
    {
        using var bitmap = Painting.Bitmap(Size, Size);
        var (a, b, c) = (row.Main, row.Second, row.Trim);
        var speckle = new Random(Painting.Seed(row.Id));
        var dots = Enumerable.Range(0, 60).Select(_ => (U: speckle.NextSingle(), V: speckle.NextSingle())).ToArray();
        Painting.Fill(bitmap, BodyUv.Boots, (u, v) =>
        {
            if (MathF.Abs(u - 0.25f) < 0.085f) return Sole(u, v, c);
            if (MathF.Abs(u - 0.25f) < 0.095f) return Painting.Shade(b, 0.8f);
            if (MathF.Abs(u - 0.75f) < 0.055f && v > 0.34f && v < 0.68f)
                return Frac(v * 28) < 0.45f ? c : Painting.Shade(a, 0.55f);
            var side = MathF.Min(MathF.Abs(u - 0), MathF.Min(MathF.Abs(u - 0.5f), MathF.Abs(u - 1)));
            return row.Pattern switch
            {
                "Flash" when MathF.Abs(side - Zigzag(v)) < 0.035f && v > 0.12f && v < 0.82f => b,
                "Stripe" when side < 0.04f && v > 0.1f && v < 0.9f => b,
                "Split" => v < 0.48f ? b : a,
                "Fade" => Painting.Mix(b, a, Shaping.Ramp(0.2f, 0.8f, v)),
                "Speckle" when dots.Any(d => Sq(d.U - u) + Sq((d.V - v) * 0.5f) < 0.0004f) => b,
                "Plain" when v < 0.12f => b,
                _ => a,
            };
        });
        Painting.Grain(bitmap, Painting.Seed(row.Id), 0.02f);
        return Painting.ToTexture(bitmap, "Boots " + row.Id);
    }

    /// <summary>The soleplate in the trim colour with rows of studs in a darker shade.</summary>
    static SKColor Sole(float u, float v, SKColor c)
    {
        var across = (u - 0.25f) / 0.085f;
        var stud = Sq(Frac(v * 7) - 0.5f) + Sq(MathF.Abs(across) - 0.5f) < 0.05f;
        return stud ? Painting.Shade(c, 0.62f) : c;
    }

    static float Zigzag(float v) => 0.06f + 0.05f * MathF.Abs(Frac(v * 3) * 2 - 1);

    static float Frac(float x) => x - MathF.Floor(x);

    static float Sq(float x) => x * x;
}
