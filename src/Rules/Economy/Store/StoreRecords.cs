namespace Penalty.Rules.Economy;

/// <summary>A product of the store: its id, its title and its price in a currency (ISO code).</summary>
public sealed record StoreProduct(string id, string title, decimal price, string currency);

/// <summary>
/// What the store says of one purchase, signed by the store. <see cref="Payload"/> is the JSON text of a
/// <see cref="ReceiptPayload"/>.
/// </summary>
public sealed record StoreReceipt(string Store, string TransactionID, string Payload);

/// <summary>The purchase data as JSON text (<see cref="PurchaseData"/>) and the store's signature over it.</summary>
public sealed record ReceiptPayload(string json, string signature);

/// <summary>One purchase as the store made it; <paramref name="quantity"/> is the units bought.</summary>
public sealed record PurchaseData(string orderId, string packageName, string productId, long purchaseTime,
    int purchaseState, string purchaseToken, int quantity, bool acknowledged, string developerPayload,
    string obfuscatedAccountId);

/// <summary>What the store asks of a purchase: the product, the caller's payload and the units.</summary>
public sealed record StorePurchaseRequest(string productId, string? payload, int quantity);

/// <summary>The store's word to the game server that a player has paid for an order.</summary>
public sealed record StoreNotice(string orderId, string userId, string productId, int quantity);

/// <summary>A text and the store's signature over its UTF-8 bytes.</summary>
public sealed record SignedText(string text, string signature);
