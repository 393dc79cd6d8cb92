using Penalty.Rules.Core;

namespace Penalty.Game.Core;

/// <summary>Identifiers and tables that several screens share.</summary>
public static class UIConstants
{
    /// <summary>The bag display names, in bag type order.</summary>
    public static readonly IReadOnlyList<string> bagTypes = ["Basic Bag", "Advance Bag", "Pro Bag"];

    /// <summary>The bag pictures of the asset catalogue; the first three are basic, advance and pro.</summary>
    public static IReadOnlyList<string> CardSprites => NonRetina.bags;

    /// <summary>The coin entry cost of each tier, by tier number.</summary>
    public static IReadOnlyList<int> tierCost => Constants.TIER_COST;
}
