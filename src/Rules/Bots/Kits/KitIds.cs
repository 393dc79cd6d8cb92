using Penalty.Rules.Customisation;

namespace Penalty.Rules.Bots;

/// <summary>What a simulated player may wear: any built-in item of each outfit category.</summary>
public static class KitIds
{
    /// <summary>The outfit categories, parallel to <see cref="KIT_IDS"/>.</summary>
    public static IReadOnlyList<string> KITS => IdConstants.Kits.KITS;

    public static IReadOnlyList<IReadOnlyList<string>> KIT_IDS => IdConstants.Kits.KIT_IDS;

    /// <summary>A random item of the category, named exactly as in <see cref="KITS"/>; null for any other text.
    /// </summary>
    public static string? GetKitId(string kitType, Random random)
    {
        for (var i = 0; i < KITS.Count; i++)
            if (string.Equals(KITS[i], kitType, StringComparison.Ordinal))
                return KIT_IDS[i][random.Next(KIT_IDS[i].Count)];
        return null;
    }
}
