using Penalty.Game.Core;
using Penalty.Game.Social;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using N = Penalty.Game.Net.NetworkConstants;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Net;

/// <summary>
/// The social side of the lobby: the social-login link and logout, friends, friend requests, profiles, viewers,
/// gifts, the busy status on the way to a match, a friend's challenge and its answers, and the rematch. Senders
/// read their inputs from the shared state or the screen that asks; a sender whose screen is gone, or whose
/// receiver is empty, sends nothing.
/// </summary>
public sealed class FriendsRequestHandler : IProcessing
{
    public void ReceiveResponse(ParamObject parameters, string name) =>
        GameLog.Info($"{name} received in request class, this behaviour is not accepted");

    public void SendRequest(string name)
    {
        GameLog.Info("##ESending Requeest" + name);
        switch (name)
        {
            case N.FACEBOOK_LOGIN:
                LobbySend.Send(N.UPDATE_DATA, LobbySend.Standard(UI.guest_userId, N.USER_OPERATION, name)
                    .PutUtfString(N.FACEBOOK_ID, UI.user_id ?? "")
                    .PutUtfString(N.USER_NAME, UI.PName ?? "")
                    // The picture address carries the social network's access token, which never leaves the device.
                    .PutUtfString(N.PLAYER_IMG_URL, SignIn.FacebookLogin.WithoutToken(UI.PimageUrl)));
                break;
            case N.FACEBOOK_LOGOUT:
                LobbySend.Send(name, LobbySend.Standard(UI.user_id, N.USER_OPERATION, name));
                break;
            case N.SEND_FRIEND_REQUEST:
                SendFriendRequest();
                break;
            case N.GET_FRIEND_PROFILE:
                if (ProfileRequests.Asking(name) is not { } screen) break;
                Send(FriendProfile.Exchange,
                    FriendProfile.Request(UI.user_id, screen.ProfileUserID, screen.GetFriendCategory()));
                break;
            case N.UPDATE_FB_FRIENDS_AND_GET_LATEST:
                UpdateFriendsAndGetLatest();
                break;
            default:
                SendFamily(name);
                break;
        }
    }

    static void SendFamily(string name)
    {
        if (name == BusyStatus.Exchange.Name) Send(BusyStatus.Exchange, BusyStatus.Request(UI.playerDetails.userId));
        else if (name == FriendsAvailability.Exchange.Name)
            Send(FriendsAvailability.Exchange, FriendsAvailability.Request(UI.playerDetails.userId));
        else if (name == PendingReceived.Exchange.Name)
            Send(PendingReceived.Exchange, PendingReceived.Request(UI.user_id));
        else if (name == PendingSent.Exchange.Name) Send(PendingSent.Exchange, PendingSent.Request(UI.user_id));
        else if (name == ViewedUsers.Exchange.Name) Send(ViewedUsers.Exchange, ViewedUsers.Request(UI.user_id));
        else if (name == FriendByLink.Exchange.Name)
            Send(FriendByLink.Exchange, FriendByLink.Request(UI.user_id, UI.addFriendID));
        else if (name == FriendRequestAnswer.AcceptAll.Name || name == FriendRequestAnswer.RejectAll.Name)
        {
            var all = name == FriendRequestAnswer.AcceptAll.Name ? FriendRequestAnswer.AcceptAll : FriendRequestAnswer.RejectAll;
            Send(all, FriendRequestAnswer.RequestAll(all, UI.user_id));
        }
        else if (name == FriendRequestAnswer.Accept.Name || name == FriendRequestAnswer.Reject.Name) Answer(name);
        else if (name == FriendRemoval.Exchange.Name)
        {
            if (RemoveFriendPopup.Instance?.friendInfo is not { } friend) return;
            Send(FriendRemoval.Exchange,
                FriendRemoval.Request(UI.user_id, friend.userId, friend.userName, friend.friendCategory));
        }
        else if (name == Gifts.Send.Name || name == Gifts.Claim.Name)
        {
            if (GiftsManager.Instance?.RequestInfo is not { } friend) return;
            var gift = name == Gifts.Send.Name ? Gifts.Send : Gifts.Claim;
            Send(gift, Gifts.Request(gift, UI.user_id, friend.userId, friend.friendCategory));
        }
        else if (name == FriendChallenge.Exchange.Name)
            Send(FriendChallenge.Exchange,
                FriendChallenge.Request(UI.playerDetails.userId, UI.challengedPlayerID, UI.challengedFriendCategory));
        else if (name == ChallengeAnswer.Accepted.Name || name == ChallengeAnswer.Rejected.Name)
        {
            var answer = name == ChallengeAnswer.Accepted.Name ? ChallengeAnswer.Accepted : ChallengeAnswer.Rejected;
            Send(answer, ChallengeAnswer.Request(answer, UI.playerDetails.userId, UI.challengeInitiatedID));
        }
        else if (name == RematchAsk.Friend.Name || name == RematchAsk.AsyncBot.Name)
        {
            var ask = name == RematchAsk.Friend.Name ? RematchAsk.Friend : RematchAsk.AsyncBot;
            Send(ask, RematchAsk.Request(ask, UI.playerDetails.userId, UI.challengedPlayerID,
                UI.challengedFriendCategory));
        }
    }

    /// <summary>The next queued answer of the open requests popup; a request with no sender sends nothing.</summary>
    static void Answer(string name)
    {
        if (FriendRequestManager.Instance is not { } popup) return;
        var accept = name == FriendRequestAnswer.Accept.Name;
        var info = accept ? popup.GetAcceptRequest() : popup.GetRejectRequest();
        if (string.IsNullOrEmpty(info?.userId)) return;
        if (!accept) GameLog.Info("Rejecting friend: " + info.userId);
        var answer = accept ? FriendRequestAnswer.Accept : FriendRequestAnswer.Reject;
        Send(answer, FriendRequestAnswer.Request(answer, UI.user_id, info.userId, info.friendCategory));
    }

    static bool Send(LobbyExchange exchange, ParamObject body) => LobbySend.Send(exchange.Command, body);

    /// <summary>The friend list afresh; the social network's friends are not sent, so the list is empty.</summary>
    public static void UpdateFriendsAndGetLatest() =>
        Send(FriendsAndLatest.Exchange, FriendsAndLatest.Request(UI.user_id));

    /// <summary>To the chosen player, or from the game end to the last opponent; both inputs are cleared once sent.
    /// </summary>
    static void SendFriendRequest()
    {
        var fromGameEnd = UI.friendRequestFromGameEnd;
        var receiver = fromGameEnd ? UI.OUserId : UI.friendRequestSentTo;
        if (string.IsNullOrEmpty(receiver)) return;
        if (!Send(FriendRequestSend.Exchange, FriendRequestSend.Request(UI.user_id, receiver, fromGameEnd))) return;
        UI.friendRequestSentTo = "";
        UI.friendRequestFromGameEnd = false;
    }
}
