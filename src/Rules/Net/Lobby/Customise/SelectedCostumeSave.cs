using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The outfit slots the player changed, the other half of saving the customisation ("update_user_details"): a
/// JSON array of costume records (empty text when nothing differs), the kit worn (0 male, 1 female) and the items
/// not looked at yet. No reply is read.
/// </summary>
public static class SelectedCostumeSave
{
    public static readonly LobbyExchange Exchange = new("update_user_selected_costume_info", "update_data",
        "user_operation");

    /// <summary>The name the screens ask for; it sends this save and the ball's.</summary>
    public const string SaveName = "update_user_details";

    public const string SelectedCostumeInfoKey = "selected_costume_info", HasCostumeTried = "has_costume_tried",
        SelectedKit = "selected_kit";

    /// <summary>A save holds at most one record per character.</summary>
    public const int MaxRecords = 4;

    public static ParamObject Request(string? userId, IReadOnlyList<SelectedCostumeInfo>? changes,
        IReadOnlyList<string>? unexplored, int selectedKit) =>
        Exchange.Request(userId)
            .PutUtfString(SelectedCostumeInfoKey, changes is { Count: > 0 } ? Json.Write(changes) : "")
            .PutUtfString(Unexplored.Key, Unexplored.Write(unexplored))
            .PutBool(HasCostumeTried, true)
            .PutInt(SelectedKit, selectedKit);

    /// <summary>The changed records (none for an empty or unreadable text), the kit worn (-1 when missing) and
    /// the unexplored list.</summary>
    public static (List<SelectedCostumeInfo> Changes, int SelectedKit, List<string>? Unexplored) ReadRequest(
        ParamObject request)
    {
        var kit = request.TypeOf(SelectedKit) == ParamType.Int ? request.GetInt(SelectedKit) : -1;
        return (ReadChanges(request.GetUtfString(SelectedCostumeInfoKey)), kit, Unexplored.Read(request));
    }

    static List<SelectedCostumeInfo> ReadChanges(string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        try
        {
            return Json.Read<List<SelectedCostumeInfo?>>(text) is { Count: <= MaxRecords } list
                ? [.. list.OfType<SelectedCostumeInfo>()]
                : [];
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }
}
