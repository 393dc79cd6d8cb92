using Penalty.Rules.Social;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The player's answer to friend requests: to one sender ("receiver_id", with how they became a friend as
/// "receiver_type"), or to all at once. An acceptance replies with the friend list and its availability; a
/// rejection with "result".
/// </summary>
public static class FriendRequestAnswer
{
    public static readonly LobbyExchange Accept =
        new("accept_friend_request", "update_data", FriendsWire.FriendRequestModule);

    public static readonly LobbyExchange AcceptAll =
        new("accept_all_request", "update_data", FriendsWire.FriendRequestModule);

    public static readonly LobbyExchange Reject =
        new("reject_friend_request", "update_data", FriendsWire.FriendRequestModule);

    public static readonly LobbyExchange RejectAll =
        new("reject_all_request", "update_data", FriendsWire.FriendRequestModule);

    public static ParamObject Request(LobbyExchange answer, string? userId, string? senderId, int category) =>
        FriendsWire.ToPlayer(answer, userId, senderId, category);

    public static ParamObject RequestAll(LobbyExchange answer, string? userId) => answer.Request(userId);

    public static string ReadRequest(ParamObject request) => FriendsWire.Text(request, FriendsWire.ReceiverId);

    public static ParamObject AcceptReply(FriendsDetails friends, IReadOnlyList<UserStatusInfo> availability) =>
        LobbyWire.Ok().WithFriends(friends, availability);

    public static (FriendsDetails? Friends, List<UserStatusInfo>? Availability) ReadAcceptReply(ParamObject reply) =>
        (FriendsWire.Friends(reply), FriendsWire.Statuses(reply));
}
