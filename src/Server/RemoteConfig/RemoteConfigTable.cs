using System.Text.Json;
using System.Text.Json.Nodes;

namespace Penalty.Server.RemoteConfig;

/// <summary>The remote configuration the server serves to every game: keys with a truth value, a whole number
/// or a text each, read from a JSON file and checked when loaded.</summary>
public sealed class RemoteConfigTable(JsonObject values)
{
    public const string FileName = "remote_config.json";

    public JsonObject Values { get; } = values;

    /// <exception cref="InvalidDataException">The file is missing, does not read, or holds a value of another
    /// kind.</exception>
    public static RemoteConfigTable Load(string folder)
    {
        JsonObject? values;
        try
        {
            values = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, FileName))) as JsonObject;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{FileName}: {e.Message}", e);
        }
        if (values == null) throw new InvalidDataException($"{FileName}: not an object of keys");
        var faults = values.Where(p => !IsPlain(p.Value)).Select(p => $"{p.Key} is no truth value, whole number or text")
            .ToList();
        if (values.Any(p => p.Key.Length == 0)) faults.Add("a key is empty");
        if (faults.Count > 0) throw new InvalidDataException($"{FileName}: {string.Join("; ", faults)}");
        return new RemoteConfigTable(values);
    }

    static bool IsPlain(JsonNode? node) => node is JsonValue v && v.GetValueKind() switch
    {
        JsonValueKind.True or JsonValueKind.False or JsonValueKind.String => true,
        JsonValueKind.Number => v.TryGetValue<long>(out _),
        _ => false,
    };
}
