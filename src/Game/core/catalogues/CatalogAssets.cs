using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>Loads assets named by the catalogues through the running world's asset catalogue.</summary>
public static class CatalogAssets
{
    /// <summary>The asset of that name, or none (logged) when no catalogue runs or it has no such asset.</summary>
    public static T? Load<T>(string? name) where T : class
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (World.Current?.TryService<AssetCatalog>() is { } catalog) return catalog.Load<T>(name);
        GameLog.Warn($"Asset {name} not loaded: no asset catalogue is running");
        return null;
    }
}
