using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Lobby.Friends;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The player came through another player's invitation link: the two become friends both ways, and the inviter
/// hears of it. The player's own id, an unknown id and an existing friend change nothing; the reply comes anyway.
/// </summary>
public sealed class AddFriendByLink : ILobbyOperation
{
    const int MaxIdLength = 128;

    public string Name => FriendByLink.Exchange.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        var (inviter, asked) = FriendByLink.ReadRequest(call.Request);
        // The house's category is the server's to give.
        var category = asked is >= (int)FriendCategory.FACEBOOK and < (int)FriendCategory.BOT_FRIEND
            ? asked
            : FriendByLink.InvitedFriend;
        var tx = call.Tx;
        var limit = call.Content.Friends.maxFriends;
        if (inviter.Length is 0 or > MaxIdLength || inviter == call.UserId || tx.Find(inviter) == null
            || tx.AreFriends(call.UserId, inviter)
            || tx.FriendCount(call.UserId) >= limit || tx.FriendCount(inviter) >= limit)
            return FriendByLink.Reply(false);
        tx.Befriend(call.UserId, inviter, category, call.Clock);
        if (tx.InfoOf(call.UserId, category) is { } me) FriendNotices.Accepted(tx, inviter, me, call.Content, call.Clock);
        return FriendByLink.Reply(true);
    }
}
