using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Lobby.Friends;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The friends tab's question each time it is shown: availability, the friend notices and rank rewards
/// waiting, the friends gifted today and those whose gift waits, and how many items a gift holds.</summary>
public sealed class GetFriendsAvailability : ILobbyOperation
{
    public string Name => FriendsAvailability.Exchange.Name;

    /// <summary>A refusal is said with "result" false and the acknowledgement, which the screens wait for.</summary>
    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        SimulatedFriends.Act(call.Tx, call.UserId, call.Content, call.Clock);
        var friends = call.Tx.FriendsOf(call.UserId);
        var day = FriendNotices.Day(call.Clock.GetUtcNow());
        // Rank rewards come with the friend notices too, each until it is claimed.
        List<NotificationClass> notices = [.. FriendNotices.Deliver(call.Tx, call.UserId, call.Clock),
            .. GetNotifications.Open(call, (int)NotificationType.LEADERBOARD_REWARD)];
        return FriendsAvailability.Reply(FriendLists.Availability(call, friends), notices,
            call.Tx.GiftedOn(call.UserId, day),
            call.Tx.GiftsWaitingFor(call.UserId), call.Content.Friends.giftCount);
    }
}
