/*
 * Draws an outfit item as a small picture by cutting pieces out of its finished texture. Paint
 * turns the texture into a Skia image, lays down a ground shadow, then takes each outline and
 * texture region from Parts, in order, and draws cloth, light and rim for it. Half and Region
 * translate uv regions into the pixels to cut. Textures are stored bottom row first and Skia
 * counts from the top, so Image and Region must agree on the flip.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// An outfit item's picture, cut from the very texture the footballer wears: the garment's outline filled with
/// its painted cloth (a shirt shows its back with the number), lit from above, with a dark rim and a soft shadow
/// on the ground, in the icon family's 128-unit square.
/// </summary>
public static class KitIcon
{
    /// <summary>
    /// The outlines and the shadow below are written in literal units of this square, and BodyIcon
    /// paints to the same size, so a new value needs those coordinates changed too.
    /// </summary>
    public const int Size = 128;

    static readonly SKColor Rim = SKColor.Parse("#0B1230");

    public static SKImage Paint(KitKind kind, Texture cloth)
    {
        using var clothImage = Image(cloth);
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Rim.WithAlpha(90) })
        {
            // The shadow goes down first, so that the garment covers the part of it that lies
            // behind.
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.DrawOval(new SKRect(24, 110, 104, 122), shadow);
        }
        foreach (var (outline, source) in Parts(kind))
        {
            // Parts hands over each path as the loop reaches it, and the loop owns it from then
            // on: this disposes it after the rim is drawn.
            using var path = outline;
            canvas.Save();
            canvas.ClipPath(path, antialias: true);
            var bounds = path.Bounds;
            // The region is stretched to fill the outline's bounding box, whatever its
            // proportions, and the clip trims it to the garment's shape.
            canvas.DrawImage(clothImage, Region(clothImage, source), bounds, new SKSamplingOptions(SKFilterMode.Linear));
            using (var light = new SKPaint { IsAntialias = true })
            {
                // White fades out by 45% of the way down the piece, then the rim colour deepens to
                // the bottom. It follows each piece's own bounds, so a sleeve gets the full range
                // as the body does.
                light.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                    [SKColors.White.WithAlpha(70), SKColors.Transparent, Rim.WithAlpha(90)], [0, 0.45f, 1],
                    SKShaderTileMode.Clamp);
                canvas.DrawRect(bounds, light);
            }
            canvas.Restore();
            // Stroked after Restore, since the clip would cut away the outer half of the line.
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 3.5f,
                Color = Rim,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawPath(path, stroke);
        }
        return surface.Snapshot();
    }

    /// <summary>The outlines of the item and the part of its texture each shows (u and v from the bottom left).
    /// </summary>
    static IEnumerable<(SKPath Outline, UvRect Source)> Parts(KitKind kind)
    {
        switch (kind)
        {
            case KitKind.Shirt:
                // Sleeves come before the body, so that the body's cloth and rim cover their inner
                // edges.
                yield return (Polygon((18, 30), (44, 16), (52, 22), (30, 52), (16, 44)), BodyUv.Sleeves);
                yield return (Polygon((110, 44), (98, 52), (76, 22), (84, 16), (110, 30)), BodyUv.Sleeves);
                yield return (Polygon((44, 16), (54, 20), (64, 24), (74, 20), (84, 16), (96, 40), (94, 108), (34, 108),
                    (32, 40)), Half(BodyUv.ShirtBody, back: true));
                break;
            case KitKind.Shorts:
                yield return (Polygon((28, 34), (100, 34), (108, 96), (72, 100), (64, 66), (56, 100), (20, 96)),
                    Half(BodyUv.ShortsBody, back: false));
                break;
            case KitKind.Socks:
                yield return (Polygon((46, 12), (78, 12), (78, 78), (98, 92), (100, 106), (86, 112), (52, 108),
                    (46, 96)), Half(BodyUv.Socks, back: false));
                break;
            case KitKind.Boots:
                yield return (Polygon((20, 52), (50, 50), (60, 62), (100, 70), (112, 82), (110, 96), (24, 98), (16, 84)),
                    Half(BodyUv.Boots, back: false));
                break;
            // Gloves, and any value without a case of its own.
            default:
                yield return (Polygon((34, 104), (32, 56), (24, 44), (30, 38), (40, 48), (40, 22), (50, 20), (52, 44),
                    (54, 14), (64, 14), (66, 44), (68, 18), (78, 18), (80, 46), (84, 26), (94, 28), (94, 70), (90, 104)),
                    BodyUv.GlovePalms);
                break;
        }
    }

    /// <summary>The front or back half of a wrap-round region (the front lies round a quarter of the way).</summary>
    static UvRect Half(UvRect r, bool back)
    {
        // The first half of the width is the front and the second the back: a region with u from
        // 0.2 to 0.6 gives 0.2 to 0.4 for the front and 0.4 to 0.6 for the back.
        var w = r.U1 - r.U0;
        var from = r.U0 + w * (back ? 0.5f : 0);
        return new UvRect(from, r.V0, from + w * 0.5f, r.V1);
    }

    /// <summary>
    /// The top edge comes from V1, because v rises while pixel rows count down: v from 0.5 to 1 in
    /// an image 512 high gives rows 0 to 256.
    /// </summary>
    static SKRect Region(SKImage image, UvRect r) =>
        new(r.U0 * image.Width, (1 - r.V1) * image.Height, r.U1 * image.Width, (1 - r.V0) * image.Height);

    /// <summary>
    /// Needs at least one point, as the first starts the path. The caller must dispose the result.
    /// </summary>
    static SKPath Polygon(params (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1)) builder.LineTo(x, y);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>The texture as a picture, top row first.</summary>
    static SKImage Image(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var row = texture.Width * 4;
        var pixels = new byte[texture.Pixels.Length];
        // Reverses the row order: in a texture 256 high, row 255 becomes row 0. Each row is four
        // bytes a pixel, which matches the bitmap's layout, so the whole array can then be copied
        // in one go.
        for (var y = 0; y < texture.Height; y++)
            Buffer.BlockCopy(texture.Pixels, (texture.Height - 1 - y) * row, pixels, y * row, row);
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return SKImage.FromBitmap(bitmap);
    }
}
