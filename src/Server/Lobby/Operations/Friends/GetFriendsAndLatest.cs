using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Friends;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The friends, their availability and the suggestions; the house's friends act first, so that an
/// accepted request shows at once.</summary>
public sealed class GetFriendsAndLatest : ILobbyOperation
{
    public string Name => FriendsAndLatest.Exchange.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        SimulatedFriends.Ensure(call.Tx, call.Content, call.Clock);
        SimulatedFriends.Act(call.Tx, call.UserId, call.Content, call.Clock);
        var friends = FriendLists.Of(call);
        return FriendsAndLatest.Reply(friends, FriendLists.Availability(call, friends.friends!),
            FriendLists.Suggestions(call));
    }
}
