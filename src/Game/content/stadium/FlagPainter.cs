/*
 * Draws two flags into one texture, each filling half its width: band and star on the left, five
 * stripes on the right. Both take their colours from the stadium's seats, painted back to front
 * with one shared paint whose colour is reset before each shape. Grain goes over the finished
 * bitmap once the canvas is disposed, seeded by the stadium's index so that a stadium gets the
 * same seed each time.
 */
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>Paints a stadium's two flags side by side: the home colours in a diagonal band with a star, and
/// stripes of the seat colours. The stadium's own colours, no real club's.</summary>
public static class FlagPainter
{
    const int Width = 256, Height = 128;

    public static Texture Paint(StadiumRow s)
    {
        var colors = s.Seats.Select(StadiumRow.Color).ToArray();
        // At least one seat colour is required; a missing second or third falls back to white.
        var first = colors[0];
        var second = colors.Length > 1 ? colors[1] : SKColors.White;
        var third = colors.Length > 2 ? colors[2] : SKColors.White;
        using var bitmap = Painting.Bitmap(Width, Height);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            const float Half = Width / 2f;
            paint.Color = first;
            canvas.DrawRect(0, 0, Half, Height, paint);
            paint.Color = second;
            using (var band = new SKPathBuilder())
            {
                band.MoveTo(0, Height * 0.8f);
                band.LineTo(Half * 0.75f, 0);
                band.LineTo(Half, 0);
                band.LineTo(Half, Height * 0.2f);
                band.LineTo(Half * 0.25f, Height);
                band.LineTo(0, Height);
                band.Close();
                using var path = band.Detach();
                canvas.DrawPath(path, paint);
            }
            paint.Color = third;
            using (var star = Star(Half * 0.3f, Height * 0.3f, 18)) canvas.DrawPath(star, paint);
            for (var i = 0; i < 5; i++)
            {
                // Stripes run first, second, first, third, first. Each is 25.6 pixels high, and
                // the extra pixel lies under the next stripe, so no seam shows at the fractional
                // edges.
                paint.Color = i % 2 == 0 ? first : (i == 1 ? second : third);
                canvas.DrawRect(Half, i * Height / 5f, Half, Height / 5f + 1, paint);
            }
        }
        Painting.Grain(bitmap, s.Index + 11, 0.05f);
        return Painting.ToTexture(bitmap, s.Name + " flags");
    }

    static SKPath Star(float cx, float cy, float r)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart alternate between the full radius and 0.42 of it,
            // starting at -90 degrees, which points up because y grows downwards. The caller
            // disposes the returned path.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? r : r * 0.42f;
            var p = new SKPoint(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }
}
