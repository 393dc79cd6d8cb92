using System.Text.Json;
using System.Text.Json.Serialization;

namespace Penalty.Game.Content;

/// <summary>How content files are read: any letter case, enums by name, comments and trailing commas allowed.
/// </summary>
static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };
}
