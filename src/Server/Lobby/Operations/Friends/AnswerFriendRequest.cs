using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Lobby.Friends;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The player's answer to one friend request, or to all of them. Only a request that is waiting for the player
/// can be answered; an acceptance makes the friendship both ways and tells the sender, at once when they are in the lobby. Acceptances reply with the
/// friend list and its availability, rejections with "result".
/// </summary>
public sealed class AnswerFriendRequest(LobbyExchange answer) : ILobbyOperation
{
    const int MaxIdLength = 128;

    bool Accepts => answer == FriendRequestAnswer.Accept || answer == FriendRequestAnswer.AcceptAll;

    bool All => answer == FriendRequestAnswer.AcceptAll || answer == FriendRequestAnswer.RejectAll;

    public string Name => answer.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        var senders = All
            ? call.Tx.RequestSenders(call.UserId).Select(s => s.userId!).ToList()
            : [FriendRequestAnswer.ReadRequest(call.Request)];
        var changed = false;
        foreach (var sender in senders.Where(s => s.Length is > 0 and <= MaxIdLength))
            changed |= Accepts ? Accept(call, sender) : call.Tx.RemoveFriendRequest(sender, call.UserId);
        if (!Accepts) return LobbyWire.WithResult(changed);
        if (changed) Progress.ChallengeProgress.Counted(call, "friends");
        var friends = FriendLists.Of(call);
        return FriendRequestAnswer.AcceptReply(friends, FriendLists.Availability(call, friends.friends!));
    }

    static bool Accept(LobbyCall call, string sender)
    {
        var tx = call.Tx;
        if (!tx.HasFriendRequest(sender, call.UserId)) return false;
        var limit = call.Content.Friends.maxFriends;
        if (tx.FriendCount(call.UserId) >= limit || tx.FriendCount(sender) >= limit) return false;
        // A house friend who asked stays one of the house's: nobody reads its notices.
        if (SimulatedFriends.Is(sender))
        {
            tx.Befriend(call.UserId, sender, (int)FriendCategory.BOT_FRIEND, call.Clock);
            return true;
        }
        tx.Befriend(call.UserId, sender, (int)FriendCategory.FRIEND_REQUEST, call.Clock);
        if (tx.InfoOf(call.UserId, (int)FriendCategory.FRIEND_REQUEST) is { } me)
            FriendNotices.Accepted(tx, sender, me, call.Content, call.Clock);
        FriendNotices.TellFriends(call, sender);
        return true;
    }
}
