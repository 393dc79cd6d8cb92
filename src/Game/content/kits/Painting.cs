using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// Paints textures for the body's uv layout: a colour per point of a <see cref="UvRect"/> given by a pattern
/// function (sampled four times a pixel for clean edges), then Skia drawing on top, then a fine grain.
/// </summary>
static class Painting
{
    public static SKBitmap Bitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));

    /// <summary>Fills a region with <paramref name="colorAt"/>(u, v), where u and v run 0..1 across the region and
    /// v rises upwards, as on the mesh.</summary>
    public static void Fill(SKBitmap bitmap, UvRect region, Func<float, float, SKColor> colorAt)
    {
        var (x0, y0, x1, y1) = Pixels(bitmap, region);
        var w = x1 - x0;
        var h = y1 - y0;
        var pixels = bitmap.GetPixelSpan();
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                Vector4 sum = default;
                for (var s = 0; s < 4; s++)
                {
                    var u = (x - x0 + 0.25f + 0.5f * (s & 1)) / w;
                    var v = 1 - (y - y0 + 0.25f + 0.5f * (s >> 1)) / h;
                    var c = colorAt(u, v);
                    sum += new Vector4(c.Red, c.Green, c.Blue, c.Alpha);
                }
                var i = (y * bitmap.Width + x) * 4;
                pixels[i] = (byte)(sum.X / 4);
                pixels[i + 1] = (byte)(sum.Y / 4);
                pixels[i + 2] = (byte)(sum.Z / 4);
                pixels[i + 3] = (byte)(sum.W / 4);
            }
    }

    /// <summary>A point of a region in Skia's pixel space (top down).</summary>
    public static SKPoint Point(SKBitmap bitmap, UvRect region, float u, float v) =>
        new((region.U0 + u * region.Width) * bitmap.Width, (1 - (region.V0 + v * region.Height)) * bitmap.Height);

    /// <summary>Multiplies every pixel by a faint noise, the weave of cloth or the grain of skin.</summary>
    public static void Grain(SKBitmap bitmap, int seed, float strength)
    {
        var random = new Random(seed);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var k = 1 + (float)(random.NextDouble() * 2 - 1) * strength;
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Clamp(pixels[i + c] * k, 0, 255);
        }
    }

    public static Texture ToTexture(SKBitmap bitmap, string name) => Texture.FromBitmap(bitmap, name);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SKColor((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Shade(SKColor c, float k) => new((byte)Math.Clamp(c.Red * k, 0, 255),
        (byte)Math.Clamp(c.Green * k, 0, 255), (byte)Math.Clamp(c.Blue * k, 0, 255), c.Alpha);

    /// <summary>How light a colour looks, 0..1.</summary>
    public static float Lightness(SKColor c) => (0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue) / 255;

    /// <summary>The colour of a palette that stands out most against <paramref name="ground"/>.</summary>
    public static SKColor Against(SKColor ground, params SKColor[] palette) =>
        palette.MaxBy(c => MathF.Abs(Lightness(c) - Lightness(ground)) + 0.2f * Distance(c, ground));

    static float Distance(SKColor a, SKColor b) =>
        (MathF.Abs(a.Red - b.Red) + MathF.Abs(a.Green - b.Green) + MathF.Abs(a.Blue - b.Blue)) / 765f;

    /// <summary>A stable seed from an id, so an item always gets the same grain.</summary>
    public static int Seed(string id)
    {
        var h = 17;
        foreach (var ch in id) h = h * 31 + ch;
        return h;
    }

    static (int X0, int Y0, int X1, int Y1) Pixels(SKBitmap bitmap, UvRect r) =>
        ((int)MathF.Round(r.U0 * bitmap.Width), (int)MathF.Round((1 - r.V1) * bitmap.Height),
            (int)MathF.Round(r.U1 * bitmap.Width), (int)MathF.Round((1 - r.V0) * bitmap.Height));
}
