using System.Text.Json;

namespace Penalty.Rules.Economy;

/// <summary>The shop's texts as the server sends them: the table, and a list of offers.</summary>
public static class ShopJson
{
    /// <summary>The table of <paramref name="json"/>, or null when it does not read or holds an unknown kind.</summary>
    public static List<List<ShopObject>>? ReadTable(string? json, Action<string>? warn = null)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            return ShopObject2DListConverter.ReadTable(document.RootElement, warn);
        }
        catch (JsonException e)
        {
            warn?.Invoke("The shop table does not read: " + e.Message);
            return null;
        }
    }

    /// <summary>The offers of a JSON array; an entry that reads as no offer is left out.</summary>
    public static List<ShopObject> ReadOffers(string? json, Action<string>? warn = null)
    {
        if (string.IsNullOrEmpty(json)) return [];
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Array) return [];
            return [.. document.RootElement.EnumerateArray()
                .Select(e => ShopObjectListConverter.ReadOffer(e, warn)).OfType<ShopObject>()];
        }
        catch (JsonException e)
        {
            warn?.Invoke("The offers do not read: " + e.Message);
            return [];
        }
    }

    /// <summary>Offers as the server writes them: every field of the record under its own name.</summary>
    public static string Write(IEnumerable<ShopObject> offers) =>
        JsonSerializer.Serialize(offers.ToList(), WriteOptions);

    public static string Write(IEnumerable<IEnumerable<ShopObject>> table) =>
        JsonSerializer.Serialize(table.Select(s => s.ToList()).ToList(), WriteOptions);

    static readonly JsonSerializerOptions WriteOptions = new() { PropertyNamingPolicy = null };
}
