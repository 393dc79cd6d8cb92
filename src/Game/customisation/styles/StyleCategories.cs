using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Customisation;

/// <summary>The five categories of My Styles, by number: name (also its label picture), label key, item kind,
/// the account's slot and the catalogue's list.</summary>
public static class StyleCategories
{
    public static readonly IReadOnlyList<string> keeperCategories = ["avatars", "tshirts", "shorts", "socks", "shoes"];

    public static readonly IReadOnlyList<string> catergoriesLocaliseKey =
        ["AVATARS", "TSHIRTS", "SHORTS", "SOCKS", "SHOES", "GLOVES"];

    public static readonly IReadOnlyList<string> Kinds =
        [ItemIds.Model, ItemIds.Shirt, ItemIds.Pant, ItemIds.Socks, ItemIds.Shoes];

    /// <summary>The kinds whose unexplored ids are counted, in the order of the new-item counts.</summary>
    public static readonly IReadOnlyList<string> CountedKinds =
        [ItemIds.Model, ItemIds.Shirt, ItemIds.Pant, ItemIds.Socks, ItemIds.Shoes, ItemIds.Gloves];

    public static SelectedAndEnabledIds? Slot(PlayerKitAttributes? kit, int category) => category switch
    {
        0 => kit?.model,
        1 => kit?.shirt,
        2 => kit?.pant,
        3 => kit?.socks,
        4 => kit?.shoes,
        _ => null,
    };

    public static IEnumerable<string> Catalogue(CustomisationTable? table, int category) => (category switch
    {
        1 => table?.kits?.shirt,
        2 => table?.kits?.pant,
        3 => table?.kits?.socks,
        4 => table?.kits?.shoes,
        _ => null,
    })?.listDetails?.Select(d => d.id).OfType<string>() ?? [];

    /// <summary>A category's label picture where it has none of its own: the picture of its first built-in item.
    /// </summary>
    public static string LabelPicture(int category)
    {
        var list = IdConstants.Kits.KITS.ToList().IndexOf(new[] { "model", "shirt", "pant", "socks", "shoes" }[category]);
        return Core.NonRetina.outfitsFolder + Kinds[category] + "/" + IdConstants.Kits.KIT_IDS[list][0];
    }

    /// <summary>New items per counted kind; ids of other kinds are skipped.</summary>
    public static List<int> CalculateNewAssets(IEnumerable<string>? unexplored)
    {
        var counts = new List<int>(new int[CountedKinds.Count]);
        foreach (var id in unexplored ?? [])
            if (CountedKinds.ToList().IndexOf(ItemIds.KindOf(id)) is var i and >= 0) counts[i]++;
        return counts;
    }
}
