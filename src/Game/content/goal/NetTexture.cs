/*
 * Draws cords at 0, 64 and 128 pixels both ways; those on the edges are half cut off, and the
 * neighbouring tile supplies the other half.
 */
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>Two by two meshes of white cord with knots, on clear; the net tiles it.</summary>
public static class NetTexture
{
    const int Size = 128;
    /// <summary>
    /// Cord width in pixels, a twentieth of a 64-pixel mesh.
    /// </summary>
    const float Cord = 3.2f;

    public static Texture Paint()
    {
        using var bitmap = Painting.Bitmap(Size, Size);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = Cord })
        {
            canvas.Clear(SKColors.White.WithAlpha(0));
            for (var i = 0; i <= 2; i++)
            {
                var at = i * Size / 2f;
                // Runs 4 pixels past the edges so the line's ends fall outside the tile.
                canvas.DrawLine(at, -4, at, Size + 4, paint);
                canvas.DrawLine(-4, at, Size + 4, at, paint);
                for (var j = 0; j <= 2; j++) canvas.DrawCircle(at, j * Size / 2f, Cord * 0.95f, paint);
            }
        }
        return Painting.ToTexture(bitmap, "Net");
    }
}
