using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Friends;
using Penalty.Server.Match;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A friend request to another player who exists, is not the sender and is not yet a friend; kept once, and
/// counted among the receiver's requests not yet seen, and told at once to the receiver's game in the lobby. A request to the house's bot of a match goes nowhere, as
/// one to a player who never answers: the game end shows it sent.
/// </summary>
public sealed class SendFriendRequest : ILobbyOperation
{
    const int MaxIdLength = 128;

    public string Name => FriendRequestSend.Exchange.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        var receiver = FriendRequestSend.ReadRequest(call.Request);
        if (receiver.Length is 0 or > MaxIdLength || receiver == call.UserId) return FriendRequestSend.Reply(false);
        if (receiver.StartsWith(BotProfiles.IdPrefix, StringComparison.Ordinal) && !SimulatedFriends.Is(receiver))
            return FriendRequestSend.Reply(true);
        var other = call.Tx.Find(receiver);
        if (other == null || call.Tx.AreFriends(call.UserId, receiver)
            || call.Tx.ReceivedRequestCount(receiver) >= call.Content.Friends.maxPendingRequests
            || !call.Tx.AddFriendRequest(call.UserId, receiver, call.Clock))
            return FriendRequestSend.Reply(false);
        other.unseenFriendRequestCount++;
        call.Tx.Save(other, call.Clock);
        FriendNotices.TellRequest(call, receiver, other.unseenFriendRequestCount);
        return FriendRequestSend.Reply(true);
    }
}
