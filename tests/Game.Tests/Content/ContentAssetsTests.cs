/*
 * Registers the generated content in a fresh catalog and loads a kit, a skin, a hair model, a
 * stadium and a kit icon through the addresses the game's own catalogues give, so an address and
 * its registration cannot drift apart unnoticed.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Tests.Game.Content;

public class ContentAssetsTests
{
    [Fact]
    public void DressingFindsTheGeneratedArtWhereTheCataloguesSayItIs()
    {
        var catalog = new AssetCatalog();
        ContentAssets.Register(catalog);
        const string Shirt = "104lbuaisfril", Model = "102iqs3ijpwsd";

        var shirt = catalog.Load<Texture>(OutfitTextureAssets.GetAddress("104") + Shirt + ".png");
        Assert.Same(Wardrobe.KitTexture(Shirt), shirt);
        Assert.NotNull(catalog.Load<Texture>(ModelTextureAssets.GetAddress(Model)!));

        var hair = catalog.Load<UiTemplate>(ModelTextureAssets.GetHairModelAddress(Model))!.Instantiate();
        Assert.NotNull(hair.Get<MeshRenderer>()?.Mesh);
        Assert.NotNull(catalog.Load<UiTemplate>(Stadiums.STADIUMS[0]));
        // A sprite that loads as null gives a null width, which fails the comparison.
        Assert.Equal(KitIcon.Size, catalog.Load<Sprite>(NonRetina.outfitsFolder + "104/" + Shirt)?.Image.Width);
    }
}
