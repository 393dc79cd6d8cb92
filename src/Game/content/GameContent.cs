using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The game's own content files (kit tables, poses, stadium tables), copied beside the program under
/// <c>content/</c> and looked up by name in one catalogue.
/// </summary>
public static class GameContent
{
    static readonly Lazy<AssetCatalog> Shared = new(() =>
    {
        var catalog = new AssetCatalog(World.Current?.Log);
        catalog.AddFolder(Path.Combine(AppContext.BaseDirectory, "content"));
        return catalog;
    });

    public static AssetCatalog Catalog => Shared.Value;

    /// <summary>The text of a content file by its name below the content folder, without extension.</summary>
    public static string Text(string name) => Catalog.Load<string>(name) ??
        throw new InvalidDataException($"The content file {name} is missing");
}
