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

    /// <summary>What Skia keeps in GL, summed by kind of resource and whether it could be let go now, largest
    /// first.</summary>
    public IReadOnlyList<string> CacheByKind()
    {
        using var dump = new CacheDump();
        context.DumpMemoryStatistics(dump);
        return dump.Summary();
    }

    sealed class CacheDump() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
    {
        readonly Dictionary<string, Dictionary<string, string>> strings = [];
        readonly Dictionary<string, Dictionary<string, ulong>> numbers = [];

        protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
        {
            if (!numbers.TryGetValue(dumpName, out var values)) numbers[dumpName] = values = [];
            values[valueName] = value;
        }

        protected override void OnDumpStringValue(string dumpName, string valueName, string value)
        {
            if (!strings.TryGetValue(dumpName, out var values)) strings[dumpName] = values = [];
            values[valueName] = value;
        }

        public List<string> Summary()
        {
            var kinds = new Dictionary<string, (int Count, ulong Bytes, List<ulong> Sizes)>();
            foreach (var (name, values) in numbers)
            {
                if (!values.TryGetValue("size", out var size)) continue;
                strings.TryGetValue(name, out var text);
                var kind = string.Join(" ", new[] { "type", "category", "label" }
                    .Select(k => text != null && text.TryGetValue(k, out var v) ? v : "")
                    .Where(v => v.Length > 0)) + (values.ContainsKey("purgeable_size") ? " (purgeable)" : "");
                var (count, bytes, sizes) = kinds.GetValueOrDefault(kind, (0, 0UL, new List<ulong>()));
                sizes.Add(size);
                kinds[kind] = (count + 1, bytes + size, sizes);
            }
            return [.. kinds.OrderByDescending(k => k.Value.Bytes).Select(k =>
                $"{k.Key}: {k.Value.Count}, {k.Value.Bytes / 1048576.0:0.0} MB (" +
                string.Join(" ", k.Value.Sizes.OrderDescending().Take(8).Select(b => $"{b / 1048576.0:0.00}")) + ")")];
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
