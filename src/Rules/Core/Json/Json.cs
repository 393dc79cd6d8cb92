using System.Text.Encodings.Web;
using System.Text.Json;

namespace Penalty.Rules.Core;

/// <summary>
/// The one JSON form of every record that travels to and from the server or sits in a local file. Keys are the
/// member names exactly as declared (misspellings included), written in declaration order, compact, with absent
/// texts, lists and records written as null. Reading matches keys in any letter case, skips unknown keys and
/// leaves missing members at their defaults. Public fields count like properties; private members are never
/// touched. A record keeps to one kind of member (all fields or all properties), because the order between a
/// field and a property is not one the reader can see.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static string Write(object? value, Type type) => JsonSerializer.Serialize(value, type, Options);

    /// <summary>Reads <paramref name="json"/> as a <typeparamref name="T"/>; JSON null gives null.</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static object? Read(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    public static T? Read<T>(ReadOnlySpan<byte> utf8) => JsonSerializer.Deserialize<T>(utf8, Options);

    public static byte[] WriteUtf8<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            WriteIndented = false,
            // Names, times ("+00:00") and texts stay as they are; this JSON is never embedded in a web page, the one
            // place where the default escaping of "<", "&" and "+" would matter.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
