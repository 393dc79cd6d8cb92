using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The ball the player equipped, one half of saving the customisation ("update_user_details"); an empty id leaves
/// the ball as it is. It carries the items the player has not looked at yet. No reply is read.
/// </summary>
public static class SelectedBallSave
{
    public static readonly LobbyExchange Exchange = new("update_user_selected_ball_data", "update_data",
        "user_operation");

    public const string SelectedBallId = "selected_ball_id", HasBallChanged = "has_ball_changed";

    public static ParamObject Request(string? userId, string ballId, IReadOnlyList<string>? unexplored) =>
        Exchange.Request(userId)
            .PutUtfString(SelectedBallId, ballId)
            .PutUtfString(Unexplored.Key, Unexplored.Write(unexplored))
            .PutBool(HasBallChanged, true);

    public static (string BallId, List<string>? Unexplored) ReadRequest(ParamObject request) =>
        (request.GetUtfString(SelectedBallId) ?? "", Unexplored.Read(request));
}
