using Penalty.Rules.Social;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The server's word to a player in the lobby that another player accepted their request or removed them: the
/// player's friend list and its availability, as an acceptance's reply carries them.
/// </summary>
public static class FriendListChanged
{
    public static readonly LobbyExchange Exchange =
        new("friend_list_changed", "update_data", FriendsWire.FriendRequestModule);

    public static ParamObject Message(FriendsDetails friends, IReadOnlyList<UserStatusInfo> availability) =>
        FriendRequestAnswer.AcceptReply(friends, availability);

    public static (FriendsDetails? Friends, List<UserStatusInfo>? Availability) Read(ParamObject message) =>
        FriendRequestAnswer.ReadAcceptReply(message);
}
