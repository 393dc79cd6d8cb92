using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>Teaches an asset catalogue to load sprites: SVG art, PNG and JPEG pictures, and regions cut from
/// atlas sheets.</summary>
public static class SpriteAssets
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterLoader(s => Sprite.FromSvg(s.ReadAllText(), name: s.Name), ".svg");
        catalog.RegisterLoader(s => Sprite.FromEncoded(s.ReadAllBytes(), name: s.Name), ".png", ".jpg", ".jpeg");
        catalog.Atlases.RegisterCutter<Sprite>((sheet, r) =>
            sheet.Slice(new SKRectI(r.X, r.Y, r.X + r.Width, r.Y + r.Height)));
    }
}
