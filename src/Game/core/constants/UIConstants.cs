using Penalty.Rules.Core;

namespace Penalty.Game.Core;

/// <summary>Identifiers and tables that several screens share.</summary>
public static class UIConstants
{
    /// <summary>The bag display names, in bag type order.</summary>
    public static readonly IReadOnlyList<string> bagTypes = ["Basic Bag", "Advance Bag", "Pro Bag"];

    /// <summary>The coin entry cost of each tier, by tier number.</summary>
    public static IReadOnlyList<int> tierCost => Constants.TIER_COST;

    public static class Consumables
    {
        /// <summary>The consumables' display names by consumable number, the same numbering as the shot types;
        /// the two plain shots, 0 and 1, have none.</summary>
        public static readonly IReadOnlyList<string> SpecialSkillNames =
        [
            "", "", "Rabona", "Shoe Lace", "Switch", "Hologram", "Camouflage", "Power Shot", "Accuracy Shot",
            "Curve Shot", "Smoke", "Wall",
        ];
    }
}
