using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Penalty.Rules.Core;

/// <summary>Reads a change's value into the plain kinds that the key-path walk stores.</summary>
sealed class KeyWiseValueConverter : JsonConverter<object?>
{
    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        // Each arm is boxed on its own: JsonNode's implicit conversions would otherwise turn every value into a node.
        reader.TokenType switch
        {
            JsonTokenType.Number => reader.TryGetInt64(out var whole) ? (object)whole : reader.GetDouble(),
            JsonTokenType.True => (object)true,
            JsonTokenType.False => (object)false,
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Null => null,
            _ => JsonNode.Parse(ref reader),
        };

    public override void Write(Utf8JsonWriter writer, object? value, JsonSerializerOptions options)
    {
        if (value is null) writer.WriteNullValue();
        else JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }
}
