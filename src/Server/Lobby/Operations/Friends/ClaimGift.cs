using Penalty.Rules.Customisation;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Friends;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Claims the oldest waiting gift of a friend: a special-shot item into the inventory, with the claim's row, and,
/// when the table says so, today's gift back to that friend if the day's limit allows. With no gift to claim the
/// item is empty text and nothing changes.
/// </summary>
public sealed class ClaimGift : ILobbyOperation
{
    public string Name => Gifts.Claim.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        var friend = Gifts.ReadRequest(call.Request);
        var tx = call.Tx;
        if (friend.Length == 0 || !tx.AreFriends(call.UserId, friend) || tx.ClaimGift(friend, call.UserId) is not { } day)
            return Gifts.ClaimReply(friend, null, false);
        var rule = call.Content.Friends;
        var forKey = friend + "@" + day;
        if (!tx.Record(call.UserId, Name, forKey, 0, 0, call.Clock)) return Gifts.ClaimReply(friend, null, false);
        var ids = rule.giftConsumableIds;
        var id = ids[(int)(SimulatedFriends.StableHash(forKey + ">" + call.UserId) % (uint)ids.Count)];
        var item = new ConsumableObject((int)SpecialShots.GetCategory((ShotType)id), 0, id, rule.giftCount);
        tx.AddConsumable(call.UserId, item.consumableType, item.subType, id, rule.giftCount);
        var returned = rule.returnGiftOnClaim && SendGift.Give(call, call.UserId, friend);
        return Gifts.ClaimReply(friend, item, returned);
    }
}
