using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>Paints keeper's gloves: u from the back of the hand (0) round to the palm (a half); on the palms v
/// rises from the knuckles to the cuff, on the fingers from the tips to the knuckles. Palms are grippy latex in
/// the trim colour.</summary>
public static class GlovePainter
{
    public const int Size = 128;

    public static readonly string[] Patterns = ["Plain", "Band", "Split", "Fingers", "Stripe"];

    public static Texture Paint(KitRow row)
    {
        using var bitmap = Painting.Bitmap(Size, Size);
        var (a, b, c) = (row.Main, row.Second, row.Trim);
        Painting.Fill(bitmap, BodyUv.GlovePalms, (u, v) =>
        {
            if (IsPalm(u)) return Painting.Shade(c, 0.92f + 0.08f * MathF.Sin(v * 40));
            if (v > 0.74f && v < 0.92f) return row.Pattern == "Band" ? b : MathF.Abs(v - 0.83f) < 0.02f ? c : b;
            return row.Pattern switch
            {
                "Split" => u + v * 0.3f > 0.5f ? b : a,
                "Stripe" when MathF.Abs(v - 0.3f) < 0.07f => b,
                _ => a,
            };
        });
        Painting.Fill(bitmap, BodyUv.GloveFingers, (u, v) =>
            IsPalm(u) ? c : row.Pattern == "Fingers" ? b : v < 0.12f ? Painting.Shade(a, 0.85f) : a);
        Painting.Grain(bitmap, Painting.Seed(row.Id), 0.03f);
        return Painting.ToTexture(bitmap, "Gloves " + row.Id);
    }

    static bool IsPalm(float u) => u > 0.27f && u < 0.73f;
}
