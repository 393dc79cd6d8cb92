using Penalty.Rules.Core;
using Penalty.Rules.Social;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The friend list afresh, on reaching the home and after a friend came through a link: the friends, their
/// availability (1 online, 2 offline, 3 in a match) and the players suggested as friends, as JSON text.
/// </summary>
public static class FriendsAndLatest
{
    public static readonly LobbyExchange Exchange =
        new("update_fb_friends_and_get_latest", "update_data", FriendsWire.FriendDetailsModule);

    public const string Suggested = "suggested_friends_list";

    /// <summary>The social network's friends are not sent, so the id list is always empty.</summary>
    public static ParamObject Request(string? userId) =>
        Exchange.Request(userId).PutUtfString(FriendsWire.FriendsIds, FriendsWire.EmptyList);

    public static ParamObject Reply(FriendsDetails friends, IReadOnlyList<UserStatusInfo> availability,
        FriendsDetails suggestions) =>
        LobbyWire.Ok().WithFriends(friends, availability).PutUtfString(Suggested, Json.Write(suggestions));

    public static (FriendsDetails? Friends, List<UserStatusInfo>? Availability, FriendsDetails? Suggestions)
        ReadReply(ParamObject reply) =>
        (FriendsWire.Friends(reply), FriendsWire.Statuses(reply), FriendsWire.ReadText<FriendsDetails>(reply, Suggested));
}
