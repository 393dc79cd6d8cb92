using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Penalty.Engine;

/// <summary>
/// An RGBA picture for materials: straight (not premultiplied) alpha, rows from the bottom up, so uv (0, 0) is the
/// picture's bottom left corner. Paint one with Skia and take its pixels, or load a PNG.
/// </summary>
public sealed class Texture
{
    static Texture? white;

    public Texture(int width, int height, byte[] pixels, string name = "Texture")
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"{name}: {pixels.Length} bytes do not make a {width}x{height} RGBA picture");
        Width = width;
        Height = height;
        Pixels = pixels;
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Four bytes a pixel, RGBA, bottom row first.</summary>
    public byte[] Pixels { get; private set; }

    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;
    public TextureFilter Filter { get; set; } = TextureFilter.Trilinear;
    public bool Mipmaps { get; set; } = true;

    /// <summary>True for data (normal maps, masks): the values are used as they are rather than as sRGB colours.
    /// </summary>
    public bool Linear { get; set; }

    /// <summary>Rises on every change; renderers compare it with what they uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>A one-pixel white picture, for materials with only a colour.</summary>
    public static Texture White => white ??= Solid(Vector4.One, "White");

    public static Texture Solid(Vector4 color, string name = "Solid")
    {
        var c = color.ToSKColor();
        return new Texture(1, 1, [c.Red, c.Green, c.Blue, c.Alpha], name);
    }

    public static Texture FromBitmap(SKBitmap bitmap, string name = "Texture") =>
        new(bitmap.Width, bitmap.Height, ReadPixels(bitmap), name);

    /// <summary>Decodes a PNG (or JPEG); a stream that is not a picture throws.</summary>
    public static Texture FromPng(Stream stream, string name = "Texture")
    {
        using var bitmap = SKBitmap.Decode(stream) ?? throw new InvalidDataException($"{name} is not a picture");
        return FromBitmap(bitmap, name);
    }

    /// <summary>Takes new pixels from a bitmap, of any size.</summary>
    public void SetPixels(SKBitmap bitmap)
    {
        var pixels = ReadPixels(bitmap);
        lock (mipGate)
        {
            Pixels = pixels;
            Width = bitmap.Width;
            Height = bitmap.Height;
            MarkChanged();
        }
    }

    public void MarkChanged() => Version++;

    readonly Lock mipGate = new();
    IReadOnlyList<MipLevel>? mipLevels;
    (int Version, bool Linear) mipLevelsOf = (-1, false);

    /// <summary>Makes the mip chain of the pixels as they stand (see <see cref="MipChain"/>), on any thread, so
    /// that the upload which takes it need not make it in a frame.</summary>
    public void PrepareMipLevels()
    {
        lock (mipGate)
        {
            if (mipLevels != null && mipLevelsOf == (Version, Linear)) return;
            mipLevels = MipChain.Below(Width, Height, Pixels, Linear);
            mipLevelsOf = (Version, Linear);
        }
    }

    /// <summary>The mip chain, made now unless prepared; it is handed over once and then let go, since the device
    /// that takes it keeps its own copy.</summary>
    public IReadOnlyList<MipLevel> TakeMipLevels()
    {
        lock (mipGate)
        {
            PrepareMipLevels();
            var levels = mipLevels!;
            mipLevels = null;
            return levels;
        }
    }

    /// <summary>The pixel at a column and row counted from the bottom left, in 0..1.</summary>
    public Vector4 GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Vector4(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) / 255f;
    }

    static byte[] ReadPixels(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rowBytes = info.Width * 4;
        var topDown = new byte[rowBytes * info.Height];
        var handle = GCHandle.Alloc(topDown, GCHandleType.Pinned);
        try
        {
            using var source = bitmap.PeekPixels();
            if (source == null || !source.ReadPixels(info, handle.AddrOfPinnedObject(), rowBytes, 0, 0))
                throw new InvalidDataException("The bitmap's pixels could not be read");
        }
        finally
        {
            handle.Free();
        }
        var bottomUp = new byte[topDown.Length];
        for (var y = 0; y < info.Height; y++)
            Array.Copy(topDown, y * rowBytes, bottomUp, (info.Height - 1 - y) * rowBytes, rowBytes);
        return bottomUp;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
