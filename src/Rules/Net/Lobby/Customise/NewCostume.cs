using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Rules.Net.Lobby;

/// <summary>An outfit item unlocked by a rewarded video: one costume record with one slot. No reply is read.
/// </summary>
public static class NewCostume
{
    public static readonly LobbyExchange Exchange = new("ncadd", "update_data", "user_operation");

    public const string NewCostumeInfo = "newCI";

    public static ParamObject Request(string? userId, SelectedCostumeInfo record) =>
        Exchange.Request(userId).PutUtfString(NewCostumeInfo, Json.Write(record));

    /// <summary>The record's one item and its character, or null when the record does not read.</summary>
    public static (string Id, int Character)? ReadRequest(ParamObject request)
    {
        if (request.GetUtfString(NewCostumeInfo) is not { Length: > 0 } text) return null;
        try
        {
            return Json.Read<SelectedCostumeInfo>(text) is { kitInfoByTypeMap: { Count: 1 } map } record
                ? (map.Values.First(), record.genderWithPlayerType)
                : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
