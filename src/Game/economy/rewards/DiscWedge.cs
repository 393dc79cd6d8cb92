using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>One segment of the wheel: a slice of the disc pointing up from its centre, shaded from the rim in, with
/// a light edge. Its node turns it to its place on the disc.</summary>
public sealed class DiscWedge : Graphic
{
    /// <summary>The slice's width in degrees.</summary>
    public float Sweep { get; set; } = 45;

    // The disc turns, so the slice is drawn every frame of a spin: its shape, shading and paints are made once per
    // size and colour and kept, and a frame allocates nothing.
    readonly SKPaint fill = new() { IsAntialias = true };
    readonly SKPaint edge = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    SKPath? path;
    SKShader? shade;
    (SKRect Bounds, SKColor Colour, float Sweep) made;

    protected override void Draw(UiDrawContext context, SKRect bounds)
    {
        var colour = DrawColor(context.Alpha);
        if (colour.Alpha == 0) return;
        var r = MathF.Min(bounds.Width, bounds.Height) / 2;
        if (path == null || made != (bounds, colour, Sweep)) Make(bounds, colour, r);
        var canvas = context.Canvas;
        canvas.DrawPath(path!, fill);
        edge.StrokeWidth = MathF.Max(2, r * 0.012f);
        edge.Color = SKColors.White.WithAlpha((byte)(140 * context.Alpha));
        canvas.DrawPath(path!, edge);
    }

    void Make(SKRect bounds, SKColor colour, float r)
    {
        path?.Dispose();
        shade?.Dispose();
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        var oval = new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r);
        using var builder = new SKPathBuilder();
        builder.MoveTo(centre);
        // Skia's angles run clockwise from the right; straight up is -90.
        builder.ArcTo(oval, -90 - Sweep / 2, Sweep, false);
        builder.Close();
        path = builder.Detach();
        shade = SKShader.CreateRadialGradient(centre, r,
            [Lighter(colour, 0.35f), colour, Darker(colour, 0.3f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        fill.Shader = shade;
        made = (bounds, colour, Sweep);
    }

    static SKColor Lighter(SKColor c, float by) => new((byte)(c.Red + (255 - c.Red) * by),
        (byte)(c.Green + (255 - c.Green) * by), (byte)(c.Blue + (255 - c.Blue) * by), c.Alpha);

    static SKColor Darker(SKColor c, float by) =>
        new((byte)(c.Red * (1 - by)), (byte)(c.Green * (1 - by)), (byte)(c.Blue * (1 - by)), c.Alpha);
}
