using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>The sprite atlases of the app, by name.</summary>
public sealed class SpriteAtlasManager : Singleton<SpriteAtlasManager>
{
    /// <summary>The atlases, set up with the scene; each needs a name of its own.</summary>
    public List<SpriteAtlas> spriteAtlas = [];

    public Dictionary<string, SpriteAtlas> spriteAtlases = new(StringComparer.OrdinalIgnoreCase);

    protected override void OnRegistered()
    {
        spriteAtlases = new(StringComparer.OrdinalIgnoreCase);
        foreach (var atlas in spriteAtlas) spriteAtlases[atlas.Name] = atlas;
    }

    /// <summary>The sprite of that name in the named atlas; none when the atlas lacks it, and a warning when
    /// there is no such atlas.</summary>
    public Sprite? GetSprite(string atlasName, string spriteName)
    {
        if (spriteAtlases.TryGetValue(atlasName, out var atlas)) return atlas.Find(spriteName);
        GameLog.Warn("Sprite atlas not found: " + atlasName);
        return null;
    }
}
