namespace Penalty.Game.Core;

/// <summary>Addresses of the outfit textures, one folder per item kind.</summary>
public static class OutfitTextureAssets
{
    public const string FixedAddress = "Assets/AddressableAssets/OutfitTexture/";

    /// <summary>The texture folder of an item kind ("104" gives ".../OutfitTexture/104/"); none for a text that
    /// is not a plain id.</summary>
    public static string? GetAddress(string? id) => ItemAddress.IsPlain(id) ? FixedAddress + id + "/" : null;
}
