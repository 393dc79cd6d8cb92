/*
 * Converts a bone key between JSON and its optional turn and move triples. Read accepts a bare
 * array as a turn alone, or an object naming either or both; Triple checks every array for exactly
 * three numbers. Write produces only the object form, so a key read from a bare array is written
 * differently but reads back the same.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Penalty.Game.Content;

/// <summary>Reads a bone key either as a bare turn, <c>[x, y, z]</c>, or as <c>{ "turn": [...], "move": [...]
/// }</c>.</summary>
sealed class BoneKeyConverter : JsonConverter<BoneKey>
{
    public override BoneKey Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.StartArray) return new BoneKey(Triple(ref reader), null);
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A bone key is a list or an object");
        // A part the object leaves out stays null, which ClipBuilder takes as no key for that
        // channel.
        float[]? turn = null, move = null;
        // Each pass starts on a property name and ends on its value's closing bracket, so the next
        // Read lands on another name or the object's end. If a name repeats, the last value wins.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            if (string.Equals(name, "turn", StringComparison.OrdinalIgnoreCase)) turn = Triple(ref reader);
            else if (string.Equals(name, "move", StringComparison.OrdinalIgnoreCase)) move = Triple(ref reader);
            else throw new JsonException($"A bone key has no {name}");
        }
        return new BoneKey(turn, move);
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, as the loop in
    /// Read and the converter contract need.
    /// </summary>
    static float[] Triple(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("Expected [x, y, z]");
        var values = new List<float>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) values.Add(reader.GetSingle());
        if (values.Count != 3) throw new JsonException("Expected three numbers, [x, y, z]");
        return [.. values];
    }

    public override void Write(Utf8JsonWriter writer, BoneKey value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        if (value.Turn != null) Write(writer, "turn", value.Turn);
        if (value.Move != null) Write(writer, "move", value.Move);
        writer.WriteEndObject();
    }

    static void Write(Utf8JsonWriter writer, string name, float[] values)
    {
        writer.WriteStartArray(name);
        foreach (var v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
