using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>The ids of the items the player has not looked at yet, as a JSON array in a text.</summary>
public static class Unexplored
{
    public const string Key = "update_unexplored_asset";

    /// <summary>The most ids a save may carry; the account never holds more than the catalogue has items.</summary>
    public const int MaxIds = 256;

    public static string Write(IReadOnlyList<string>? ids) => Json.Write(ids ?? []);

    /// <summary>The list, or null when it is missing, unreadable or too long.</summary>
    public static List<string>? Read(ParamObject request)
    {
        if (request.GetUtfString(Key) is not { Length: > 0 } text) return null;
        try
        {
            return Json.Read<List<string>>(text) is { Count: <= MaxIds } ids ? ids : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
