namespace Penalty.Rules.Customisation;

/// <summary>
/// The item id scheme: the first three characters of an id name its kind, and nothing else in an id means
/// anything. Ids are compared whole, ordinally.
/// </summary>
public static class ItemIds
{
    public const int PrefixLength = 3;

    public const string Hair = "101", Model = "102", Beard = "103", Shirt = "104", Pant = "105", Socks = "106",
        Shoes = "107", Gloves = "108", Accessories = "109", Tattoo = "110", Flag = "111";

    public const string StandardBall = "777", PremiumBall = "888", VipBall = "999";

    public const string CoinPack = "201", CashPack = "202", Attribute = "301";

    /// <summary>Item kinds of a purchase request.</summary>
    public const int BallPurchase = 0, OtherPurchase = 1;

    /// <summary>The kind prefix, or an empty text for an id too short to have one.</summary>
    public static string KindOf(string? id) =>
        id is { Length: >= PrefixLength } ? id[..PrefixLength] : "";

    public static bool IsBall(string? id) => KindOf(id) is StandardBall or PremiumBall or VipBall;

    /// <summary>A currency card with any id but a coin pack's grants gems.</summary>
    public static bool IsCoins(string? id) => KindOf(id) == CoinPack;

    public static int PurchaseKind(string? id) => IsBall(id) ? BallPurchase : OtherPurchase;
}
