using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>A panel's blurred shadow, rasterised once per shape, colour and pixel scale and then only drawn:
/// blurring every frame costs far more than drawing a picture.</summary>
sealed class ShadowCache : IDisposable
{
    SKImage? image;
    SKRect area;
    (float W, float H, float Radius, float Slant, float Blur, SKColor Color, float Scale) key;

    public void Draw(UiDrawContext context, SKPath shape, SKRect bounds, Panel look, float alpha)
    {
        var reach = look.ShadowBlur * 1.5f;
        // Scales in steps of a quarter octave, so a popup growing in does not rasterise every frame.
        var scale = MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(context.PixelScale, 0.05f)) * 4) / 4);
        var wanted = (bounds.Width, bounds.Height, look.CornerRadius, look.Slant, look.ShadowBlur, look.ShadowColor,
            scale);
        if (image == null || key != wanted)
        {
            image?.Dispose();
            key = wanted;
            area = SKRect.Inflate(bounds, reach, reach);
            image = Render(shape, area, look, scale);
        }
        var at = area;
        at.Offset(look.ShadowOffset.X, -look.ShadowOffset.Y);
        var paint = context.Fill(SKColors.White.WithAlpha((byte)MathF.Round(255 * alpha)));
        if (image != null) context.Canvas.DrawImage(image, at, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    static SKImage? Render(SKPath shape, SKRect area, Panel look, float scale)
    {
        var w = (int)MathF.Ceiling(area.Width * scale);
        var h = (int)MathF.Ceiling(area.Height * scale);
        if (w <= 0 || h <= 0 || w > 8192 || h > 8192) return null;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / area.Width, h / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(look.ShadowBlur / 2, 0.01f));
        using var paint = new SKPaint { IsAntialias = true, Color = look.ShadowColor, MaskFilter = blur };
        canvas.DrawPath(shape, paint);
        return surface.Snapshot();
    }

    public void Dispose() => image?.Dispose();
}
