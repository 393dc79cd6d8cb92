using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>The players the player has a friend request waiting with, as a JSON list of ids.</summary>
public static class PendingSent
{
    public static readonly LobbyExchange Exchange = new("get_pending_sent_request", FriendsWire.FriendRequestModule);

    public const string List = "get_sent_list";

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(IReadOnlyList<string> receivers) =>
        LobbyWire.Ok().PutUtfString(List, Json.Write(receivers));

    public static List<string>? ReadReply(ParamObject reply) => FriendsWire.ReadText<List<string>>(reply, List);
}
