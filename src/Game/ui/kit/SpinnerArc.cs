using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The waiting mark: a lime arc that fades towards its tail and turns steadily.</summary>
public sealed class SpinnerArc : Graphic
{
    const float SweepDegrees = 280;
    const float StrokeShare = 0.12f;

    public float DegreesPerSecond { get; set; } = 300;
    public SKColor Head { get; set; } = Look.Lime;

    /// <summary>The angle of the arc's head, in degrees clockwise on screen.</summary>
    public float Angle { get; set; }

    protected override void Update() => Angle = (Angle + DegreesPerSecond * Time.UnscaledDeltaTime) % 360;

    protected override void Draw(UiDrawContext context, SKRect bounds)
    {
        var color = DrawColor(context.Alpha);
        if (color.Alpha == 0) return;
        var side = MathF.Min(bounds.Width, bounds.Height);
        var stroke = side * StrokeShare;
        var r = side / 2 - stroke;
        var oval = SKRect.Create(bounds.MidX - r, bounds.MidY - r, r * 2, r * 2);
        var paint = context.Fill(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = stroke;
        paint.StrokeCap = SKStrokeCap.Round;
        // The track, faint, then the arc whose sweep gradient runs from clear at the tail to the head colour.
        paint.Color = UiColors.WithAlpha(SKColors.White, 0.12f * color.Alpha / 255f);
        context.Canvas.DrawOval(oval, paint);
        var head = UiColors.Multiply(Head, color);
        SKColor[] colors = [head.WithAlpha(0), head];
        float[] stops = [0, SweepDegrees / 360];
        var start = Angle - SweepDegrees;
        var turn = SKMatrix.CreateRotationDegrees(start, oval.MidX, oval.MidY);
        using var shader = SKShader.CreateSweepGradient(new SKPoint(oval.MidX, oval.MidY), colors, stops,
            SKShaderTileMode.Clamp, 0, 360, turn);
        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        paint.Shader = shader;
        context.Canvas.DrawArc(oval, start, SweepDegrees, false, paint);
        paint.Shader = null;
    }
}
