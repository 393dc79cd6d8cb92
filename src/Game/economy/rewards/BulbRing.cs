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

    // Drawn every frame while the wheel turns: each bulb's two glows are made once per size and strength and kept,
    // so a frame allocates nothing.
    readonly SKPaint paint = new() { IsAntialias = true };
    SKShader?[] litGlows = [], dimGlows = [];
    (SKRect Bounds, byte Alpha, int Bulbs) made;

    protected override void Draw(UiDrawContext context, SKRect bounds)
    {
        var r = MathF.Min(bounds.Width, bounds.Height) / 2;
        var bulb = r * 0.045f;
        var ring = r - bulb * 1.4f;
        var alpha = (byte)(255 * context.Alpha);
        if (made != (bounds, alpha, Bulbs)) Make(bounds, context.Alpha, bulb, ring);
        for (var i = 0; i < Bulbs; i++)
        {
            var p = BulbAt(bounds, ring, i);
            var lit = !Chasing || (i + (int)phase) % 2 == 0;
            paint.Shader = lit ? litGlows[i] : dimGlows[i];
            context.Canvas.DrawCircle(p, bulb * (lit ? 2.4f : 1.2f), paint);
            paint.Shader = null;
            paint.Color = (lit ? SKColors.White : Look.TextDim).WithAlpha(alpha);
            context.Canvas.DrawCircle(p, bulb * 0.55f, paint);
        }
    }

    SKPoint BulbAt(SKRect bounds, float ring, int i)
    {
        var a = i * MathF.Tau / Bulbs;
        return new SKPoint(bounds.MidX + ring * MathF.Cos(a), bounds.MidY + ring * MathF.Sin(a));
    }

    void Make(SKRect bounds, float alpha, float bulb, float ring)
    {
        foreach (var glow in litGlows.Concat(dimGlows)) glow?.Dispose();
        SKShader Glow(SKPoint p, bool lit)
        {
            var core = lit ? Look.Highlight : Look.NavyLight;
            return SKShader.CreateRadialGradient(p, bulb * (lit ? 2.4f : 1.2f),
                [core.WithAlpha((byte)(alpha * (lit ? 230 : 160))), core.WithAlpha(0)], SKShaderTileMode.Clamp);
        }
        litGlows = [.. Enumerable.Range(0, Bulbs).Select(i => Glow(BulbAt(bounds, ring, i), lit: true))];
        dimGlows = [.. Enumerable.Range(0, Bulbs).Select(i => Glow(BulbAt(bounds, ring, i), lit: false))];
        made = (bounds, (byte)(255 * alpha), Bulbs);
    }
}
