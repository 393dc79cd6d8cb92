using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Friends;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The game end's word after a match against the house: now and then one of the house's friends, not yet a friend
/// nor asked, asks the player to be a friend.
/// </summary>
public sealed class RequestFromBot : ILobbyOperation
{
    public string Name => "send_request_from_bot";

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        var content = call.Content;
        if (!SimulatedFriends.AsksAfter(call.UserId, account.totalMatchPlayed,
                content.Friends.simulated.requestAfterBotMatchChance))
            return LobbyWire.Ok();
        SimulatedFriends.Ensure(call.Tx, content, call.Clock);
        var asker = call.Tx.Suggestions(call.UserId, int.MinValue, int.MaxValue, SimulatedFriends.IdPrefix, 1,
            house: true).FirstOrDefault();
        if (asker?.userId is not { } id || call.Tx.FriendCount(call.UserId) >= content.Friends.maxFriends
            || !call.Tx.AddFriendRequest(id, call.UserId, call.Clock))
            return LobbyWire.Ok();
        account.unseenFriendRequestCount++;
        call.Save(account);
        FriendNotices.TellRequest(call, call.UserId, account.unseenFriendRequestCount);
        return LobbyWire.Ok();
    }
}
