using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Penalty.Engine.Ui;

/// <summary>A parsed SVG picture and its rasterisations, one per pixel size, made once and kept. Pictures are
/// shared by their text, so the same art loaded twice is parsed once.</summary>
sealed class SvgArt
{
    static readonly ConcurrentDictionary<string, SvgArt> ByText = new();

    readonly SKPicture picture;
    readonly Dictionary<(int W, int H), SKImage> rasters = [];
    readonly Lock gate = new();

    SvgArt(SKPicture picture) => this.picture = picture;

    /// <summary>The picture's own size in its units.</summary>
    public SKRect Bounds => picture.CullRect;

    public static SvgArt Parse(string svgText) => ByText.GetOrAdd(svgText, static text =>
    {
        var svg = SKSvg.CreateFromSvg(text);
        var picture = svg.Picture ?? throw new FormatException("The SVG has no picture");
        return new SvgArt(picture);
    });

    /// <summary>The picture drawn to fill <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public SKImage Raster(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        lock (gate)
        {
            if (rasters.TryGetValue((width, height), out var image)) return image;
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            var bounds = Bounds;
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            image = surface.Snapshot();
            rasters[(width, height)] = image;
            return image;
        }
    }
}
