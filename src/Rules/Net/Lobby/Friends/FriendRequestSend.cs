namespace Penalty.Rules.Net.Lobby;

/// <summary>A friend request to another player; from the game end it goes to the last opponent and says so.
/// The reply says "result": false for a request the server does not keep.</summary>
public static class FriendRequestSend
{
    public static readonly LobbyExchange Exchange =
        new("send_friend_request", "update_data", FriendsWire.FriendRequestModule);

    public const string IsGameEnd = "is_game_end";

    public static ParamObject Request(string? userId, string receiverId, bool fromGameEnd)
    {
        var body = new ParamObject();
        if (fromGameEnd) body.PutBool(IsGameEnd, true);
        body.PutUtfString(LobbyWire.UserId, userId ?? "")
            .PutUtfString(FriendsWire.ReceiverId, receiverId)
            .PutUtfString(LobbyWire.Module, Exchange.Module)
            .PutUtfString(LobbyWire.Operation, Exchange.Name);
        return body;
    }

    public static string ReadRequest(ParamObject request) => FriendsWire.Text(request, FriendsWire.ReceiverId);

    public static ParamObject Reply(bool kept) => LobbyWire.WithResult(kept);

    public static bool ReadReply(ParamObject reply) => FriendsWire.Flag(reply, LobbyWire.Result);
}
