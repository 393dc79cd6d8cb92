using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>Draws a sprite in nine pieces: corners at their size, edges stretched one way, the middle both.
/// Skia's lattice draws the pieces without bleeding one into the next; borders wider than the rectangle shrink
/// together so the pieces still meet.</summary>
static class NineSlice
{
    /// <summary>The divisions of the last raster drawn, kept by the image so a steady frame makes none.</summary>
    public struct Cache
    {
        internal (SKRectI Bounds, SpriteBorder Border, bool Center) Key;
        internal SKLattice Lattice;
        internal bool Made;
    }

    public static void Draw(UiDrawContext context, Sprite sprite, SKRect dst, SKPaint paint, bool fillCenter,
        ref Cache cache)
    {
        var (image, source, scale) = sprite.Raster(context.PixelScale / sprite.PixelsPerUnit);
        var b = sprite.Border.Scaled(scale);
        var bounds = SKRectI.Round(source);
        if (!cache.Made || cache.Key != (bounds, b, fillCenter))
        {
            cache.Key = (bounds, b, fillCenter);
            cache.Lattice = Lattice(bounds, b, fillCenter);
            cache.Made = true;
        }
        // One raster pixel is drawn as this many canvas units, so the fixed pieces keep the border's unit size.
        var unitsPerPixel = 1 / (sprite.PixelsPerUnit * scale);
        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(dst.Left, dst.Top);
        canvas.Scale(unitsPerPixel);
        var target = SKRect.Create(0, 0, dst.Width / unitsPerPixel, dst.Height / unitsPerPixel);
        canvas.DrawImageLattice(image, cache.Lattice, target, SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    static SKLattice Lattice(SKRectI bounds, SpriteBorder b, bool fillCenter)
    {
        var xs = Divisions(bounds.Left, bounds.Right, b.Left, b.Right);
        var ys = Divisions(bounds.Top, bounds.Bottom, b.Top, b.Bottom);
        var lattice = new SKLattice { XDivs = xs, YDivs = ys, Bounds = bounds };
        if (!fillCenter && xs.Length == 2 && ys.Length == 2)
        {
            var types = new SKLatticeRectType[9];
            types[4] = SKLatticeRectType.Transparent;
            lattice.RectTypes = types;
        }
        return lattice;
    }

    static int[] Divisions(int start, int end, float before, float after)
    {
        var first = start + (int)MathF.Round(before);
        var second = end - (int)MathF.Round(after);
        if (before > 0 && after > 0 && first < second) return [first, second];
        if (before > 0 && first < end) return [first];
        if (after > 0 && second > start) return [second];
        return [];
    }
}
