using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Friends;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>Ends a friendship on both sides and tells the other player, at once when they are in the lobby;
/// "result" says whether there was one.</summary>
public sealed class RemoveFriend : ILobbyOperation
{
    public string Name => FriendRemoval.Exchange.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        var friend = FriendRemoval.ReadRequest(call.Request);
        if (friend.Length == 0 || !call.Tx.Unfriend(call.UserId, friend)) return FriendRemoval.Reply(false);
        if (!SimulatedFriends.Is(friend))
        {
            FriendNotices.Removed(call.Tx, friend, call.UserId, call.Content, call.Clock);
            FriendNotices.TellFriends(call, friend);
        }
        return FriendRemoval.Reply(true);
    }
}
