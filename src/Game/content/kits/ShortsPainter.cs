using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>Paints shorts: the seat round the hips (u from the right side, front at a quarter) with a waistband,
/// and the two legs (u from the outer side) with their hems.</summary>
public static class ShortsPainter
{
    public const int Size = 256;

    public static readonly string[] Patterns = ["Plain", "SideStripe", "Panel", "Hem", "Piping"];

    const float Waistband = 0.9f;

    public static Texture Paint(KitRow row)
    {
        using var bitmap = Painting.Bitmap(Size, Size);
        var (a, b, c) = (row.Main, row.Second, row.Trim);
        Painting.Fill(bitmap, BodyUv.ShortsBody, (u, v) =>
        {
            if (v > Waistband) return Painting.Shade(a, 0.82f);
            var side = MathF.Min(Distance(u, 0), Distance(u, 0.5f));
            return Side(row.Pattern, side, a, b, c);
        });
        Painting.Fill(bitmap, BodyUv.ShortsLegs, (u, v) =>
        {
            var side = Distance(u, 0);
            return row.Pattern switch
            {
                "Hem" when v < 0.16f => b,
                "Piping" when MathF.Abs(v - 0.12f) < 0.012f => c,
                _ => Side(row.Pattern, side, a, b, c),
            };
        });
        Painting.Grain(bitmap, Painting.Seed(row.Id), 0.03f);
        return Painting.ToTexture(bitmap, "Shorts " + row.Id);
    }

    static SKColor Side(string pattern, float side, SKColor a, SKColor b, SKColor c) => pattern switch
    {
        "SideStripe" when side < 0.028f => b,
        "Panel" when side < 0.07f => b,
        "Panel" when side < 0.082f => c,
        "Piping" when side < 0.008f => c,
        _ => a,
    };

    /// <summary>How far round (0..0.5) a point is from a place on the ring.</summary>
    static float Distance(float u, float at)
    {
        var d = MathF.Abs(u - at) % 1;
        return MathF.Min(d, 1 - d);
    }
}
