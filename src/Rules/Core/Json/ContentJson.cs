using System.Text.Json;
using System.Text.Json.Serialization;

namespace Penalty.Rules.Core;

/// <summary>
/// How content files are read: camel-case keys, comments and trailing commas allowed, and an unknown key refused,
/// so that a misspelt value is named rather than silently left at its default.
/// </summary>
public static class ContentJson
{
    public static JsonSerializerOptions CreateOptions(params JsonConverter[] converters)
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
        };
        foreach (var converter in converters)
            options.Converters.Add(converter);
        return options;
    }

    /// <summary>Reads content text, or throws naming the file; JSON null reads as null.</summary>
    /// <exception cref="InvalidDataException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string json, string source, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
    }

    /// <summary>Throws naming the file and every problem at once, when there are any.</summary>
    /// <exception cref="InvalidDataException">There are problems.</exception>
    public static void Refuse(string source, IReadOnlyList<string> problems)
    {
        if (problems.Count > 0)
            throw new InvalidDataException($"{source}: " + string.Join("; ", problems));
    }
}
