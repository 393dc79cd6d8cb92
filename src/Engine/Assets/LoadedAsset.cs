namespace Penalty.Engine;

/// <summary>A loaded asset and the scenes that were active when it was asked for; asked for with no scene
/// active, it is kept for good.</summary>
sealed class LoadedAsset(object asset)
{
    readonly HashSet<Scene> scenes = [];
    bool forGood;

    public object Asset { get; } = asset;

    public bool IsHeld => forGood || scenes.Any(s => s.IsLoaded);

    public object Touch(World? world)
    {
        if (forGood) return Asset;
        if (world?.ActiveScene is { } scene) scenes.Add(scene);
        else
        {
            forGood = true;
            scenes.Clear();
        }
        return Asset;
    }
}
