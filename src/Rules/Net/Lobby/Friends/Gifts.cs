using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// Gifts between friends: a send, refused past the day's limit ("is_gift_sent" false), and a claim, which gives a
/// special-shot item and says whether a gift went back. Both echo "receiver_id".
/// </summary>
public static class Gifts
{
    public static readonly LobbyExchange Send = new("send_gift", FriendsWire.GiftModule);
    public static readonly LobbyExchange Claim = new("claim_gift", FriendsWire.GiftModule);

    public const string IsGiftSent = "is_gift_sent";
    public const string Claimed = "claimed_gift";
    public const string IsReturnSent = "is_return_gift_sent";

    public static ParamObject Request(LobbyExchange gift, string? userId, string? friendId, int category) =>
        FriendsWire.ToPlayer(gift, userId, friendId, category);

    public static string ReadRequest(ParamObject request) => FriendsWire.Text(request, FriendsWire.ReceiverId);

    public static ParamObject SendReply(string friendId, bool sent) =>
        LobbyWire.Ok().PutUtfString(FriendsWire.ReceiverId, friendId).PutBool(IsGiftSent, sent);

    public static (string FriendId, bool Sent) ReadSendReply(ParamObject reply) =>
        (FriendsWire.Text(reply, FriendsWire.ReceiverId), FriendsWire.Flag(reply, IsGiftSent));

    /// <summary>A claim; with no gift to claim the item is empty text.</summary>
    public static ParamObject ClaimReply(string friendId, ConsumableObject? item, bool returned) =>
        LobbyWire.Ok().PutUtfString(Claimed, item is null ? "" : Json.Write(item))
            .PutUtfString(FriendsWire.ReceiverId, friendId).PutBool(IsReturnSent, returned);

    public static (string FriendId, ConsumableObject? Item, bool Returned) ReadClaimReply(ParamObject reply) =>
        (FriendsWire.Text(reply, FriendsWire.ReceiverId), FriendsWire.ReadText<ConsumableObject>(reply, Claimed),
            FriendsWire.Flag(reply, IsReturnSent));
}
