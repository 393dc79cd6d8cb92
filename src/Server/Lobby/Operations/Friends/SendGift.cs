using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Friends;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A gift to a friend: one a day to each friend, and at most the day's limit in all; "is_gift_sent" false
/// otherwise. Each gift has its row, by sender, receiver and day.
/// </summary>
public sealed class SendGift : ILobbyOperation
{
    public string Name => Gifts.Send.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        var friend = Gifts.ReadRequest(call.Request);
        return Gifts.SendReply(friend, Give(call, call.UserId, friend));
    }

    /// <summary>Sends today's gift from <paramref name="from"/> to <paramref name="to"/> when the rules allow.
    /// </summary>
    public static bool Give(LobbyCall call, string from, string to)
    {
        var tx = call.Tx;
        var day = FriendNotices.Day(call.Clock.GetUtcNow());
        if (to.Length == 0 || !tx.AreFriends(from, to) || tx.GiftsSentOn(from, day) >= call.Content.Friends.giftsPerDay)
            return false;
        return tx.AddGift(from, to, day, call.Clock);
    }
}
