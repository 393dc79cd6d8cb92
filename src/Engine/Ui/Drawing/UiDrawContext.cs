using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>What a graphic draws with: the Skia canvas already set to the graphic's own space, the alpha of
/// the groups above it, and how many device pixels one canvas unit covers there.</summary>
public sealed class UiDrawContext
{
    readonly SKPaint paint = new() { IsAntialias = true };

    internal UiDrawContext(World world) => World = world;

    public World World { get; }
    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The product of the alphas of the groups above, 0..1.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>Device pixels per canvas unit at the graphic, for rasterising vector art at the right size.</summary>
    public float PixelScale { get; internal set; } = 1;

    /// <summary>The bars beside the picture, whose shading is kept until the window's size changes.</summary>
    internal LetterboxBars Bars { get; } = new();

    /// <summary>The pictures of the screen canvases' still parts, kept from frame to frame.</summary>
    internal StillLayers Layers { get; } = new();

    /// <summary>The opaque backdrops that cover their canvas whole this frame.</summary>
    internal List<UiRect> Covers { get; } = [];

    /// <summary>A shared antialiased fill paint, reset to the colour; use it before the next call.</summary>
    public SKPaint Fill(SKColor color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color;
        return paint;
    }
}
