using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The content files that the generated art is made from (kit tables, poses, stadium tables), looked up by
/// name in a catalogue of their own, so the art can be made where no world runs, on any thread.
/// </summary>
public static class GameContent
{
    static readonly Lazy<AssetCatalog> Shared = new(() =>
    {
        var catalog = new AssetCatalog(World.Current?.Log);
        catalog.AddFolder(Core.GameAssets.ContentFolder);
        return catalog;
    });

    public static AssetCatalog Catalog => Shared.Value;

    /// <summary>The text of a content file by its name below the content folder, without extension. Any thread may
    /// ask: stages are made on the thread pool too.</summary>
    public static string Text(string name)
    {
        var catalog = Catalog;
        lock (catalog)
            return catalog.Load<string>(name) ?? throw new InvalidDataException($"The content file {name} is missing");
    }
}
