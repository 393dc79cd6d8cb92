using System.Text.Json;
using System.Text.Json.Serialization;

namespace Penalty.Rules.Economy;

/// <summary>
/// Reads one shop offer wherever an offer is expected: its "itemType" picks the kind, and every field present is
/// filled. An item type outside the five kinds reads as no offer, with a warning. Offers are never written through
/// this reader.
/// </summary>
public sealed class ShopObjectListConverter(Action<string>? warn = null) : JsonConverter<ShopObject>
{
    public override bool CanConvert(Type typeToConvert) => typeof(ShopObject).IsAssignableFrom(typeToConvert);

    public override ShopObject? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        return ReadOffer(document.RootElement, warn);
    }

    public override void Write(Utf8JsonWriter writer, ShopObject value, JsonSerializerOptions options) =>
        throw new NotImplementedException("shop offers are read, never written, through this reader");

    /// <summary>The offer of a JSON object, or null for an unknown kind or a value that is no object.</summary>
    public static ShopObject? ReadOffer(JsonElement element, Action<string>? warn)
    {
        if (element.ValueKind != JsonValueKind.Object) return null;
        var type = Int(element, nameof(ShopObject.itemType));
        ShopObject? offer = type switch
        {
            (int)ItemType.SpecialShots => new SpecialShotItem(0, null, 0, null, null, type, false),
            (int)ItemType.Boosters => new Boosters(0, null, 0, null, null, type, false),
            (int)ItemType.SpecialEffects => new SpecialEffectItem(0, null, 0, null, null, type, false),
            (int)ItemType.Coins => new CoinsItem(0, null, 0, null, null, type, false),
            (int)ItemType.Gems => new GemsItem(0, null, 0, null, null, type, null, false),
            _ => null,
        };
        if (offer is null)
        {
            warn?.Invoke("Unknown type: " + type);
            return null;
        }
        offer.isIAP = Bool(element, nameof(ShopObject.isIAP));
        offer.quantityPurchased = Int(element, nameof(ShopObject.quantityPurchased));
        offer.price = Int(element, nameof(ShopObject.price));
        offer.count = Int(element, nameof(ShopObject.count));
        offer.imageId = Text(element, nameof(ShopObject.imageId));
        offer.itemName = Text(element, nameof(ShopObject.itemName));
        offer.itemId = Text(element, nameof(ShopObject.itemId));
        offer.IAPId = Text(element, nameof(ShopObject.IAPId));
        return offer;
    }

    static bool Has(JsonElement e, string key, JsonValueKind kind, out JsonElement value) =>
        e.TryGetProperty(key, out value) && value.ValueKind == kind;

    static int Int(JsonElement e, string key) =>
        Has(e, key, JsonValueKind.Number, out var v) && v.TryGetInt32(out var n) ? n : 0;

    static bool Bool(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.True;

    static string? Text(JsonElement e, string key) => Has(e, key, JsonValueKind.String, out var v) ? v.GetString() : null;
}
