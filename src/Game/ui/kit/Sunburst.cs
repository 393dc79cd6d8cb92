using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The light behind a reward: a soft glow with rays that turn slowly.</summary>
public sealed class Sunburst : Graphic
{
    const int Rays = 14;
    const float RayShare = 0.45f;

    public SKColor Light { get; set; } = Look.Gold;
    public float DegreesPerSecond { get; set; } = 12;
    public float Angle { get; set; }

    protected override void Update() => Angle = (Angle + DegreesPerSecond * Time.UnscaledDeltaTime) % 360;

    protected override void Draw(UiDrawContext context, SKRect bounds)
    {
        var color = DrawColor(context.Alpha);
        if (color.Alpha == 0) return;
        var light = UiColors.Multiply(Light, color);
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        var r = MathF.Min(bounds.Width, bounds.Height) / 2;
        var paint = context.Fill(SKColors.White);
        SKColor[] rayColors = [light.WithAlpha((byte)(light.Alpha * 0.55f)), light.WithAlpha(0)];
        using (var rays = SKShader.CreateRadialGradient(centre, r, rayColors, SKShaderTileMode.Clamp))
        using (var path = RayPath(centre, r))
        {
            paint.Shader = rays;
            context.Canvas.DrawPath(path, paint);
        }
        SKColor[] glowColors = [light.WithAlpha((byte)(light.Alpha * 0.8f)), light.WithAlpha(0)];
        using var glow = SKShader.CreateRadialGradient(centre, r * 0.6f, glowColors, SKShaderTileMode.Clamp);
        paint.Shader = glow;
        context.Canvas.DrawCircle(centre, r * 0.6f, paint);
        paint.Shader = null;
    }

    SKPath RayPath(SKPoint centre, float r)
    {
        using var b = new SKPathBuilder();
        var step = 360f / Rays;
        for (var i = 0; i < Rays; i++)
        {
            var a0 = (Angle + i * step) * MathF.PI / 180;
            var a1 = a0 + step * RayShare * MathF.PI / 180;
            b.MoveTo(centre);
            b.LineTo(centre.X + r * MathF.Cos(a0), centre.Y + r * MathF.Sin(a0));
            b.LineTo(centre.X + r * MathF.Cos(a1), centre.Y + r * MathF.Sin(a1));
            b.Close();
        }
        return b.Detach();
    }
}
