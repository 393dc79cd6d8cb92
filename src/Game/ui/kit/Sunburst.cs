using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The light behind a reward: a soft glow with rays that turn slowly. The light is painted once per size
/// and colour and then only drawn, turned to its angle: turning a picture costs far less than filling the rays'
/// shape anew every frame.</summary>
public sealed class Sunburst : Graphic
{
    const int Rays = 14;
    const float RayShare = 0.45f;

    /// <summary>Sizes of the painted light go up in steps of a quarter octave, so one that breathes in and out
    /// is painted again only now and then.</summary>
    const float StepsPerOctave = 4;

    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    SKImage? picture;
    (int Side, SKColor Light) pictureKey;

    public SKColor Light { get; set; } = Look.Gold;
    public float DegreesPerSecond { get; set; } = 12;
    public float Angle { get; set; }

    protected override void Update() => Angle = (Angle + DegreesPerSecond * Time.UnscaledDeltaTime) % 360;

    /// <summary>Rays that stand still (no turning) are kept as a picture like any still graphic.</summary>
    protected override bool AddLook(ref LookKey key)
    {
        AddTint(ref key);
        key.Add(Light);
        key.Add(Angle);
        return true;
    }

    protected override void Draw(UiDrawContext context, SKRect bounds)
    {
        var color = DrawColor(context.Alpha);
        if (color.Alpha == 0) return;
        var r = MathF.Min(bounds.Width, bounds.Height) / 2;
        if (r <= 0) return;
        // Painted at full strength; the groups' alpha fades the picture as a whole.
        var light = UiColors.Multiply(Light, DrawColor(1));
        var scale = MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(context.PixelScale, 0.05f)) * StepsPerOctave)
            / StepsPerOctave);
        var side = Math.Clamp((int)MathF.Ceiling(2 * r * scale), 1, 2048);
        if (picture == null || pictureKey != (side, light))
        {
            picture?.Dispose();
            picture = Paint(side, light);
            pictureKey = (side, light);
        }
        if (picture == null) return;
        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.RotateDegrees(Angle);
        var paint = context.Fill(SKColors.White.WithAlpha((byte)MathF.Round(255 * context.Alpha)));
        canvas.DrawImage(picture, new SKRect(-r, -r, r, r), Sampling, paint);
        canvas.Restore();
    }

    /// <summary>The rays at angle zero and the glow, on a square of <paramref name="side"/> pixels.</summary>
    static SKImage? Paint(int side, SKColor light)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface == null) return null;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var r = side / 2f;
        var centre = new SKPoint(r, r);
        using var paint = new SKPaint { IsAntialias = true };
        SKColor[] rayColors = [light.WithAlpha((byte)(light.Alpha * 0.55f)), light.WithAlpha(0)];
        using (var rays = SKShader.CreateRadialGradient(centre, r, rayColors, SKShaderTileMode.Clamp))
        using (var path = RayPath(centre, r))
        {
            paint.Shader = rays;
            canvas.DrawPath(path, paint);
        }
        SKColor[] glowColors = [light.WithAlpha((byte)(light.Alpha * 0.8f)), light.WithAlpha(0)];
        using var glow = SKShader.CreateRadialGradient(centre, r * 0.6f, glowColors, SKShaderTileMode.Clamp);
        paint.Shader = glow;
        canvas.DrawCircle(centre, r * 0.6f, paint);
        return surface.Snapshot();
    }

    static SKPath RayPath(SKPoint centre, float r)
    {
        using var b = new SKPathBuilder();
        var step = 360f / Rays;
        for (var i = 0; i < Rays; i++)
        {
            var a0 = i * step * MathF.PI / 180;
            var a1 = a0 + step * RayShare * MathF.PI / 180;
            b.MoveTo(centre);
            b.LineTo(centre.X + r * MathF.Cos(a0), centre.Y + r * MathF.Sin(a0));
            b.LineTo(centre.X + r * MathF.Cos(a1), centre.Y + r * MathF.Sin(a1));
            b.Close();
        }
        return b.Detach();
    }

    protected override void OnDestroy() => picture?.Dispose();
}
