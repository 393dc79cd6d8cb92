using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// A vector shape for cards, buttons and banners: a rectangle with rounded corners, optionally slanted (its top
/// edge shifted sideways), filled with a colour or a gradient, with a thin rim, a highlight along its top edge
/// and a soft drop shadow. The colour tints all of it. As a mask it clips to its shape.
/// </summary>
public sealed class Panel : Graphic
{
    SKPath? path;
    (float W, float H, float Radius, float Slant) pathKey;
    readonly ShadowCache shadow = new();
    /// <summary>The rounded rectangle that children are clipped to, set anew each frame rather than made.</summary>
    readonly SKRoundRect clip = new();
    ShaderCache fillShader;
    ShaderCache highlightShader;

    public float CornerRadius { get; set; }

    /// <summary>How far, in canvas units, the top edge sits to the right of the bottom edge (negative: left).
    /// The shape stays inside the rectangle.</summary>
    public float Slant { get; set; }

    /// <summary>Fills with a gradient instead of plain colour; the colour still tints it.</summary>
    public UiGradient? Fill { get; set; }

    public SKColor RimColor { get; set; } = SKColors.Transparent;
    public float RimWidth { get; set; }

    /// <summary>A light edge inside the top of the shape, fading out downwards.</summary>
    public SKColor HighlightColor { get; set; } = SKColors.Transparent;
    public float HighlightWidth { get; set; }

    public SKColor ShadowColor { get; set; } = SKColors.Transparent;

    /// <summary>In canvas units, y up: (0, -8) drops the shadow below.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -8);
    public float ShadowBlur { get; set; } = 8;

    protected internal override void Draw(UiDrawContext context, SKRect bounds)
    {
        var color = DrawColor(context.Alpha);
        if (color.Alpha == 0 || bounds.Width <= 0 || bounds.Height <= 0) return;
        var canvas = context.Canvas;
        var shape = Shape(bounds);
        var tint = UiColors.Multiply(Color, StateTint);
        if (ShadowColor.Alpha > 0) shadow.Draw(context, shape, bounds, this, color.Alpha / 255f);
        var paint = context.Fill(color);
        if (Fill is { } fill) paint.Shader = fillShader.Get(fill, bounds, tint.WithAlpha(255), color.Alpha / 255f);
        canvas.DrawPath(shape, paint);
        paint.Shader = null;
        var rim = RimWidth > 0 && RimColor.Alpha > 0;
        var highlight = HighlightWidth > 0 && HighlightColor.Alpha > 0;
        if (!rim && !highlight) return;
        // Edges are stroked at twice their width inside a clip to the shape, so only the inner half shows. An
        // upright panel clips by its rounded rectangle, which costs the GPU no mask drawn off screen each time.
        canvas.Save();
        ClipChildren(context, bounds);
        if (rim)
        {
            var stroke = context.Fill(UiColors.WithAlpha(RimColor, color.Alpha / 255f));
            stroke.Style = SKPaintStyle.Stroke;
            stroke.StrokeWidth = RimWidth * 2;
            canvas.DrawPath(shape, stroke);
        }
        if (highlight)
        {
            var glow = context.Fill(SKColors.White);
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = HighlightWidth * 2;
            var fade = new UiGradient(HighlightColor, HighlightColor.WithAlpha(0));
            var band = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Top + bounds.Height / 2);
            glow.Shader = highlightShader.Get(fade, band, SKColors.White, color.Alpha / 255f);
            canvas.DrawPath(shape, glow);
            glow.Shader = null;
        }
        canvas.Restore();
    }

    protected internal override bool AddLook(ref LookKey key)
    {
        AddTint(ref key);
        key.Add(CornerRadius);
        key.Add(Slant);
        key.Add(Fill);
        key.Add(RimColor);
        key.Add(RimWidth);
        key.Add(HighlightColor);
        key.Add(HighlightWidth);
        key.Add(ShadowColor);
        key.Add(ShadowOffset);
        key.Add(ShadowBlur);
        return true;
    }

    protected internal override SKRect VisualBounds(SKRect bounds)
    {
        if (ShadowColor.Alpha == 0) return bounds;
        var reach = ShadowBlur * 1.5f;
        var shadow = bounds;
        shadow.Offset(ShadowOffset.X, -ShadowOffset.Y);
        shadow.Inflate(reach, reach);
        return SKRect.Union(bounds, shadow);
    }

    /// <summary>An upright panel clips as a rounded rectangle, which the GPU clips exactly by its formula. A general
    /// path is clipped through a coverage mask drawn off screen, which on software OpenGL left a round picture
    /// window clipped only to its rectangle; slanted panels still need it.</summary>
    protected internal override void ClipChildren(UiDrawContext context, SKRect bounds)
    {
        if (Slant != 0)
        {
            context.Canvas.ClipPath(Shape(bounds), antialias: true);
            return;
        }
        var radius = Math.Clamp(CornerRadius, 0, MathF.Min(bounds.Width, bounds.Height) / 2);
        clip.SetRect(bounds, radius, radius);
        context.Canvas.ClipRoundRect(clip, SKClipOperation.Intersect, antialias: true);
    }

    SKPath Shape(SKRect bounds)
    {
        var key = (bounds.Width, bounds.Height, CornerRadius, Slant);
        if (path != null && pathKey == key) return path;
        pathKey = key;
        path?.Dispose();
        path = PanelShape.Build(bounds.Width, bounds.Height, CornerRadius, Slant);
        return path;
    }

    protected override void OnDestroy()
    {
        path?.Dispose();
        clip.Dispose();
        shadow.Dispose();
    }
}
