/*
 * Paints a radial gradient into a temporary Skia bitmap, then turns that into a clamped engine
 * texture.
 */
using SkiaSharp;

namespace Penalty.Engine;

/// <summary>Paints the default particle picture: white, opaque in the middle, fading to clear at the rim.</summary>
static class SoftDotTexture
{
    const int Size = 64;

    public static Texture Create()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint())
        {
            canvas.Clear(SKColors.Transparent);
            // Alpha falls from 255 at the centre to 110 about 11 pixels out (0.35 of the 32-pixel
            // radius) and 0 at 32; clamping keeps the corners beyond that clear.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(Size / 2f, Size / 2f), Size / 2f,
                [SKColors.White, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)], [0, 0.35f, 1],
                SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, Size, Size, paint);
        }
        var texture = Texture.FromBitmap(bitmap, "SoftDot");
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }
}
