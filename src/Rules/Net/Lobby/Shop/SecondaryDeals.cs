namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The offers that cover a shortfall, as a JSON array of offers in text under "secondary_deals". Two requests ask
/// for them: for an offer the player cannot pay in gems, and for a currency the player is short of.
/// </summary>
public static class SecondaryDeals
{
    public static ParamObject Reply(string dealsJson) => LobbyWire.Ok().PutUtfString(ShopModule.SecondaryDeals, dealsJson);

    public static string? ReadReply(ParamObject reply) => ShopModule.Text(reply, ShopModule.SecondaryDeals);
}

/// <summary>Gem offers that cover an offer paid with gems, named by its item id.</summary>
public static class SecondaryDealsForShop
{
    public static readonly LobbyExchange Exchange = new("secondary_deals_for_shop", ShopModule.Name);

    public static ParamObject Request(string? userId, string? itemId) =>
        Exchange.Request(userId).PutUtfString(ShopModule.ItemUid, itemId ?? "");

    public static string? ReadRequest(ParamObject request) => ShopModule.Text(request, ShopModule.ItemUid);
}

/// <summary>Offers of the currency the player is short of: 3 coins, 4 gems.</summary>
public static class SecondaryDealsForLessCurrency
{
    public static readonly LobbyExchange Exchange = new("secondary_deals_for_less_currency", ShopModule.Name);

    public static ParamObject Request(string? userId, int currencyType) =>
        Exchange.Request(userId).PutInt(ShopModule.ItemType, currencyType);

    public static int? ReadRequest(ParamObject request) => ShopModule.Int(request, ShopModule.ItemType);
}
