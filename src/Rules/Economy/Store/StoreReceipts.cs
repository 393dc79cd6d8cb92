using Penalty.Rules.Core;

namespace Penalty.Rules.Economy;

/// <summary>Reads a store receipt text down to its purchase data, checking the store's signature on the way.</summary>
public static class StoreReceipts
{
    /// <summary>The purchase data of a receipt signed by the holder of <paramref name="publicKey"/>, or null for a
    /// receipt that does not read or whose signature fails.</summary>
    public static PurchaseData? Validate(string? receipt, string? publicKey)
    {
        if (string.IsNullOrEmpty(receipt)) return null;
        try
        {
            var outer = Json.Read<StoreReceipt>(receipt);
            var payload = outer?.Payload is { } p ? Json.Read<ReceiptPayload>(p) : null;
            if (payload is null || !StoreSignature.Verify(publicKey, payload.json, payload.signature)) return null;
            return Json.Read<PurchaseData>(payload.json);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
