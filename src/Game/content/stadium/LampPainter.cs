/*
 * Paints eight glowing discs on a dark ground, one per 32-pixel square of a 128 by 64 bitmap,
 * shading each from white through the given colour to a darker rim.
 */
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>A floodlight's face: four by two lamps, white hot in the middle, in a dark frame.</summary>
public static class LampPainter
{
    public static Texture Paint(string color)
    {
        using var bitmap = Painting.Bitmap(128, 64);
        var warm = StadiumRow.Color(color);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(new SKColor(34, 36, 42));
            for (var i = 0; i < 4; i++)
                for (var j = 0; j < 2; j++)
                {
                    var c = new SKPoint(16 + i * 32, 16 + j * 32);
                    // The gradient is placed in canvas coordinates, so each lamp needs its own.
                    // Discs of radius 13 leave 6 dark pixels between neighbours.
                    paint.Shader = SKShader.CreateRadialGradient(c, 14, [SKColors.White, warm, Painting.Shade(warm, 0.5f)],
                        [0, 0.6f, 1], SKShaderTileMode.Clamp);
                    canvas.DrawCircle(c, 13, paint);
                }
        }
        return Painting.ToTexture(bitmap, "Lamps");
    }
}
