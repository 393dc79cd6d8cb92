using SkiaSharp;

namespace Penalty.Game.SignIn;

/// <summary>
/// How a picked photo becomes a profile picture: its shorter side scaled to 256, then the centre square cut out.
/// Sizes are worked out in whole numbers, so both sides are always at least 256 and the square never leaves the
/// picture (single-precision factors gave 255 for many square photos).
/// </summary>
public static class ProfileCrop
{
    public const int Side = PictureCodec.Side;

    /// <summary>The size the photo is scaled to before the cut.</summary>
    public static (int Width, int Height) ScaledSize(int width, int height)
    {
        var shorter = Math.Min(width, height);
        var w = (int)Math.Max(Side, (long)width * Side / shorter);
        var h = (int)Math.Max(Side, (long)height * Side / shorter);
        return height < width ? (w, Side) : (Side, h);
    }

    /// <summary>The lower-left corner of the centre square in the scaled photo, counted from the bottom.</summary>
    public static (int X, int Y) SquareCorner(int scaledWidth, int scaledHeight) =>
        ((scaledWidth - Side) / 2, (scaledHeight - Side) / 2);

    /// <summary>The 256 by 256 profile picture of a photo.</summary>
    public static SKImage Square(SKImage photo)
    {
        var (w, h) = ScaledSize(photo.Width, photo.Height);
        using var scaled = PictureCodec.Scale(photo, w, h);
        var (x, y) = SquareCorner(w, h);
        // The corner counts from the bottom; the image's rows run from the top.
        var top = h - Side - y;
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawImage(scaled, new SKRect(x, top, x + Side, top + Side), new SKRect(0, 0, Side, Side),
            new SKSamplingOptions(SKFilterMode.Linear), null);
        return surface.Snapshot();
    }
}
