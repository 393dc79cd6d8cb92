namespace Penalty.Game.Core;

/// <summary>Stands in its scene as the app's one instance; it holds nothing and does nothing.</summary>
public sealed class AssetReferenceManager : Singleton<AssetReferenceManager>
{
}
