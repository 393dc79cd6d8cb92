using Penalty.Rules.Core;
using Penalty.Rules.Social;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// Asked each time the friends tab is shown: the friends' availability, the friend notifications waiting, and
/// the two gift lists (friends gifted today, friends whose gift waits), each as JSON text, and how many items a
/// gift holds, so the gift page says what a gift is worth before one is claimed.
/// </summary>
public static class FriendsAvailability
{
    public static readonly LobbyExchange Exchange =
        new("get_availibility_status_of_friends", "update_data", FriendsWire.StatusModule);

    public const string Notifications = "get_notification";
    public const string SentGifts = "get_sent_gift_ids";
    public const string ReceivedGifts = "get_received_gift_ids";
    public const string GiftCount = "gift_count";

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(IReadOnlyList<UserStatusInfo> availability,
        IReadOnlyList<NotificationClass> notifications, IReadOnlyList<string> sentGifts,
        IReadOnlyList<string> receivedGifts, int giftCount) =>
        LobbyWire.Ok()
            .PutByteArray(FriendsWire.Availability, LobbyWire.Pack(availability))
            .PutUtfString(Notifications, Json.Write(notifications))
            .PutUtfString(SentGifts, Json.Write(sentGifts))
            .PutUtfString(ReceivedGifts, Json.Write(receivedGifts))
            .PutInt(GiftCount, giftCount);

    /// <summary>What the reply holds; a list that is absent or unreadable is null, and a gift count not said is 0.
    /// </summary>
    public sealed record Contents(List<UserStatusInfo>? Availability, List<NotificationClass>? Notifications,
        List<string>? SentGifts, List<string>? ReceivedGifts, int GiftCount);

    public static Contents ReadReply(ParamObject reply) => new(
        FriendsWire.Statuses(reply),
        FriendsWire.ReadText<List<NotificationClass>>(reply, Notifications),
        FriendsWire.ReadText<List<string>>(reply, SentGifts),
        FriendsWire.ReadText<List<string>>(reply, ReceivedGifts),
        FriendsWire.Number(reply, GiftCount));
}
