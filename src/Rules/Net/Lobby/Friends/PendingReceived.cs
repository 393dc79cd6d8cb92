using Penalty.Rules.Core;
using Penalty.Rules.Social;

namespace Penalty.Rules.Net.Lobby;

/// <summary>The friend requests waiting for the player, as a JSON list of their senders; asking clears the
/// account's count of requests not yet seen.</summary>
public static class PendingReceived
{
    public static readonly LobbyExchange Exchange = new("get_pending_received_request", FriendsWire.FriendRequestModule);

    public const string List = "get_received_request";

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(IReadOnlyList<FriendInfo> senders) =>
        LobbyWire.Ok().PutUtfString(List, Json.Write(senders));

    /// <summary>The senders; null when the reply has no readable list.</summary>
    public static List<FriendInfo>? ReadReply(ParamObject reply) => FriendsWire.ReadText<List<FriendInfo>>(reply, List);
}
