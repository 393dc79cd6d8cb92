using System.Diagnostics;
using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// A picture for images: a raster image or a region of one (an atlas), with a border for 9-slicing and a
/// density. Sprites from SVG are rasterised near the size they are drawn at, so they stay sharp, and only when
/// drawn: a size not drawn for a while goes again (<see cref="DropUnusedRasters(TimeSpan, long)"/>).
/// </summary>
public sealed class Sprite
{
    // Vector art is rasterised at scales in steps of a quarter octave, so a growing popup reuses a few rasters.
    const float ScaleStepsPerOctave = 4;
    const float MaxRasterScale = 16;
    const int MaxRasterSide = 4096;

    readonly SvgArt? art;
    readonly SKImage? image;

    public Sprite(SKImage image, SKRectI? region = null, SpriteBorder border = default, float pixelsPerUnit = 1,
        string name = "")
        : this(image, region ?? new SKRectI(0, 0, image.Width, image.Height), border, pixelsPerUnit, name, null)
    {
    }

    Sprite(SKImage? image, SKRectI region, SpriteBorder border, float pixelsPerUnit, string name, SvgArt? art)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        this.image = image;
        Region = region;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
        this.art = art;
    }

    public string Name { get; }

    /// <summary>The raster at the sprite's own pixel size, to keep. Drawing asks for <see cref="Raster"/>
    /// instead, so that vector art is made at the size it is drawn at and can go when no longer drawn.</summary>
    public SKImage Image => image ?? art!.Raster(Region.Width, Region.Height, hold: true);

    /// <summary>The sprite's pixels within <see cref="Image"/>.</summary>
    public SKRectI Region { get; }

    public SpriteBorder Border { get; }

    /// <summary>Sprite pixels per canvas unit: 2 for art drawn at twice its layout size.</summary>
    public float PixelsPerUnit { get; }

    public bool IsVector => art != null;

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>Decodes a PNG or JPEG.</summary>
    public static Sprite FromEncoded(byte[] data, SpriteBorder border = default, float pixelsPerUnit = 1,
        string name = "")
    {
        var image = SKImage.FromEncodedData(data) ?? throw new FormatException($"Not a PNG or JPEG image: {name}");
        return new Sprite(image, null, border, pixelsPerUnit, name);
    }

    /// <summary>Parses SVG art. Its pixel size is the given one, or the SVG's own; with one side given the other
    /// follows the art's aspect. The border is in those pixels.</summary>
    public static Sprite FromSvg(string svgText, int pixelWidth = 0, int pixelHeight = 0,
        SpriteBorder border = default, float pixelsPerUnit = 1, string name = "")
    {
        var art = SvgArt.Parse(svgText);
        var bounds = art.Bounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new FormatException($"The SVG has no size: {name}");
        if (pixelWidth <= 0 && pixelHeight <= 0)
        {
            pixelWidth = (int)MathF.Ceiling(bounds.Width);
            pixelHeight = (int)MathF.Ceiling(bounds.Height);
        }
        else if (pixelWidth <= 0) pixelWidth = (int)MathF.Round(pixelHeight * bounds.Width / bounds.Height);
        else if (pixelHeight <= 0) pixelHeight = (int)MathF.Round(pixelWidth * bounds.Height / bounds.Width);
        return new Sprite(null, new SKRectI(0, 0, pixelWidth, pixelHeight), border, pixelsPerUnit, name, art);
    }

    /// <summary>A sprite for a region of this one's image (a sheet cut into an atlas).</summary>
    public Sprite Slice(SKRectI region, SpriteBorder border = default, string name = "") =>
        new(Image, new SKRectI(Region.Left + region.Left, Region.Top + region.Top,
            Region.Left + region.Right, Region.Top + region.Bottom), border, PixelsPerUnit, name, null);

    /// <summary>The raster to draw when one sprite pixel covers <paramref name="scale"/> device pixels, with the
    /// source rectangle in it and the scale it was made at (1 for raster sprites).</summary>
    public (SKImage Image, SKRect Source, float Scale) Raster(float scale)
    {
        if (art == null) return (Image, Region, 1);
        if (!float.IsFinite(scale) || scale <= 0) return (art.Raster(Region.Width, Region.Height), Region, 1);
        var step = MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * ScaleStepsPerOctave) / ScaleStepsPerOctave);
        var side = MathF.Max(Region.Width, Region.Height);
        step = MathF.Min(MathF.Min(step, MaxRasterScale), MaxRasterSide / side);
        if (MathF.Abs(step - 1) < 0.01f) return (art.Raster(Region.Width, Region.Height), Region, 1);
        var w = (int)MathF.Round(Region.Width * step);
        var h = (int)MathF.Round(Region.Height * step);
        return (art.Raster(w, h), new SKRect(0, 0, w, h), step);
    }

    /// <summary>Makes, on any thread, the raster that drawing the sprite over the whole reference canvas of a
    /// window of that many pixels takes, so that a full-bleed background's first drawing finds it made.</summary>
    public void PrepareFullBleed(int pixelWidth, int pixelHeight) =>
        Raster(Letterbox.For(pixelWidth, pixelHeight).Scale * Screen.ReferenceSize.X / Region.Width);

    /// <summary>Lets go of the rasters of vector art that no drawing has asked for in <paramref name="unusedFor"/>,
    /// keeping each picture's latest size and, of the others, the most recently drawn up to
    /// <paramref name="spareBytes"/>. Call it between frames on the thread that draws. Returns the bytes let go.
    /// </summary>
    public static long DropUnusedRasters(TimeSpan unusedFor, long spareBytes) =>
        DropUnusedRasters(unusedFor, spareBytes, Stopwatch.GetTimestamp());

    /// <summary>As <see cref="DropUnusedRasters(TimeSpan, long)"/>, as if the time were <paramref name="now"/> (a
    /// <see cref="Stopwatch"/> timestamp).</summary>
    public static long DropUnusedRasters(TimeSpan unusedFor, long spareBytes, long now) =>
        SvgArt.DropUnused(unusedFor, spareBytes, now);

    /// <summary>What the rasters of vector art hold: the pictures with rasters, the rasters, their bytes.</summary>
    public static (int Pictures, int Rasters, long Bytes) RasterUsage => SvgArt.Usage;

    /// <summary>How many rasters of vector art the process has made, the time all took and the longest (on any
    /// thread).</summary>
    public static (long Made, TimeSpan Total, TimeSpan Longest) RasterMaking => SvgArt.Making;

    public override string ToString() => Name;
}
