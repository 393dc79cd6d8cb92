namespace Penalty.Engine;

/// <summary>
/// A named set of sprites: each sprite name points either at an asset of its own or at a region of the
/// atlas's sheet. Sprite names are case-insensitive.
/// </summary>
public sealed class Atlas
{
    readonly Dictionary<string, string> assets = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, AtlasRegion> regions = new(StringComparer.OrdinalIgnoreCase);

    public Atlas(string name, string? sheet = null)
    {
        Name = name;
        Sheet = sheet;
    }

    public string Name { get; }

    /// <summary>The catalogue name of the picture that the regions are cut from.</summary>
    public string? Sheet { get; }

    public IEnumerable<string> SpriteNames => assets.Keys.Concat(regions.Keys);

    public Atlas Add(string sprite, string asset)
    {
        assets[sprite] = asset;
        return this;
    }

    public Atlas Add(string sprite, AtlasRegion region)
    {
        regions[sprite] = region;
        return this;
    }

    public bool Contains(string sprite) => assets.ContainsKey(sprite) || regions.ContainsKey(sprite);

    internal readonly Dictionary<(string Sprite, Type Type), object> Cut = [];

    internal bool TryGetAsset(string sprite, out string asset) => assets.TryGetValue(sprite, out asset!);

    internal bool TryGetRegion(string sprite, out AtlasRegion region) => regions.TryGetValue(sprite, out region);
}
