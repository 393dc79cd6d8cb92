namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// Befriends, both ways, the player whose invitation link was opened. The server ignores the player's own id,
/// unknown ids and existing friends and answers anyway; the answer is the cue to fetch the friend list again.
/// </summary>
public static class FriendByLink
{
    public static readonly LobbyExchange Exchange =
        new("add_friend_two_way_by_category", "update_data", FriendsWire.FriendDetailsModule);

    public const string Category = "friend_category";

    /// <summary>The friend category of a player who came through an invitation link.</summary>
    public const int InvitedFriend = 3;

    public static ParamObject Request(string? userId, string? inviterId) =>
        Exchange.Request(userId).PutUtfString(FriendsWire.FriendsIds, inviterId ?? "").PutInt(Category, InvitedFriend);

    public static (string InviterId, int Category) ReadRequest(ParamObject request) =>
        (FriendsWire.Text(request, FriendsWire.FriendsIds), FriendsWire.Number(request, Category, InvitedFriend));

    public static ParamObject Reply(bool added) => LobbyWire.WithResult(added);
}
