using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// The bars beside a letterboxed picture, drawn as more of the night: the darkest navy at the window's edges
/// brightening a little towards the picture, which casts a soft shadow onto them, so a wide window frames the
/// picture rather than leaving it on a flat ground. The outer edges keep the plain letterbox navy.
/// </summary>
sealed class LetterboxBars : IDisposable
{
    /// <summary>The navy next to the picture.</summary>
    static readonly SKColor Inner = new(0x16, 0x22, 0x56);

    static readonly SKColor Shade = new(0x03, 0x06, 0x14, 0xA0);

    /// <summary>How far the picture's shadow reaches onto a bar, in canvas units.</summary>
    const float ShadowReach = 48;

    (Letterbox Box, SKShader? First, SKShader? Second)? cached;

    public void Draw(UiDrawContext context, Letterbox letterbox)
    {
        var area = letterbox.Area;
        var w = letterbox.PixelWidth;
        var h = letterbox.PixelHeight;
        // Device y runs down, so the canvas's bottom edge in window pixels is its top edge here.
        var top = h - area.YMax;
        var bottom = h - area.Y;
        var sides = area.X > 0;
        if (!sides && top <= 0) return;
        var (first, second) = Shaders(letterbox, sides, top, bottom);
        var paint = context.Fill(SKColors.White);
        paint.IsAntialias = false;
        paint.Shader = first;
        if (sides) context.Canvas.DrawRect(new SKRect(0, 0, area.X, h), paint);
        else context.Canvas.DrawRect(new SKRect(0, 0, w, top), paint);
        paint.Shader = second;
        if (sides) context.Canvas.DrawRect(new SKRect(area.XMax, 0, w, h), paint);
        else context.Canvas.DrawRect(new SKRect(0, bottom, w, h), paint);
        paint.Shader = null;
    }

    (SKShader First, SKShader Second) Shaders(Letterbox letterbox, bool sides, float top, float bottom)
    {
        if (cached is { } c && c.Box == letterbox) return (c.First!, c.Second!);
        Dispose();
        var area = letterbox.Area;
        var reach = ShadowReach * letterbox.Scale;
        SKShader first, second;
        if (sides)
        {
            first = Band(new SKPoint(0, 0), new SKPoint(area.X, 0), area.X, reach);
            second = Band(new SKPoint(letterbox.PixelWidth, 0), new SKPoint(area.XMax, 0),
                letterbox.PixelWidth - area.XMax, reach);
        }
        else
        {
            first = Band(new SKPoint(0, 0), new SKPoint(0, top), top, reach);
            second = Band(new SKPoint(0, letterbox.PixelHeight), new SKPoint(0, bottom),
                letterbox.PixelHeight - bottom, reach);
        }
        cached = (letterbox, first, second);
        return (first, second);
    }

    /// <summary>From the window's edge (<paramref name="outer"/>) to the picture's (<paramref name="inner"/>):
    /// navy brightening inwards, then the picture's shadow over the last <paramref name="reach"/> pixels.</summary>
    static SKShader Band(SKPoint outer, SKPoint inner, float length, float reach)
    {
        var shadowFrom = length > 0 ? Math.Clamp(1 - reach / length, 0, 1) : 0;
        var glow = UiColors.Lerp(UiColors.Letterbox, Inner, shadowFrom);
        SKColor[] colours = [UiColors.Letterbox, glow, Blend(Inner, Shade)];
        float[] stops = [0, shadowFrom, 1];
        return SKShader.CreateLinearGradient(outer, inner, colours, stops, SKShaderTileMode.Clamp);
    }

    static SKColor Blend(SKColor under, SKColor over) => UiColors.Lerp(under, over.WithAlpha(255), over.Alpha / 255f);

    public void Dispose()
    {
        if (cached is not { } c) return;
        c.First?.Dispose();
        c.Second?.Dispose();
        cached = null;
    }
}
