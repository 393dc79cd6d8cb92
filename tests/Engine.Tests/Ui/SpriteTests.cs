using System.Numerics;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Tests.Engine.Ui;

public class SpriteTests
{
    /// <summary>A 30 by 30 PNG: a 10-pixel red frame around a blue middle.</summary>
    static byte[] FramePng()
    {
        using var bitmap = new SKBitmap(30, 30);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Red);
            using var blue = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(new SKRect(10, 10, 20, 20), blue);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBorderAndStretchesItsMiddle()
    {
        var sprite = Sprite.FromEncoded(FramePng(), new SpriteBorder(10));
        Assert.Equal(new Vector2(30, 30), sprite.Size);
        using var ui = new UiFixture();
        ui.Box("frame", new Vector2(540, 960), new Vector2(400, 200))
            .With(new Image { Sprite = sprite, Type = ImageType.Sliced });
        ui.Step();
        using var shot = UiRenderer.Snapshot(ui.World, 540, 960);
        // At half scale the box spans x 170..370 and y 430..530 pixels; its frame is 5 pixels wide.
        Assert.Equal(SKColors.Red, shot.GetPixel(172, 480));
        Assert.Equal(SKColors.Blue, shot.GetPixel(178, 480));
        Assert.Equal(SKColors.Blue, shot.GetPixel(270, 433 + 5));
        Assert.Equal(SKColors.Red, shot.GetPixel(270, 432));
    }

    [Fact]
    public void TheCatalogueLoadsSpritesAndCutsThemFromAtlasSheets()
    {
        var catalog = new Penalty.Engine.AssetCatalog();
        SpriteAssets.Register(catalog);
        catalog.Register("Icons/Frame", () => Sprite.FromEncoded(FramePng()));
        catalog.Atlases.Register(new Penalty.Engine.Atlas("Icons", "Icons/Frame")
            .Add("Middle", new Penalty.Engine.AtlasRegion(10, 10, 10, 10)));
        var middle = catalog.Atlases.GetSprite<Sprite>("icons", "MIDDLE");
        Assert.Equal(new SKRectI(10, 10, 20, 20), middle!.Region);
        Assert.Null(catalog.Atlases.GetSprite<Sprite>("Icons", "Edge"));
    }

    [Fact]
    public void VectorSpritesRasteriseNearTheirDrawnSizeOncePerStep()
    {
        var sprite = Sprite.FromSvg(SampleScreen.CoinSvg, pixelWidth: 32);
        Assert.True(sprite.IsVector);
        Assert.Equal(new SKRectI(0, 0, 32, 32), sprite.Region);
        var (big, source, scale) = sprite.Raster(3.1f);
        Assert.InRange(scale, 3.1f, 3.1f * 1.2f);
        Assert.Equal(big.Width, (int)source.Width);
        Assert.Same(big, sprite.Raster(3.2f).Image);
        Assert.Same(sprite.Image, sprite.Raster(1).Image);
        Assert.Throws<FormatException>(() => Sprite.FromEncoded([1, 2, 3], name: "junk"));
    }
}
