using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Penalty.Rules.Mechanics;

/// <summary>A vector in content files is written as [x, y, z].</summary>
sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var parts = JsonSerializer.Deserialize<float[]>(ref reader, options);
        if (parts is not { Length: 3 })
            throw new JsonException("a vector needs three numbers, [x, y, z]");
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
