using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>The ring of bulbs round the wheel. Chasing, every other bulb lights in turn as it runs; steady, all
/// glow together.</summary>
public sealed class BulbRing : Graphic
{
    public int Bulbs { get; set; } = 24;
    public bool Chasing { get; set; }
    /// <summary>Bulb swaps a second while chasing.</summary>
    public float ChaseRate { get; set; } = 8;
    float phase;

    protected override void Update()
    {
        if (Chasing) phase = (phase + ChaseRate * Time.UnscaledDeltaTime) % 2;
    }

    protected override void Draw(UiDrawContext context, SKRect bounds)
    {
        var r = MathF.Min(bounds.Width, bounds.Height) / 2;
        var bulb = r * 0.045f;
        var ring = r - bulb * 1.4f;
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < Bulbs; i++)
        {
            var a = i * MathF.Tau / Bulbs;
            var p = new SKPoint(bounds.MidX + ring * MathF.Cos(a), bounds.MidY + ring * MathF.Sin(a));
            var lit = !Chasing || (i + (int)phase) % 2 == 0;
            var core = lit ? Look.Highlight : Look.NavyLight;
            using var glow = SKShader.CreateRadialGradient(p, bulb * (lit ? 2.4f : 1.2f),
                [core.WithAlpha((byte)(context.Alpha * (lit ? 230 : 160))), core.WithAlpha(0)], SKShaderTileMode.Clamp);
            paint.Shader = glow;
            context.Canvas.DrawCircle(p, bulb * (lit ? 2.4f : 1.2f), paint);
            paint.Shader = null;
            paint.Color = (lit ? SKColors.White : Look.TextDim).WithAlpha((byte)(255 * context.Alpha));
            context.Canvas.DrawCircle(p, bulb * 0.55f, paint);
        }
    }
}
