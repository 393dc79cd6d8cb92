/*
 * Draws a target's face in code and keeps one finished texture per style, so later requests for a
 * style skip the painting. Layers go down from back to front: glow, dark disc, five shrinking
 * rings, a highlight arc and an optional label. TargetLook divides by the disc share when sizing
 * its quad, which makes the painted disc, not the picture's edge, match the ball's hit reach.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Practice;

/// <summary>
/// Paints a target face: alternating rings lit from the top left, a dark rim with a light edge and a soft glow
/// round it so it reads against the net at a distance. Clear outside the disc.
/// </summary>
public static class TargetPainter
{
    public const int Size = 256;

    /// <summary>The disc's radius as a share of half the picture; the rest is glow.</summary>
    public const float DiscShare = 0.86f;

    static readonly Dictionary<TargetStyle, Texture> Painted = [];

    public static Texture Face(TargetStyle style)
    {
        if (Painted.TryGetValue(style, out var done)) return done;
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The inner block disposes the canvas before the bitmap is read into a texture.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Paint(canvas, style);
        }
        var texture = Texture.FromBitmap(bitmap, "Target " + style.Label);
        texture.Wrap = TextureWrap.Clamp;
        return Painted[style] = texture;
    }

    static void Paint(SKCanvas canvas, TargetStyle style)
    {
        const float c = Size / 2f;
        // With a half size of 128 the disc's radius is about 110, leaving some 18 pixels for the
        // glow.
        var r = c * DiscShare;
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White.WithAlpha(120),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7)
        };
        canvas.DrawCircle(c, c, r + 5, glow);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = SKColor.Parse("#0B1230");
        canvas.DrawCircle(c, c, r, paint);
        // Outermost first, since each smaller disc covers the middle of the one before.
        SKColor[] rings = [style.Outer, style.Inner, style.Outer, style.Inner, style.Centre];
        for (var i = 0; i < rings.Length; i++)
        {
            // Radii fall from 0.92 to 0.16 of the disc in steps of 0.19; the 8% left outside the
            // first ring is the dark rim.
            var ring = r * (0.92f - i * 0.19f);
            // The light's centre is shifted up and left by about 0.57 of the ring's radius, so the
            // farthest edge is 1.57 radii away and the 1.6 gradient just reaches it.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c - ring * 0.35f, c - ring * 0.45f), ring * 1.6f,
                [Lighter(rings[i]), rings[i], Darker(rings[i])], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, ring, paint);
        }
        paint.Shader = null;
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            Color = SKColors.White.WithAlpha(170)
        };
        // Angles run clockwise from the right, so 195 to 305 covers the upper left, where the
        // light falls. Inset by 6, the stroke stays within the dark rim.
        canvas.DrawArc(SKRect.Create(c - r + 6, c - r + 6, 2 * r - 12, 2 * r - 12), 195, 110, false, edge);
        if (style.Label is { } label) Label(canvas, label, c, r);
    }

    static void Label(SKCanvas canvas, string label, float c, float r)
    {
        using var font = new SKFont(Fonts.Get(FontStyle.Heading), r * 0.34f);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#0B1230") };
        // Text is placed by its baseline, so it is lowered by 0.36 of the font size to look
        // centred.
        canvas.DrawText(label, c, c + font.Size * 0.36f, SKTextAlign.Center, font, ink);
    }

    static SKColor Lighter(SKColor color) => Mix(color, SKColors.White, 0.35f);
    static SKColor Darker(SKColor color) => Mix(color, SKColor.Parse("#0B1230"), 0.3f);

    /// <summary>
    /// Moves each channel from a towards b by t, which must stay within 0 to 1, and keeps a's
    /// alpha. A channel of 100 mixed 0.35 towards 255 gives 154, the fraction dropped.
    /// </summary>
    static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), a.Alpha);
}
