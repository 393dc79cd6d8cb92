using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Friends;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The friends tab's question each time it is shown: availability, the friend notices waiting, the
/// friends gifted today and those whose gift waits.</summary>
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
        return FriendsAvailability.Reply(FriendLists.Availability(call, friends),
            FriendNotices.Deliver(call.Tx, call.UserId, call.Clock), call.Tx.GiftedOn(call.UserId, day),
            call.Tx.GiftsWaitingFor(call.UserId));
    }
}
