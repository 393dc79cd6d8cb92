namespace Penalty.Rules.Core;

/// <summary>The coin rewards of the six shop purchase packs.</summary>
public static class ShopData
{
    public static readonly IReadOnlyList<int> shopPurchaseReward = [300, 1500, 6000, 25000, 50000, 100000];
}
