using Penalty.Rules.Core;
using Penalty.Rules.Social;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The server's word to a player in the lobby that a friend request has come: every request waiting for them, as
/// the requests list carries it, and how many of them the player has not seen, for the tab bar's badge.
/// </summary>
public static class RequestReceived
{
    public static readonly LobbyExchange Exchange =
        new(PendingReceived.List, "update_data", FriendsWire.FriendRequestModule);

    public const string Unseen = "unseen_friend_request_count";

    public static ParamObject Message(IReadOnlyList<FriendInfo> senders, int unseen) =>
        PendingReceived.Reply(senders).PutInt(Unseen, unseen);

    public static (List<FriendInfo>? Senders, int Unseen) Read(ParamObject message) =>
        (PendingReceived.ReadReply(message), Math.Max(0, FriendsWire.Number(message, Unseen)));
}
