/*
 * Draws a triangle pointing down that spans its bounds, first a gradient fill and then a dark
 * outline, both faded by the context's alpha.
 */
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>The marker over the top of the wheel that the winner stops under: a gold point facing down.</summary>
public sealed class WheelPointer : Graphic
{
    protected override void Draw(UiDrawContext context, SKRect bounds)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(bounds.Left, bounds.Top);
        builder.LineTo(bounds.Right, bounds.Top);
        builder.LineTo(bounds.MidX, bounds.Bottom);
        builder.Close();
        using var path = builder.Detach();
        using var fill = SKShader.CreateLinearGradient(new SKPoint(bounds.Left, bounds.Top),
            new SKPoint(bounds.Right, bounds.Bottom), [Look.Highlight, Look.Gold, Look.Orange], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fill };
        // The shader supplies the colours, so only the paint's alpha counts here: a context alpha
        // of 0.5 gives 127, and the gradient fades with it.
        paint.Color = paint.Color.WithAlpha((byte)(255 * context.Alpha));
        context.Canvas.DrawPath(path, paint);
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            Color = Look.Ink.WithAlpha((byte)(200 * context.Alpha)),
        };
        // Stroked after the fill, which would otherwise cover the inner half of the line; the
        // outer 2 of its 4 units fall outside the triangle.
        context.Canvas.DrawPath(path, rim);
    }
}
