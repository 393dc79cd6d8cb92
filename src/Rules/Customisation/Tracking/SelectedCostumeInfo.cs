using System.Text.Json.Serialization;

namespace Penalty.Rules.Customisation;

/// <summary>
/// One character's outfit, or the part of it that changed: a <see cref="CostumeType"/> and item ids by
/// <see cref="KitType"/>, in the order they were put in. In JSON the map's member names are the kit numbers.
/// </summary>
public sealed class SelectedCostumeInfo
{
    public int genderWithPlayerType { get; set; }
    public Dictionary<int, string>? kitInfoByTypeMap { get; set; }

    [JsonConstructor]
    public SelectedCostumeInfo()
    {
    }

    public SelectedCostumeInfo(CostumeType costumeType)
    {
        genderWithPlayerType = (int)costumeType;
        kitInfoByTypeMap = [];
    }

    public static SelectedCostumeInfo CreateCostume(CostumeType costumeType) => new(costumeType);

    /// <summary>Replaces the slot's item or adds it; the same record comes back.</summary>
    public SelectedCostumeInfo UpdateItem(KitType kit, string id)
    {
        kitInfoByTypeMap ??= [];
        kitInfoByTypeMap[(int)kit] = id;
        return this;
    }

    public Dictionary<int, string>? GetKitInfoByTypeMap() => kitInfoByTypeMap;

    public int GetGenderWithPlayerType() => genderWithPlayerType;

    /// <summary>The slot an item of this kind fills, or null for a kind no outfit record holds.</summary>
    public static KitType? SlotOf(string? id) => ItemIds.KindOf(id) switch
    {
        ItemIds.Model => KitType.MODEL,
        ItemIds.Shirt => KitType.SHIRT,
        ItemIds.Pant => KitType.SHORTS,
        ItemIds.Socks => KitType.SOCKS,
        ItemIds.Shoes => KitType.SHOES,
        ItemIds.Gloves => KitType.GLOVES,
        _ => null,
    };
}
