using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// A body's picture for the styles list, painted from its row of the model table and its hair's: head and
/// shoulders in its skin, its hair on top, a female body's longer at the back. 128 units square, as the kit icons.
/// </summary>
public static class BodyIcon
{
    static readonly SKColor Rim = SKColor.Parse("#0B1230");
    static readonly SKColor Shirt = SKColor.Parse("#2F7BFF");

    public static SKImage Paint(ModelLook model, HairLook? hair)
    {
        var size = KitIcon.Size;
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { IsAntialias = true };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Rim };
        var hairColour = hair?.HairColor ?? Rim;
        var female = model.Body == BodyKind.Female;
        if (female)
        {
            fill.Color = hairColour;
            canvas.DrawRoundRect(new SKRect(36, 30, 92, 96), 20, 20, fill);
        }
        // Shoulders in a plain shirt.
        using var shoulders = Path(b =>
        {
            b.MoveTo(14, 128);
            b.QuadTo(18, 92, 64, 88);
            b.QuadTo(110, 92, 114, 128);
            b.Close();
        });
        fill.Color = Shirt;
        canvas.DrawPath(shoulders, fill);
        canvas.DrawPath(shoulders, line);
        // Neck and head in the skin.
        fill.Color = model.SkinColor;
        canvas.DrawRect(new SKRect(54, 70, 74, 94), fill);
        var head = new SKRect(38, 22, 90, 82);
        canvas.DrawOval(head, fill);
        canvas.DrawOval(head, line);
        // Hair over the top of the head.
        fill.Color = hairColour;
        using var cap = Path(b =>
        {
            b.ArcTo(new SKRect(36, 18, 92, female ? 70 : 62), 180, 180, true);
            b.Close();
        });
        canvas.DrawPath(cap, fill);
        // Eyes and a smile.
        fill.Color = hair?.EyeColor ?? Rim;
        canvas.DrawCircle(55, 54, 3.5f, fill);
        canvas.DrawCircle(73, 54, 3.5f, fill);
        using var mouth = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3,
            Color = model.LipColor,
            StrokeCap = SKStrokeCap.Round
        };
        canvas.DrawArc(new SKRect(56, 58, 72, 72), 20, 140, false, mouth);
        return surface.Snapshot();
    }

    static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }
}
