using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;
using Svg.Skia;

namespace Penalty.Engine.Ui;

/// <summary>A parsed SVG picture and its rasterisations, one per pixel size, made when first asked for. Pictures
/// are shared by their text, so the same art loaded twice is parsed once. A size that no drawing has asked for in
/// a while goes (<see cref="DropUnused"/>), but never a picture's latest, so a screen drawn again at the size it
/// last had finds its rasters made.</summary>
sealed class SvgArt
{
    /// <summary>Each text is parsed once: a second thread that asks for art being parsed waits for that parse
    /// rather than parsing it again beside it.</summary>
    static readonly ConcurrentDictionary<string, Lazy<SvgArt>> ByText = new();
    static long made, makingTicks, longestTicks;

    readonly SKPicture picture;
    readonly Dictionary<(int W, int H), Kept> rasters = [];
    readonly Lock gate = new();
    Kept? latest;

    sealed class Kept(SKImage image)
    {
        public readonly SKImage Image = image;
        public long Used;
        /// <summary>Handed out to be kept by its holder (a sprite's own-size picture), so never let go.</summary>
        public bool Held;
        public long Bytes => (long)Image.Width * Image.Height * 4;
    }

    SvgArt(SKPicture picture) => this.picture = picture;

    /// <summary>The picture's own size in its units.</summary>
    public SKRect Bounds => picture.CullRect;

    public static SvgArt Parse(string svgText)
    {
        var parsed = ByText.GetOrAdd(svgText, static text => new Lazy<SvgArt>(() => Read(text)));
        try
        {
            return parsed.Value;
        }
        catch
        {
            // Text that is not a picture is not kept, so every load of it fails alike.
            ByText.TryRemove(new KeyValuePair<string, Lazy<SvgArt>>(svgText, parsed));
            throw;
        }
    }

    static SvgArt Read(string text)
    {
        var svg = SKSvg.CreateFromSvg(text);
        var picture = svg.Picture ?? throw new FormatException("The SVG has no picture");
        return new SvgArt(picture);
    }

    /// <summary>The picture drawn to fill <paramref name="width"/> by <paramref name="height"/> pixels. The image
    /// is for drawing now; with <paramref name="hold"/> it is the caller's to keep, and stays made for the run.
    /// </summary>
    public SKImage Raster(int width, int height, bool hold = false)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        lock (gate)
        {
            if (!rasters.TryGetValue((width, height), out var kept))
            {
                var start = Stopwatch.GetTimestamp();
                kept = new Kept(Draw(width, height));
                rasters[(width, height)] = kept;
                Counted(Stopwatch.GetTimestamp() - start);
            }
            kept.Used = Stopwatch.GetTimestamp();
            kept.Held |= hold;
            latest = kept;
            return kept.Image;
        }
    }

    static void Counted(long ticks)
    {
        Interlocked.Increment(ref made);
        Interlocked.Add(ref makingTicks, ticks);
        var longest = Interlocked.Read(ref longestTicks);
        while (ticks > longest && Interlocked.CompareExchange(ref longestTicks, ticks, longest) != longest)
            longest = Interlocked.Read(ref longestTicks);
    }

    /// <summary>How many rasters were made in the run, the time all took and the longest.</summary>
    public static (long Made, TimeSpan Total, TimeSpan Longest) Making => (Interlocked.Read(ref made),
        Stopwatch.GetElapsedTime(0, Interlocked.Read(ref makingTicks)),
        Stopwatch.GetElapsedTime(0, Interlocked.Read(ref longestTicks)));

    SKImage Draw(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var bounds = Bounds;
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    /// <summary>Lets go of the rasters that no drawing has asked for in <paramref name="unusedFor"/> before
    /// <paramref name="now"/> (a <see cref="Stopwatch"/> timestamp), except each picture's latest, those handed out
    /// to be kept, and the most recently drawn of them up to <paramref name="spareBytes"/> in all (small art shown
    /// again, such as a popup's icons, then finds its sizes made). Call it between frames on the thread that draws:
    /// an image drawn in a frame is not let go in it. Returns the bytes let go.</summary>
    public static long DropUnused(TimeSpan unusedFor, long spareBytes, long now)
    {
        var before = now - (long)(unusedFor.TotalSeconds * Stopwatch.Frequency);
        var unused = new List<(SvgArt Art, (int, int) Size, Kept Kept)>();
        foreach (var entry in ByText.Values)
        {
            // Art still being parsed has no rasters yet.
            if (!entry.IsValueCreated) continue;
            var art = entry.Value;
            lock (art.gate)
            {
                foreach (var (size, kept) in art.rasters)
                    if (kept.Used < before && !kept.Held && kept != art.latest) unused.Add((art, size, kept));
            }
        }
        unused.Sort((a, b) => b.Kept.Used.CompareTo(a.Kept.Used));
        long spared = 0, dropped = 0;
        foreach (var (art, size, kept) in unused)
        {
            if (spared + kept.Bytes <= spareBytes)
            {
                spared += kept.Bytes;
                continue;
            }
            lock (art.gate)
            {
                // Drawn or made the latest since it was listed: it stays.
                if (kept.Used >= before || kept == art.latest || !art.rasters.Remove(size)) continue;
                dropped += kept.Bytes;
                kept.Image.Dispose();
            }
        }
        return dropped;
    }

    /// <summary>The pictures that hold rasters, the rasters and their pixels' bytes.</summary>
    public static (int Pictures, int Rasters, long Bytes) Usage
    {
        get
        {
            int pictures = 0, count = 0;
            long bytes = 0;
            foreach (var entry in ByText.Values)
            {
                if (!entry.IsValueCreated) continue;
                var art = entry.Value;
                lock (art.gate)
                {
                    if (art.rasters.Count == 0) continue;
                    pictures++;
                    count += art.rasters.Count;
                    foreach (var kept in art.rasters.Values) bytes += kept.Bytes;
                }
            }
            return (pictures, count, bytes);
        }
    }
}
