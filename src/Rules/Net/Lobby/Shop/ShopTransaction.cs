namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The report of a finished shop purchase: which offer, of which kind, how many units (0 for an offer paid with
/// gems, the units bought for a store offer) and whether it succeeded (1) or not (0). Nobody reads its reply.
/// </summary>
public static class ShopTransaction
{
    public static readonly LobbyExchange Exchange = new("transaction_handler", ShopModule.Name);

    public const string ItemQuantity = "item_quantity";

    public const int Succeeded = 1, Failed = 0;

    public sealed record Report(string ItemId, int ItemType, int Quantity, int SuccessCode);

    public static ParamObject Request(string? userId, string? itemId, int itemType, int quantity, int successCode) =>
        Exchange.Request(userId)
            .PutUtfString(ShopModule.ItemUid, itemId ?? "")
            .PutInt(ShopModule.ItemType, itemType)
            .PutInt(ItemQuantity, quantity)
            .PutInt(ShopModule.SuccessCode, successCode);

    /// <summary>The report, or null when a key is missing or of the wrong type.</summary>
    public static Report? ReadRequest(ParamObject request) =>
        ShopModule.Text(request, ShopModule.ItemUid) is { } id
        && ShopModule.Int(request, ShopModule.ItemType) is { } type
        && ShopModule.Int(request, ItemQuantity) is { } quantity
        && ShopModule.Int(request, ShopModule.SuccessCode) is { } code
            ? new Report(id, type, quantity, code)
            : null;
}
