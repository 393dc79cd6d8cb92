namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The shop table, asked for at login when the cached copy is not of the announced version. The reply carries the
/// table as JSON text and the store product id of the season's pass.
/// </summary>
public static class ReadShopDetails
{
    public static readonly LobbyExchange Exchange = new("read_shop_details", ShopModule.Name);

    public const string ShopDetails = "shopDetails";
    public const string PremiumPassIap = "premium_pass_iap";

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(string tableJson, string passProductId) =>
        LobbyWire.Ok().PutUtfString(ShopDetails, tableJson).PutUtfString(PremiumPassIap, passProductId);

    public static (string? Table, string? PassProductId) ReadReply(ParamObject reply) =>
        (ShopModule.Text(reply, ShopDetails), ShopModule.Text(reply, PremiumPassIap));
}
