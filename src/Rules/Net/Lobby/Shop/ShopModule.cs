namespace Penalty.Rules.Net.Lobby;

/// <summary>The server module of the shop's exchanges, and the keys they share.</summary>
public static class ShopModule
{
    public const string Name = "shop_operation";
    public const string ItemUid = "item_uid";
    public const string ItemType = "item_type_for_shop";
    public const string SecondaryDeals = "secondary_deals";
    public const string SuccessCode = "transaction_success_code";

    /// <summary>The text under <paramref name="key"/>, or null when it is missing or of another type.</summary>
    public static string? Text(ParamObject p, string key) =>
        p.TypeOf(key) == ParamType.Text ? p.GetUtfString(key) : null;

    /// <summary>The integer under <paramref name="key"/>, or null when it is missing or of another type.</summary>
    public static int? Int(ParamObject p, string key) => p.TypeOf(key) == ParamType.Int ? p.GetInt(key) : null;
}
