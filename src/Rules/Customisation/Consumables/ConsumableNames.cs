namespace Penalty.Rules.Customisation;

/// <summary>The consumables' picture names by consumable number; 0 and 1 have none. A consumable card's id is its
/// picture's name.</summary>
public static class ConsumableNames
{
    public static IReadOnlyList<string> ByNumber { get; } =
    [
        "", "", "rabona", "shoe_lace", "switch", "hologram", "camouflage", "power_shot", "accuracy_shot",
        "curve_shot", "smoke", "wall",
    ];

    /// <summary>The number of a picture name, or -1 for a name no consumable has.</summary>
    public static int NumberOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < ByNumber.Count; i++)
            if (ByNumber[i] == name) return i;
        return -1;
    }
}
