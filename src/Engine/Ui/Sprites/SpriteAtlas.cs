using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>Sprites by name under an atlas name; names match regardless of case.</summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase);

    public SpriteAtlas(string name) => Name = name;

    public string Name { get; }
    public IEnumerable<string> SpriteNames => sprites.Keys;
    public int Count => sprites.Count;

    public SpriteAtlas Add(string name, Sprite sprite)
    {
        sprites[name] = sprite;
        return this;
    }

    public Sprite? Find(string spriteName) => sprites.GetValueOrDefault(spriteName);

    /// <summary>Cuts one sheet into named regions (pixels from the sheet's top left).</summary>
    public static SpriteAtlas FromSheet(string name, Sprite sheet,
        IEnumerable<(string Name, SKRectI Region, SpriteBorder Border)> regions)
    {
        var atlas = new SpriteAtlas(name);
        foreach (var (spriteName, region, border) in regions)
            atlas.Add(spriteName, sheet.Slice(region, border, spriteName));
        return atlas;
    }
}
