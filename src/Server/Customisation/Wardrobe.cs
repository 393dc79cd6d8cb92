using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Server.Customisation;

/// <summary>
/// What an account owns and wears of the outfits. Clothing is owned by both strikers alike, so every grant of a
/// clothing item reaches both; a body belongs to the striker of its gender. Only owned items can be worn.
/// </summary>
public static class Wardrobe
{
    /// <summary>Makes the item owned; true when it was not owned before. Ids that are neither clothing of the
    /// catalogue nor a built-in body change nothing.</summary>
    public static bool Own(UserDetails account, string id, ServerCatalogue catalogue)
    {
        if (catalogue.IsBody(id))
        {
            var kit = catalogue.FemaleBodies.Contains(id) ? account.femaleStriker : account.maleStriker;
            return kit?.model is { } slot && Add(slot, id);
        }
        if (!catalogue.IsClothing(id) || SelectedCostumeInfo.SlotOf(id) is not { } kitType) return false;
        var added = false;
        foreach (var kit in Strikers(account))
            if (Slot(kit, kitType) is { } slot)
                added |= Add(slot, id);
        return added;
    }

    /// <summary>Puts the item on the character's slot when that character owns it there; false otherwise.</summary>
    public static bool Wear(UserDetails account, CostumeType character, KitType kitType, string id)
    {
        if (SelectedCostumeInfo.SlotOf(id) != kitType) return false;
        var kit = character switch
        {
            CostumeType.MALE_STRIKER => account.maleStriker,
            CostumeType.FEMALE_STRIKER => account.femaleStriker,
            CostumeType.MALE_KEEPER => account.maleGoalie,
            CostumeType.FEMALE_KEEPER => account.femaleGoalie,
            _ => null,
        };
        if (kit is null || Slot(kit, kitType) is not { } slot || slot.enabledIds?.Contains(id) != true) return false;
        slot.selectedId = id;
        return true;
    }

    /// <summary>The striker kits, each once: a first account made on this side may share records between them.
    /// </summary>
    static IEnumerable<PlayerKitAttributes> Strikers(UserDetails account) =>
        new[] { account.maleStriker, account.femaleStriker }.OfType<PlayerKitAttributes>().Distinct();

    static bool Add(SelectedAndEnabledIds slot, string id)
    {
        slot.enabledIds ??= [];
        if (slot.enabledIds.Contains(id)) return false;
        slot.enabledIds.Add(id);
        return true;
    }

    static SelectedAndEnabledIds? Slot(PlayerKitAttributes kit, KitType kitType) => kitType switch
    {
        KitType.MODEL => kit.model,
        KitType.SHIRT => kit.shirt,
        KitType.SHORTS => kit.pant,
        KitType.SOCKS => kit.socks,
        KitType.SHOES => kit.shoes,
        KitType.GLOVES => kit.gloves,
        _ => null,
    };
}
