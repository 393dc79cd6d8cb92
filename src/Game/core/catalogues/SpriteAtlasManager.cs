using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>The sprite atlases of the app, by name: the asset catalogue's atlases, which match names in any
/// letter case.</summary>
public sealed class SpriteAtlasManager : Singleton<SpriteAtlasManager>
{
    /// <summary>The sprite of that name in the named atlas; none when the atlas lacks it, and a warning when
    /// there is no such atlas.</summary>
    public Sprite? GetSprite(string atlasName, string spriteName)
    {
        var atlases = World.TryService<AssetCatalog>()?.Atlases;
        if (atlases?.Get(atlasName) == null)
        {
            GameLog.Warn("Sprite atlas not found: " + atlasName);
            return null;
        }
        return atlases.GetSprite<Sprite>(atlasName, spriteName);
    }
}
