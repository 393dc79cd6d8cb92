/*
 * Builds one texture from a hair row by filling three regions of the uv layout in turn: the hair,
 * the brows and the eyes. Painting.Fill calls each colour function four times a pixel and averages
 * the answers, so a function must give the same colour for the same point. Eye works from the
 * middle of its region outwards.
 */
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>Paints the head dressing: strands of hair running from the hairline to the crown, the brows, and an
/// eye whose middle is the iris and pupil, shaded under the upper lid.</summary>
public static class HeadDressingPainter
{
    public const int Size = 256;

    public static Texture Paint(HairLook look)
    {
        using var bitmap = Painting.Bitmap(Size, Size);
        var random = new Random(Painting.Seed(look.Id));
        // Drawn once before the fill and seeded from the id, so a strand keeps one value along its
        // length and a repaint gives the same hair.
        var strands = Enumerable.Range(0, 160).Select(_ => random.NextSingle()).ToArray();
        var hair = look.HairColor;
        var shine = look.ShineColor;
        Painting.Fill(bitmap, HeadDressingUv.Hair, (u, v) =>
        {
            var s = strands[(int)(u * strands.Length) % strands.Length];
            var wave = 0.5f + 0.5f * MathF.Sin(v * 18 + s * 9);
            var t = 0.15f + 0.55f * s * wave;
            return Painting.Shade(Painting.Mix(hair, shine, t), Shaping.Lerp(0.75f, 1, Shaping.Ramp(0, 0.25f, v)));
        });
        Painting.Fill(bitmap, HeadDressingUv.Brows, (_, v) => Painting.Shade(hair, 0.7f + 0.1f * v));
        Painting.Fill(bitmap, HeadDressingUv.Eyes, (u, v) => Eye(look.EyeColor, u * 2 - 1, v * 2 - 1));
        return Painting.ToTexture(bitmap, "Hair " + look.Id);
    }

    static SKColor Eye(SKColor iris, float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        var white = new SKColor(236, 230, 222);
        SKColor color;
        // The iris darkens outwards from 1.25 to 0.75 times its colour: r = 0.32 is halfway and
        // gives the colour unchanged.
        if (r < 0.2f) color = new SKColor(12, 10, 10);
        else if (r < 0.44f) color = Painting.Shade(iris, Shaping.Lerp(1.25f, 0.75f, (r - 0.2f) / 0.24f));
        else if (r < 0.48f) color = Painting.Shade(iris, 0.45f);
        else color = Painting.Shade(white, 1 - 0.25f * Shaping.Ramp(0.6f, 1, r));
        // The glint overrides pupil and iris, but comes before the lid's shade, which darkens
        // whatever lies under it.
        if (MathF.Sqrt((x + 0.14f) * (x + 0.14f) + (y - 0.18f) * (y - 0.18f)) < 0.085f) color = SKColors.White;
        var lid = Shaping.Ramp(0.25f, 0.55f, y);
        return Painting.Shade(color, 1 - 0.55f * lid);
    }
}
