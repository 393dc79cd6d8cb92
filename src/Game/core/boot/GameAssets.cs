using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;

namespace Penalty.Game.Core;

/// <summary>The game's asset catalogue: every file of the content folder beside the program, pictures loaded
/// as sprites (SVG rasterised at the size drawn), the interface templates made by code, and the inline sprites
/// of rich text.</summary>
public static class GameAssets
{
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Makes the catalogue a service of <paramref name="world"/>, once.</summary>
    public static AssetCatalog Install(World world, string? contentFolder = null)
    {
        if (world.TryService<AssetCatalog>() is { } existing) return existing;
        var catalog = new AssetCatalog(world.Log);
        SpriteAssets.Register(catalog);
        catalog.AddFolder(contentFolder ?? ContentFolder);
        KitTemplates.Register(catalog);
        HomeTemplates.Register(catalog);
        Competition.BoardPopupLayouts.Register(catalog);
        Competition.ChallengesLayout.Register(catalog);
        Customisation.CustomiseTemplates.Register(catalog);
        Economy.ShopTemplates.Register(catalog);
        SignIn.ProfileSettingsLayout.Register(catalog);
        Ads.AdTemplates.Register(catalog);
        AvatarArt.Register(catalog);
        Match.MoveArt.Register(catalog);
        Content.ContentAssets.Register(catalog);
        Economy.BagArt.Register(catalog);
        Economy.RewardTemplates.Register(catalog);
        world.SetService(catalog);
        LanguageTable.Install(world, catalog);
        world.SetService<ISpriteLookup>(new KitSprites());
        return catalog;
    }
}
