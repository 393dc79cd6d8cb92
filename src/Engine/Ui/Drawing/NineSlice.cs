using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>Draws a sprite in nine pieces: corners at their size, edges stretched one way, the middle both.</summary>
static class NineSlice
{
    public static void Draw(UiDrawContext context, Sprite sprite, SKRect dst, SKPaint paint, bool fillCenter)
    {
        var border = sprite.Border;
        var (image, source, scale) = sprite.Raster(context.PixelScale / sprite.PixelsPerUnit);
        var units = border.Scaled(1 / sprite.PixelsPerUnit);
        // Borders wider than the rectangle shrink together so the pieces still meet.
        var fitX = Fit(dst.Width, units.Left + units.Right);
        var fitY = Fit(dst.Height, units.Top + units.Bottom);
        var b = border.Scaled(scale);
        Span<float> sx = [source.Left, source.Left + b.Left, source.Right - b.Right, source.Right];
        Span<float> sy = [source.Top, source.Top + b.Top, source.Bottom - b.Bottom, source.Bottom];
        Span<float> dx = [dst.Left, dst.Left + units.Left * fitX, dst.Right - units.Right * fitX, dst.Right];
        Span<float> dy = [dst.Top, dst.Top + units.Top * fitY, dst.Bottom - units.Bottom * fitY, dst.Bottom];
        var sampling = Image.SpriteSampling;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!fillCenter && row == 1 && column == 1) continue;
                var d = new SKRect(dx[column], dy[row], dx[column + 1], dy[row + 1]);
                var s = new SKRect(sx[column], sy[row], sx[column + 1], sy[row + 1]);
                if (d.Width <= 0 || d.Height <= 0 || s.Width <= 0 || s.Height <= 0) continue;
                context.Canvas.DrawImage(image, s, d, sampling, paint);
            }
        }
    }

    static float Fit(float available, float wanted) => wanted > available && wanted > 0 ? available / wanted : 1;
}
