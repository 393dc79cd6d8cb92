using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Content;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Gem offers for an offer the player cannot pay: those that cover the shortfall, else the largest. Never empty,
/// since the table holds a gems offer.
/// </summary>
public sealed class SecondaryDealsForShopOperation : ILobbyOperation
{
    public string Name => SecondaryDealsForShop.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var shop = call.Content.Shop;
        var gems = shop.Offers.Where(o => o.Kind == ItemType.Gems).ToList();
        var wanted = SecondaryDealsForShop.ReadRequest(call.Request) is { } id ? shop.Find(id) : null;
        var shortfall = wanted is null ? 0 : wanted.price - call.Account.cash;
        var covering = gems.Where(o => o.count >= shortfall).ToList();
        List<ShopOffer> deals = covering.Count > 0 ? covering : [.. gems.OrderByDescending(o => o.count).Take(1)];
        return SecondaryDeals.Reply(ShopJson.Write(deals.Select(o => o.ToShopObject())));
    }
}

/// <summary>Offers of the currency the player is short of: coins (3) or gems (4); any other kind gets none.</summary>
public sealed class SecondaryDealsForLessCurrencyOperation : ILobbyOperation
{
    public string Name => SecondaryDealsForLessCurrency.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var kind = SecondaryDealsForLessCurrency.ReadRequest(call.Request);
        var deals = kind is (int)ItemType.Coins or (int)ItemType.Gems
            ? call.Content.Shop.Offers.Where(o => o.itemType == kind).Select(o => o.ToShopObject())
            : [];
        return SecondaryDeals.Reply(ShopJson.Write(deals));
    }
}
