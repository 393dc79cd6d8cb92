using SkiaSharp;

namespace Penalty.Desktop.Host;

/// <summary>
/// Skia drawing on the window's own GL context, straight into the default framebuffer, which has one sample a
/// pixel: Skia smooths its own edges. The surface follows the window's pixel size.
/// </summary>
sealed class SkiaLayer : IDisposable
{
    const uint DefaultFramebuffer = 0;
    const uint GlRgba8 = 0x8058;

    readonly GRGlInterface gl;
    readonly GRContext context;
    readonly int stencil;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    public SkiaLayer(Func<string, nint> getProcAddress, int stencil)
    {
        gl = GRGlInterface.CreateOpenGl(name => getProcAddress(name)) ??
            throw new HostStartException("Skia could not use this OpenGL context");
        context = GRContext.CreateGl(gl) ?? throw new HostStartException("Skia could not start on this OpenGL context");
        this.stencil = stencil;
    }

    /// <summary>A canvas over the whole window, in pixels with y down as Skia draws.</summary>
    public SKCanvas Canvas(int width, int height)
    {
        if (surface == null || target == null || target.Width != width || target.Height != height)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(width, height, 0, stencil,
                new GRGlFramebufferInfo(DefaultFramebuffer, GlRgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ??
                throw new InvalidOperationException($"Skia could not draw into a {width}x{height} window");
        }
        return surface.Canvas;
    }

    /// <summary>Draws into a picture of the window's size and kind that is never shown, and lets it go.</summary>
    public void DrawOutOfSight(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var picture = SKSurface.Create(context, false, info, 0, GRSurfaceOrigin.BottomLeft);
        if (picture == null) return;
        draw(picture.Canvas);
        picture.Canvas.Flush();
        context.Flush();
    }

    /// <summary>Our own GL drawing changed state behind Skia's back; it must not trust its cached state.</summary>
    public void ResetState() => context.ResetContext();

    public void Flush() => context.Flush();

    /// <summary>Deletes what Skia keeps in GL for reuse (uploaded pictures, scratch targets, atlases) that no frame
    /// has drawn for <paramref name="unusedFor"/>.</summary>
    public void DropUnused(TimeSpan unusedFor) => context.PurgeUnusedResources((long)unusedFor.TotalMilliseconds);

    /// <summary>What Skia keeps in GL for reuse: glyph atlases, uploaded pictures, scratch targets.</summary>
    public (int Resources, long Bytes) CacheUsage
    {
        get
        {
            context.GetResourceCacheUsage(out var resources, out var bytes);
            return (resources, bytes);
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        gl.Dispose();
    }
}
