using Penalty.Game.Core;
using Penalty.Rules.Net;
using N = Penalty.Game.Net.NetworkConstants;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Net;

/// <summary>
/// The social side of the lobby: the social-login link and logout, friend requests, the busy status on the way to a
/// match, another player's profile and the friend list. Senders read their inputs from the shared state or the
/// screen that asks; a sender whose screen is gone, or whose receiver is empty, sends nothing.
/// </summary>
public sealed class FriendsRequestHandler : IProcessing
{
    const string FriendDetails = "friend_details_operation";
    const string ChallengeStatus = "availibility_and_challenge_status_operation";

    /// <summary>The friend category of a player who came through an invitation link.</summary>
    const int InvitedFriend = 3;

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
            case N.UPDATE_BUSY_STATUS_BY_ID:
                LobbySend.Send(name, LobbySend.Standard(UI.playerDetails.userId, ChallengeStatus, name));
                break;
            case N.GET_FRIEND_PROFILE:
                if (ProfileRequests.Asking(name) is not { } screen) break;
                LobbySend.Send(N.UPDATE_DATA, ProfileRequests.Body(screen, N.FRIEND_DETAILS_OPERATION, name)
                    .PutInt(N.RECEIVER_TYPE, screen.GetFriendCategory()));
                break;
            case N.UPDATE_FB_FRIENDS_AND_GET_LATEST:
                UpdateFriendsAndGetLatest();
                break;
            case N.ADD_FRIEND_TWO_WAY_BY_CATEGORY:
                LobbySend.Send(N.UPDATE_DATA, LobbySend.Standard(UI.user_id, FriendDetails, name)
                    .PutUtfString(N.FRIENDS_IDS_STRING, UI.addFriendID ?? "")
                    .PutInt(N.FRIEND_CATEGORY, InvitedFriend));
                break;
        }
    }

    /// <summary>The friend list afresh; the social network's friends are not sent, so the list is empty.</summary>
    public static void UpdateFriendsAndGetLatest() =>
        LobbySend.Send(N.UPDATE_DATA,
            LobbySend.Standard(UI.user_id, FriendDetails, N.UPDATE_FB_FRIENDS_AND_GET_LATEST)
                .PutUtfString(N.FRIENDS_IDS_STRING, "[]"));

    /// <summary>To the chosen player, or from the game end to the last opponent; both inputs are cleared once sent.
    /// </summary>
    static void SendFriendRequest()
    {
        var fromGameEnd = UI.friendRequestFromGameEnd;
        var receiver = fromGameEnd ? UI.OUserId : UI.friendRequestSentTo;
        if (string.IsNullOrEmpty(receiver)) return;
        var body = new ParamObject();
        if (fromGameEnd) body.PutBool(N.IS_GAME_END, true);
        body.PutUtfString(N.USER_ID, UI.user_id ?? "")
            .PutUtfString(N.RECEIVER_ID, receiver)
            .PutUtfString(N.DATABASE_OPERATION_ON_MODULE, N.FRIEND_REQUEST_OPERATION)
            .PutUtfString(N.DATABASE_OPERATION_TYPE, N.SEND_FRIEND_REQUEST);
        if (!LobbySend.Send(N.UPDATE_DATA, body)) return;
        UI.friendRequestSentTo = "";
        UI.friendRequestFromGameEnd = false;
    }
}
