using System.Text.Json;
using System.Text.Json.Serialization;

namespace Penalty.Rules.Economy;

/// <summary>
/// Reads the whole shop table, sections of offers in the server's order. One offer of an unknown kind spoils the
/// table: the reader then gives no table at all, never a partial one. Tables are never written through it.
/// </summary>
public sealed class ShopObject2DListConverter(Action<string>? warn = null) : JsonConverter<List<List<ShopObject>>>
{
    public override List<List<ShopObject>>? Read(ref Utf8JsonReader reader, Type typeToConvert,
        JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        return ReadTable(document.RootElement, warn);
    }

    public override void Write(Utf8JsonWriter writer, List<List<ShopObject>> value, JsonSerializerOptions options) =>
        throw new NotImplementedException("the shop table is read, never written, through this reader");

    public static List<List<ShopObject>>? ReadTable(JsonElement root, Action<string>? warn)
    {
        if (root.ValueKind != JsonValueKind.Array) return null;
        var table = new List<List<ShopObject>>();
        foreach (var sectionElement in root.EnumerateArray())
        {
            if (sectionElement.ValueKind != JsonValueKind.Array) return null;
            var section = new List<ShopObject>();
            foreach (var element in sectionElement.EnumerateArray())
            {
                if (ShopObjectListConverter.ReadOffer(element, warn) is not { } offer) return null;
                section.Add(offer);
            }
            table.Add(section);
        }
        return table;
    }
}
