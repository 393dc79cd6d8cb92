using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Tests.Engine.Graphics;

public class MipChainTests
{
    /// <summary>A picture of one colour per pixel, RGBA, bottom row first.</summary>
    static byte[] Pixels(params (byte R, byte G, byte B, byte A)[] colours) =>
        [.. colours.SelectMany(c => new[] { c.R, c.G, c.B, c.A })];

    [Theory]
    // Black beside white is middle grey in linear light, which sRGB stores as 188; a data picture takes the mean
    // of the values as they stand. Alpha is straight and always averaged as it stands.
    [InlineData(false, 188, 128)]
    [InlineData(true, 128, 128)]
    public void ColourIsAveragedInLinearLightAndDataAsItStands(bool linear, int colour, int alpha)
    {
        var pixels = Pixels((0, 0, 0, 0), (255, 255, 255, 255), (0, 0, 0, 0), (255, 255, 255, 255));

        var level = Assert.Single(MipChain.Below(2, 2, pixels, linear));

        Assert.Equal((1, 1), (level.Width, level.Height));
        Assert.Equal([(byte)colour, (byte)colour, (byte)colour, (byte)alpha], level.Pixels);
    }

    [Fact]
    public void TheChainHalvesEverySideDownToOnePixelAndKeepsFlatColourExact()
    {
        const int width = 12, height = 3;
        var pixels = Pixels([.. Enumerable.Repeat(((byte)200, (byte)90, (byte)17, (byte)255), width * height)]);

        var levels = MipChain.Below(width, height, pixels, linear: false);

        Assert.Equal([(6, 1), (3, 1), (1, 1)], levels.Select(l => (l.Width, l.Height)));
        foreach (var level in levels)
        {
            Assert.Equal(level.Width * level.Height * 4, level.Pixels.Length);
            Assert.All(level.Pixels.Chunk(4), p => Assert.Equal([200, 90, 17, 255], p));
        }
    }

    [Fact]
    public void AChainPreparedBeforeThePixelsChangeIsNotHandedOverForTheNewOnes()
    {
        using var dark = new SKBitmap(2, 2);
        dark.Erase(new SKColor(10, 10, 10));
        using var light = new SKBitmap(4, 4);
        light.Erase(new SKColor(250, 250, 250));
        var texture = Texture.FromBitmap(dark);
        texture.PrepareMipLevels();

        texture.SetPixels(light);
        var levels = texture.TakeMipLevels();

        Assert.Equal([(2, 2), (1, 1)], levels.Select(l => (l.Width, l.Height)));
        Assert.Equal([250, 250, 250, 255], levels[^1].Pixels);
    }
}
