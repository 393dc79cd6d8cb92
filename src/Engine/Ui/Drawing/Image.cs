using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// Draws a sprite in the rectangle, tinted by the colour: whole, 9-sliced or partly filled; without a sprite it
/// fills the rectangle with the colour. An optional gradient multiplies over it.
/// </summary>
public sealed class Image : Graphic, ILayoutSource
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    float fillAmount = 1;
    SKColor filterColor;
    SKColorFilter? filter;
    SKPath? fillPath;
    (SKRect Bounds, float Amount, FillMethod Method, FillOrigin Origin, bool Clockwise) fillKey;
    SKShader? filledShader;
    (SKImage? Image, SKRect Source, SKRect Dst) filledKey;
    ShaderCache gradientShader;
    NineSlice.Cache slices;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Fits the sprite inside the rectangle at its own aspect, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws the middle of a sliced image; off leaves a frame.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Colours multiplied over the image, top to bottom or left to right.</summary>
    public UiGradient? Gradient { get; set; }

    public override Vector2 NativeSize => Sprite?.Size ?? Vector2.Zero;

    public LayoutSize Measure(int axis, float width)
    {
        var size = NativeSize;
        return new LayoutSize(0, axis == 0 ? size.X : size.Y, 0);
    }

    protected internal override void Draw(UiDrawContext context, SKRect bounds)
    {
        var color = DrawColor(context.Alpha);
        if (color.Alpha == 0 || bounds.Width <= 0 || bounds.Height <= 0) return;
        if (Type == ImageType.Filled && fillAmount <= 0) return;
        var canvas = context.Canvas;
        if (Sprite == null && Gradient is { } plain && Type != ImageType.Filled)
        {
            // Without a sprite the gradient, tinted, is the whole picture: no layer needed.
            var fill = context.Fill(SKColors.White);
            fill.Shader = gradientShader.Get(plain, bounds, UiColors.Multiply(Color, StateTint).WithAlpha(255),
                color.Alpha / 255f);
            canvas.DrawRect(bounds, fill);
            fill.Shader = null;
            return;
        }
        var layered = Gradient != null;
        if (!layered && Type == ImageType.Filled && fillAmount < 1 && Sprite is { } filled)
        {
            DrawFilled(context, filled, bounds, color);
            return;
        }
        if (layered) canvas.SaveLayer(bounds, null);
        if (Type == ImageType.Filled && fillAmount < 1)
        {
            canvas.Save();
            var area = PreserveAspect && Sprite != null ? Fit(bounds, Sprite.Size) : bounds;
            canvas.ClipPath(FillPath(area), antialias: true);
        }
        DrawSprite(context, bounds, color);
        if (Type == ImageType.Filled && fillAmount < 1) canvas.Restore();
        if (layered)
        {
            var paint = context.Fill(SKColors.White);
            paint.Shader = gradientShader.Get(Gradient!.Value, bounds);
            paint.BlendMode = SKBlendMode.Modulate;
            canvas.DrawRect(bounds, paint);
            paint.Shader = null;
            canvas.Restore();
        }
    }

    /// <summary>A partly filled sprite, painted through the fill's shape with its picture as the paint. Clipping
    /// to the curved shape with smooth edges would have the 2D layer draw the shape's mask into a target of its own
    /// each frame the amount changes, and wait for it before drawing on.</summary>
    void DrawFilled(UiDrawContext context, Sprite sprite, SKRect bounds, SKColor color)
    {
        var dst = PreserveAspect ? Fit(bounds, sprite.Size) : bounds;
        var (image, source, _) = sprite.Raster(context.PixelScale * dst.Width / sprite.Region.Width);
        var paint = context.Fill(SKColors.White);
        paint.ColorFilter = Tint(color);
        paint.Shader = FilledShader(image, source, dst);
        // A turning fill's sector reaches past the corners; the picture stops at its rectangle, which the 2D layer
        // clips to without a mask.
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(dst, antialias: true);
        canvas.DrawPath(FillPath(dst), paint);
        canvas.Restore();
        paint.Shader = null;
        paint.ColorFilter = null;
    }

    /// <summary>The picture laid from its <paramref name="source"/> rectangle over <paramref name="dst"/>, kept
    /// while both hold.</summary>
    SKShader FilledShader(SKImage image, SKRect source, SKRect dst)
    {
        if (filledShader != null && filledKey == (image, source, dst)) return filledShader;
        filledShader?.Dispose();
        filledKey = (image, source, dst);
        var (sx, sy) = (dst.Width / source.Width, dst.Height / source.Height);
        var place = SKMatrix.CreateScaleTranslation(sx, sy, dst.Left - source.Left * sx, dst.Top - source.Top * sy);
        filledShader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling, place);
        return filledShader;
    }

    void DrawSprite(UiDrawContext context, SKRect bounds, SKColor color)
    {
        var sprite = Sprite;
        if (sprite == null)
        {
            context.Canvas.DrawRect(bounds, context.Fill(color));
            return;
        }
        var paint = context.Fill(SKColors.White);
        paint.ColorFilter = Tint(color);
        DrawPicture(context, sprite, bounds, paint, FillCenter);
        paint.ColorFilter = null;
    }

    void DrawPicture(UiDrawContext context, Sprite sprite, SKRect bounds, SKPaint paint, bool center)
    {
        if (Type == ImageType.Sliced && !sprite.Border.IsEmpty)
        {
            NineSlice.Draw(context, sprite, bounds, paint, center, ref slices);
            return;
        }
        var dst = PreserveAspect ? Fit(bounds, sprite.Size) : bounds;
        var (image, source, _) = sprite.Raster(context.PixelScale * dst.Width / sprite.Region.Width);
        context.Canvas.DrawImage(image, source, dst, Sampling, paint);
    }

    protected internal override bool AddLook(ref LookKey key)
    {
        AddTint(ref key);
        key.AddIdentity(Sprite);
        key.Add((int)Type);
        key.Add((int)FillMethod);
        key.Add((int)FillOrigin);
        key.Add(FillClockwise);
        key.Add(fillAmount);
        key.Add(PreserveAspect);
        key.Add(FillCenter);
        key.Add(Gradient);
        return true;
    }

    protected internal override bool MasksByAlpha => Sprite != null;

    protected internal override void DrawAlphaMask(UiDrawContext context, SKRect bounds)
    {
        var sprite = Sprite;
        if (sprite == null) return;
        var paint = context.Fill(SKColors.White);
        paint.BlendMode = SKBlendMode.DstIn;
        DrawPicture(context, sprite, bounds, paint, center: true);
    }

    internal static SKSamplingOptions SpriteSampling => Sampling;

    /// <summary>Multiplies the sprite by the colour; the filter is kept until the colour changes.</summary>
    SKColorFilter? Tint(SKColor color)
    {
        if (color == SKColors.White) return null;
        if (filter == null || filterColor != color)
        {
            filter?.Dispose();
            filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
            filterColor = color;
        }
        return filter;
    }

    static SKRect Fit(SKRect bounds, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return bounds;
        var scale = MathF.Min(bounds.Width / size.X, bounds.Height / size.Y);
        var w = size.X * scale;
        var h = size.Y * scale;
        return SKRect.Create(bounds.MidX - w / 2, bounds.MidY - h / 2, w, h);
    }

    SKPath FillPath(SKRect bounds)
    {
        var key = (bounds, fillAmount, FillMethod, FillOrigin, FillClockwise);
        if (fillPath != null && fillKey == key) return fillPath;
        fillKey = key;
        fillPath?.Dispose();
        fillPath = ImageFill.Build(bounds, fillAmount, FillMethod, FillOrigin, FillClockwise);
        return fillPath;
    }
}
