namespace Penalty.Game.Core;

/// <summary>Bag textures: the three bag types, then the free and the premium season bag.</summary>
public static class BagTextureAssets
{
    public static readonly IReadOnlyList<string> BagTextures =
    [
        "Textures/BagTextures/Basic",
        "Textures/BagTextures/Advanced",
        "Textures/BagTextures/Pro",
        "Assets/AddressableAssets/BagTextures/season_free_bag",
        "Assets/AddressableAssets/BagTextures/season_premium_bag",
    ];
}
