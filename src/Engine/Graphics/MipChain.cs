namespace Penalty.Engine;

/// <summary>One level of a picture's mip chain: four bytes a pixel, RGBA, bottom row first.</summary>
public sealed record MipLevel(int Width, int Height, byte[] Pixels);

/// <summary>
/// Halves a picture level by level down to one pixel, each pixel the mean of the two by two below it. Colour
/// pictures are averaged in linear light (as a graphics device filters sRGB pictures), data pictures and alpha as
/// they stand; alpha is straight, so colour is not weighted by it. Pure code, safe on any thread, so pictures
/// painted on the thread pool can have their chain made there too rather than by the driver in a frame.
/// </summary>
public static class MipChain
{
    /// <summary>Steps of the linear scale the colour channels are averaged in.</summary>
    const int LinearSteps = 65535;

    static readonly Lazy<(ushort[] ToLinear, byte[] ToSrgb)> tables = new(MakeTables);

    /// <summary>The levels below the picture itself, largest first; none for a one-pixel picture.</summary>
    public static IReadOnlyList<MipLevel> Below(int width, int height, byte[] pixels, bool linear)
    {
        var levels = new List<MipLevel>();
        var (w, h, source) = (width, height, pixels);
        while (w > 1 || h > 1)
        {
            var next = Halve(w, h, source, linear);
            levels.Add(next);
            (w, h, source) = (next.Width, next.Height, next.Pixels);
        }
        return levels;
    }

    static MipLevel Halve(int width, int height, byte[] source, bool linear)
    {
        var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var target = new byte[w * h * 4];
        var (toLinear, toSrgb) = linear ? (null, null) : tables.Value;
        for (var y = 0; y < h; y++)
        {
            // A side of one pixel (or the odd last row of an odd size) is read twice rather than past its end.
            var row0 = Math.Min(2 * y, height - 1) * width;
            var row1 = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < w; x++)
            {
                var col0 = Math.Min(2 * x, width - 1);
                var col1 = Math.Min(2 * x + 1, width - 1);
                int a = (row0 + col0) * 4, b = (row0 + col1) * 4, c = (row1 + col0) * 4, d = (row1 + col1) * 4;
                var o = (y * w + x) * 4;
                for (var ch = 0; ch < 3; ch++)
                {
                    target[o + ch] = toLinear == null
                        ? (byte)((source[a + ch] + source[b + ch] + source[c + ch] + source[d + ch] + 2) >> 2)
                        : toSrgb![(toLinear[source[a + ch]] + toLinear[source[b + ch]] + toLinear[source[c + ch]] +
                            toLinear[source[d + ch]] + 2) >> 2];
                }
                target[o + 3] = (byte)((source[a + 3] + source[b + 3] + source[c + 3] + source[d + 3] + 2) >> 2);
            }
        }
        return new MipLevel(w, h, target);
    }

    static (ushort[], byte[]) MakeTables()
    {
        var toLinear = new ushort[256];
        for (var i = 0; i < 256; i++)
        {
            var s = i / 255.0;
            var l = s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
            toLinear[i] = (ushort)Math.Round(l * LinearSteps);
        }
        var toSrgb = new byte[LinearSteps + 1];
        for (var i = 0; i <= LinearSteps; i++)
        {
            var l = i / (double)LinearSteps;
            var s = l <= 0.0031308 ? l * 12.92 : 1.055 * Math.Pow(l, 1 / 2.4) - 0.055;
            toSrgb[i] = (byte)Math.Round(Math.Clamp(s, 0, 1) * 255);
        }
        return (toLinear, toSrgb);
    }
}
