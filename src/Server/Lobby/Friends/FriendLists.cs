using Penalty.Rules.Social;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Friends;

/// <summary>The lists that several friend replies carry: the friends, their availability and the suggestions.
/// </summary>
public static class FriendLists
{
    public static FriendsDetails Of(LobbyCall call) => new(call.UserId, call.Tx.FriendsOf(call.UserId));

    /// <summary>One entry per friend: the house's friends by the hour, players by where they are connected.
    /// </summary>
    public static List<UserStatusInfo> Availability(LobbyCall call, IReadOnlyList<FriendInfo> friends)
    {
        var now = call.Clock.GetUtcNow();
        var real = call.Services.Presence.StatusesOf(friends.Select(f => f.userId!).Where(id => !SimulatedFriends.Is(id)));
        return [.. friends.Select(f => new UserStatusInfo(f.userId,
            SimulatedFriends.Is(f.userId!) ? SimulatedFriends.StatusOf(f.userId!, now) : real[f.userId!]))];
    }

    /// <summary>
    /// Players near the player's level who are neither friends nor asked either way, the most recently active
    /// first, and then the house's friends to fill the list.
    /// </summary>
    public static FriendsDetails Suggestions(LobbyCall call)
    {
        var rule = call.Content.Friends;
        var level = call.Account.level;
        var players = call.Tx.Suggestions(call.UserId, level - rule.suggestionLevelSpread,
            level + rule.suggestionLevelSpread, SimulatedFriends.IdPrefix, rule.suggestions, house: false);
        var house = call.Tx.Suggestions(call.UserId, int.MinValue, int.MaxValue, SimulatedFriends.IdPrefix,
            rule.suggestions - players.Count, house: true);
        return new FriendsDetails(call.UserId, [.. players, .. house]);
    }
}
