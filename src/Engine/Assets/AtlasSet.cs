namespace Penalty.Engine;

/// <summary>Sprite atlases by name (case-insensitive). A sprite is an asset of the catalogue or a region cut
/// from the atlas's sheet by the cutter registered for its type.</summary>
public sealed class AtlasSet
{
    readonly AssetCatalog catalog;
    readonly Log? log;
    readonly Dictionary<string, Atlas> atlases = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<Type, Func<object, AtlasRegion, object?>> cutters = [];

    internal AtlasSet(AssetCatalog catalog, Log? log)
    {
        this.catalog = catalog;
        this.log = log;
    }

    public IEnumerable<string> Names => atlases.Keys;

    public void Register(Atlas atlas) => atlases[atlas.Name] = atlas;

    public Atlas? Get(string name) => atlases.GetValueOrDefault(name);

    /// <summary>How a sprite of type <typeparamref name="T"/> is cut from its sheet.</summary>
    public void RegisterCutter<T>(Func<T, AtlasRegion, T?> cut) where T : class =>
        cutters[typeof(T)] = (sheet, region) => cut((T)sheet, region);

    /// <summary>The sprite of that name in the named atlas, or none when either is missing.</summary>
    public T? GetSprite<T>(string atlasName, string spriteName) where T : class
    {
        if (!atlases.TryGetValue(atlasName, out var atlas)) return null;
        if (atlas.TryGetAsset(spriteName, out var asset)) return catalog.Load<T>(asset);
        if (!atlas.TryGetRegion(spriteName, out var region) || atlas.Sheet == null) return null;
        if (atlas.Cut.TryGetValue((spriteName, typeof(T)), out var cut)) return (T)cut;
        if (!cutters.TryGetValue(typeof(T), out var cutter) || catalog.Load<T>(atlas.Sheet) is not { } sheet)
            return null;
        if (cutter(sheet, region) is not T sprite) return null;
        atlas.Cut[(spriteName, typeof(T))] = sprite;
        return sprite;
    }

    /// <summary>Reads an atlas index file; a damaged one is logged and left out.</summary>
    internal void AddIfIndex(string relative, string file)
    {
        if (!relative.EndsWith(AtlasFile.Suffix, StringComparison.OrdinalIgnoreCase)) return;
        var name = Path.GetFileName(relative)[..^AtlasFile.Suffix.Length];
        try
        {
            Register(AtlasFile.Parse(name, File.ReadAllText(file)));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or IOException)
        {
            log?.Error($"Atlas {relative} is damaged: {e.Message}");
        }
    }
}
