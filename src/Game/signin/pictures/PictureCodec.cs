using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.SignIn;

/// <summary>Pictures as the store keeps them: JPEG at quality 75, square profile pictures of 256 pixels.</summary>
public static class PictureCodec
{
    public const int Side = 256;
    public const int JpegQuality = 75;

    /// <summary>What shows through a picture's transparent parts once it is a JPEG, which has none: the deep
    /// navy behind every picture frame, never black.</summary>
    static readonly SKColor Backdrop = SKColor.Parse("#0B1230");

    public static byte[] Jpeg(SKImage image)
    {
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888,
            SKAlphaType.Premul));
        surface.Canvas.Clear(Backdrop);
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        using var flat = surface.Snapshot();
        using var data = flat.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return data.ToArray();
    }

    public static byte[] Jpeg(Sprite sprite)
    {
        if (sprite.Region == new SKRectI(0, 0, sprite.Image.Width, sprite.Image.Height)) return Jpeg(sprite.Image);
        using var part = sprite.Image.Subset(sprite.Region);
        return Jpeg(part);
    }

    /// <summary>The whole image scaled to <paramref name="width"/> by <paramref name="height"/>, its aspect not
    /// kept.</summary>
    public static SKImage Scale(SKImage source, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint();
        surface.Canvas.DrawImage(source, new SKRect(0, 0, width, height),
            new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        return surface.Snapshot();
    }

    /// <summary>The largest picture decoded, in pixels, so that a huge file cannot exhaust the memory.</summary>
    public const long MaxPixels = 40_000_000;

    /// <summary>A fully decoded picture; null when the bytes are no picture, are cut short or corrupt, or the
    /// picture is larger than <see cref="MaxPixels"/> (<paramref name="tooLarge"/> then says so).</summary>
    public static SKImage? Decode(byte[] bytes, out bool tooLarge)
    {
        tooLarge = false;
        using var stream = new SKMemoryStream(bytes);
        using var codec = SKCodec.Create(stream);
        if (codec == null || codec.Info.Width <= 0 || codec.Info.Height <= 0) return null;
        if ((long)codec.Info.Width * codec.Info.Height > MaxPixels)
        {
            tooLarge = true;
            return null;
        }
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success) return null;
        return SKImage.FromPixelCopy(info, bitmap.GetPixels(), info.RowBytes);
    }

    /// <summary>A sprite over the whole of an encoded picture; null when the bytes are no whole picture.</summary>
    public static Sprite? Sprite(byte[] bytes, string name) =>
        Decode(bytes, out _) is { } image ? new Sprite(image, name: name) : null;
}
