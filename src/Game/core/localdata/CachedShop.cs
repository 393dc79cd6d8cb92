namespace Penalty.Game.Core;

/// <summary>The shop table's JSON text as the server sent it, and the pro pass's store product id.</summary>
public sealed record CachedShop(string ShopJson, string PremiumPassIap);
