using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Game.Ui;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Content;

/// <summary>
/// Puts the generated content in the asset catalogue under the addresses the catalogues give: every outfit
/// texture and skin, every hair model and every stadium. Nothing is read or painted until an asset is first
/// loaded, so a missing content file fails that load, not the start of the game.
/// </summary>
public static class ContentAssets
{
    public static void Register(AssetCatalog catalog)
    {
        BallIcon.Register(catalog);
        foreach (var id in BallIcon.BuiltIn)
            catalog.Register(BallMaterial.TextureFolder + id, () => BallTexture.For(id));
        foreach (var kind in Enum.GetValues<KitKind>())
            foreach (var id in IdConstants.Kits.KIT_IDS[IdConstants.Kits.KITS.ToList().IndexOf(Category(kind))])
            {
                catalog.Register(OutfitTextureAssets.GetAddress(kind.Prefix()) + id + ".png", () => Wardrobe.KitTexture(id)!);
                catalog.Register(NonRetina.outfitsFolder + kind.Prefix() + "/" + id,
                    () => new Sprite(KitIcon.Paint(kind, Wardrobe.KitTexture(id)!), name: id));
            }
        foreach (var (model, hair) in ModelTextureAssets.ModelToHairMap)
        {
            if (ModelTextureAssets.GetAddress(model) is { } skin) catalog.Register(skin, () => Wardrobe.SkinTexture(model)!);
            catalog.Register(ModelTextureAssets.GetHairModelAddress(model), () => new UiTemplate(hair,
                () => Wardrobe.HairModel(hair, ModelLooks.Default.Model(model)?.Body ?? BodyKind.Male)!));
            if (ModelLooks.Default.Model(model) is { } look)
                catalog.Register(NonRetina.outfitsFolder + ItemIds.Model + "/" + model,
                    () => new Sprite(BodyIcon.Paint(look, ModelLooks.Default.HairOf(hair)), name: model));
        }
        RegisterStadiums(catalog);
    }

    /// <summary>Each stadium's model, drawn with the catalogue's shared stadium materials, and its textures under
    /// both catalogues' lists; where a list names one picture for several stadiums, the first one's is it.</summary>
    static void RegisterStadiums(AssetCatalog catalog)
    {
        foreach (var address in StadiumMaterials.Addresses)
            catalog.Register(address, () => StadiumMaterials.Create(address));
        for (var i = 0; i < Stadiums.STADIUMS.Count; i++)
        {
            var index = i;
            catalog.Register(Stadiums.STADIUMS[i], () => new UiTemplate(Stadiums.STADIUMS[index],
                () => StadiumBuilder.Build(StadiumTable.Default[index], catalog.Load<Material>)));
        }
        (IReadOnlyList<string> Names, Func<int, Texture> Paint)[] lists =
        [
            (Stadiums.baseTexture, StadiumArt.Base), (Stadiums.stadiumSeats, StadiumArt.Seats),
            (Stadiums.crowdTexture, StadiumArt.Crowd), (Stadiums.singlePoleFlag, StadiumArt.Flag),
            (Stadiums.shadowTexture, StadiumArt.Shadow), (Stadiums.advertisementTexture, StadiumArt.Boards),
            (NonRetina.doublePoleFlag, StadiumArt.Flag), (NonRetina.advertisementTexture, StadiumArt.Boards),
        ];
        foreach (var (names, paint) in lists)
            for (var i = 0; i < names.Count; i++)
            {
                var index = i;
                if (!catalog.Contains(names[i])) catalog.Register(names[i], () => paint(index));
            }
    }

    /// <summary>The name the built-in id lists give an outfit part.</summary>
    static string Category(KitKind kind) => kind switch
    {
        KitKind.Shirt => "shirt",
        KitKind.Shorts => "pant",
        KitKind.Socks => "socks",
        KitKind.Boots => "shoes",
        _ => "gloves",
    };
}
