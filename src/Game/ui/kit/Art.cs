using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Pictures from the world's asset catalogue by name. A missing picture gives none (the catalogue logs
/// it), so a screen shows without it rather than failing.</summary>
public static class Art
{
    public static Sprite? Sprite(string name) => Catalog?.Load<Sprite>(name);

    /// <summary>Whether the catalogue names such an asset; asks without logging a miss.</summary>
    public static bool Has(string name) => Catalog?.Contains(name) ?? false;

    static AssetCatalog? Catalog => World.Current?.TryService<AssetCatalog>();
}
