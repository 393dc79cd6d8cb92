/*
 * Turns each lobby reply about friends, gifts, challenges and profiles into changes of
 * DataManager.UIData and calls on whichever screens have an instance. ReceiveResponse picks the
 * branch by the reply's name; most branches read the parameters with a reader from the rules
 * library, store what was read and then notify a screen. That order matters, because calls such as
 * DisplayFriends take no arguments. The class holds no state of its own: a challenge and its later
 * acceptance are linked only through shared fields such as isChallenger, challengeKey and
 * friendlyChallengerId, which both messages overwrite.
 */
using Penalty.Game.Core;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using N = Penalty.Game.Net.NetworkConstants;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Net;

/// <summary>
/// Reads the social replies into the shared state and hands them to the screens that are open. A reply whose
/// screen is gone changes only the shared state; a value that does not read leaves what was there.
/// </summary>
public sealed class FriendsResponseHandler : IProcessing
{
    public void SendRequest(string name) =>
        GameLog.Info($"{name} received in request class, this behaviour is not accepted");

    /// <summary>
    /// The names are tested one after another and the first match wins; a name that matches none
    /// has no effect and is not logged.
    /// </summary>
    public void ReceiveResponse(ParamObject parameters, string name)
    {
        // The profile reply is passed on whole. The reply to a friend link is not read at all: it
        // only triggers a new request for the friend list, whose own reply arrives here later and
        // goes to Latest.
        if (name == N.GET_FRIEND_PROFILE) ProfileRequests.Received(parameters, name);
        else if (name == FriendByLink.Exchange.Name) FriendsRequestHandler.UpdateFriendsAndGetLatest();
        else if (name == FriendsAndLatest.Exchange.Name) Latest(parameters);
        else if (name == FriendRequestAnswer.Accept.Name || name == FriendRequestAnswer.AcceptAll.Name)
            Accepted(parameters);
        else if (name == FriendsAvailability.Exchange.Name) Availability(parameters);
        else if (name == PendingReceived.Exchange.Name) Pending(parameters);
        else if (name == RequestReceived.Exchange.Name) RequestHeard(parameters);
        else if (name == FriendListChanged.Exchange.Name) Accepted(parameters);
        else if (name == PendingSent.Exchange.Name)
        {
            var sent = PendingSent.ReadReply(parameters);
            // The leaderboard's rows show their friend buttons once the list is there; none is told as none.
            Competition.LeaderboardManager.Instance?.ReceivePendingRequestData(sent);
            // The leaderboard above is told even of null, while subscribers to this event hear
            // only a list that was read.
            if (sent is not null) UI.PendingSentRequest?.Invoke(sent);
        }
        else if (name == ViewedUsers.Exchange.Name)
        {
            if (ViewedUsers.ReadReply(parameters) is { } viewers) UI.ProfileViewedListUpdated?.Invoke(viewers);
        }
        else if (name == FriendRemoval.Exchange.Name) RemoveFriendPopup.Instance?.RemoveFriend();
        else if (name == Gifts.Send.Name)
        {
            var (friend, sent) = Gifts.ReadSendReply(parameters);
            GiftsManager.Instance?.ResponseSendGift(friend, sent);
        }
        else if (name == Gifts.Claim.Name) Claimed(parameters);
        else if (name == FriendChallenge.Exchange.Name) FriendChallenged(parameters);
        else if (name == ChallengeAnswer.Accepted.Name) FriendChallengeAcceptedResponse(parameters);
    }

    static bool IsOwn(string id) => id == (UI.playerDetails.userId ?? "");

    /// <summary>A challenge: the challenger hears whether it stands, the friend is asked.</summary>
    static void FriendChallenged(ParamObject message)
    {
        var challenge = FriendChallenge.ReadReply(message);
        UI.friendlyChallengerId = challenge.InitiatorId;
        UI.challengeKey = challenge.Key;
        // The same handler serves both sides, and the initiator's id decides which one this is. If
        // A challenges B, A's game gets true here and B's gets false.
        UI.isChallenger = IsOwn(challenge.InitiatorId);
        if (UI.isChallenger)
        {
            // For the challenger a standing challenge needs nothing more yet; the match starts
            // when the acceptance arrives in FriendChallengeAcceptedResponse. The lines below
            // handle a refusal.
            if (challenge.Status) return;
            GameLog.Info("Friend already in Match");
            // A rematch in progress takes the refusal itself, so the availability change and the
            // fading message are skipped.
            if (RematchLogic.Instance is { } rematch)
            {
                rematch.RejectRequest();
                return;
            }
            // SetAvailability would change the shared list even without a friends screen, so this
            // check limits the change to when one exists.
            if (FriendsManager.Instance != null) SetAvailability(challenge.ChallengedId, (int)OnlineStatus.IN_GAME);
            DependencyManager.instance?.ShowFadingFeedback("", EnteredMatch, false);
            return;
        }
        if (!challenge.Status) return;
        // Add returns false for a key already heard, so a challenge delivered twice reaches the
        // tray once, and one with an empty key never does. The steps below still run for a repeat.
        if (challenge.Key.Length > 0 && UI.heardChallengeKeys.Add(challenge.Key) && Engine.World.Current is { } world)
            PushTray.ChallengeHeard(world);
        // Only a challenge from the last opponent counts as a rematch; one from anybody else
        // becomes a notification, even while the rematch logic exists.
        if (RematchLogic.Instance is { } logic && UI.friendlyChallengerId == UI.OUserId) logic.OnRequestReceived();
        else InAppNotificationManager.Instance?.AddNotification(
            NotificationPopup.NotificationType.CHALLENGE_REQUEST, challenge.InitiatorId);
    }

    public const string EnteredMatch = "Player has just entered a match";
    public const string Unavailable = "User currently unavailable";

    /// <summary>An acceptance: both sides go to the friendly match, or the friend hears the challenger is gone.
    /// </summary>
    static void FriendChallengeAcceptedResponse(ParamObject message)
    {
        var accepted = ChallengeAnswer.ReadAccepted(message);
        // From here the field holds the challenged player's id, whereas FriendChallenged stores
        // the initiator's in it.
        UI.friendlyChallengerId = accepted.ChallengedId;
        UI.challengeKey = accepted.Key;
        UI.isAsyncBotMatch = accepted.AsyncBot;
        UI.isChallenger = IsOwn(accepted.InitiatorId);
        var scenes = GameSceneManager.Instance;
        if (UI.isChallenger)
        {
            // The challenger goes on only if the acceptance stands and matchmaking may be entered;
            // otherwise nothing is shown, though the shared fields above have already changed. The
            // friend's side does not test canEnterMatchmaking.
            if (!accepted.Status || !UI.canEnterMatchmaking) return;
            UI.isFriendlyMatch = true;
            // An acceptance heard on the game end screen is reported as a rematch. With no scene
            // manager the comparison is false, so the friendly match event is reported.
            if (scenes?.ActiveScene == GameSceneManager.Scenes.GAME_END)
                FirebaseUtils.RematchSendRequest(accepted.ChallengedId, UI.OName, true);
            else FirebaseUtilsUI.SocialScreenEvents.FriendlyMatchEntered(
                FirebaseUtilsUI.SocialScreenEvents.FriendlyMatchReceiverAction.ACCEPTED);
            scenes?.LoadMatchMaking(true);
            return;
        }
        if (accepted.Status)
        {
            UI.isFriendlyMatch = true;
            scenes?.LoadMatchMaking(true);
            return;
        }
        if (RematchLogic.Instance is { } rematch)
        {
            rematch.RejectRequest();
            return;
        }
        DependencyManager.instance?.ShowFadingFeedback("", Unavailable, false);
        // The id matches the one FriendChallenged gave to AddNotification, so the challenge that
        // has lapsed leaves the list.
        InAppNotificationManager.Instance?.RemoveNotification(accepted.InitiatorId);
        if (FriendsManager.Instance != null) SetAvailability(accepted.InitiatorId, accepted.ChallengedStatus);
    }

    /// <summary>
    /// Changes the first entry whose id matches exactly, case included. A user without an entry is
    /// not added, but an open friends screen is redrawn either way.
    /// </summary>
    static void SetAvailability(string userId, int status)
    {
        if (UI.availability?.FirstOrDefault(a => string.Equals(a.userId, userId, StringComparison.Ordinal)) is
            { } entry)
        {
            entry.availibilityStatus = status;
        }
        FriendsManager.Instance?.DisplayFriends();
    }

    static void Latest(ParamObject reply)
    {
        var (friends, availability, suggestions) = FriendsAndLatest.ReadReply(reply);
        if (suggestions != null)
        {
            UI.suggestedFriendsData = suggestions;
            // A friends tab opened before the list came shows it now.
            if (FriendsManager.Instance?.Node.GetInChildren<FriendSuggestCardManager>() is { IsActiveAndEnabled: true } shown)
                shown.Refresh();
        }
        if (friends != null) UI.friendsData = friends;
        if (availability != null) UI.availability = availability;
    }

    /// <summary>
    /// Serves a single acceptance, accept-all and the friend list change message, so all three must
    /// suit ReadAcceptReply.
    /// </summary>
    static void Accepted(ParamObject reply)
    {
        var (friends, availability) = FriendRequestAnswer.ReadAcceptReply(reply);
        if (friends != null) UI.friendsData = friends;
        if (availability != null) UI.availability = availability;
        FriendsManager.Instance?.DisplayFriends();
    }

    static void Availability(ParamObject reply)
    {
        var contents = FriendsAvailability.ReadReply(reply);
        if (contents.Notifications != null) NotificationManager.Instance?.ShowNotifications(contents.Notifications);
        if (GiftsManager.Instance is { } gifts)
        {
            // Only a positive count is taken: with 3 held, a reply of 0 leaves 3.
            if (contents.GiftCount > 0) gifts.giftCount = contents.GiftCount;
            // The raw texts are checked first so that the log can tell missing lists from lists
            // that did not read. The gifts screen gets both lists or neither.
            if (string.IsNullOrEmpty(reply.GetUtfString(FriendsAvailability.SentGifts))
                || string.IsNullOrEmpty(reply.GetUtfString(FriendsAvailability.ReceivedGifts)))
                GameLog.Warn("Sent List json is Null or empty");
            else if (contents.SentGifts == null || contents.ReceivedGifts == null)
                GameLog.Warn("Received Null list");
            else gifts.SetRequestList(contents.SentGifts, contents.ReceivedGifts);
        }
        // Runs whatever happened to the gifts above, so a bad gift list does not hold back the
        // friends' availability.
        if (contents.Availability != null) UI.availability = contents.Availability;
        FriendsManager.Instance?.DisplayFriends();
    }

    static void Pending(ParamObject reply)
    {
        var list = PendingReceived.ReadReply(reply);
        if (list is { Count: > 0 }) UI.pendingFriendRequest = list;
        // An empty list tells the screen there are none, and the list held before stays in the shared state.
        FriendsManager.Instance?.ReceivePendingRequest(list is { Count: > 0 } ? list : null);
    }

    /// <summary>
    /// A request that came while the game is in the lobby. An open friends tab shows it on its requests button and
    /// asks for the list again, which counts it seen; elsewhere the tab bar's badge counts it.
    /// </summary>
    static void RequestHeard(ParamObject message)
    {
        var (senders, unseen) = RequestReceived.Read(message);
        if (senders is { Count: > 0 }) UI.pendingFriendRequest = senders;
        if (FriendsManager.Instance is { } screen)
        {
            screen.ReceivePendingRequest(senders is { Count: > 0 } ? senders : null);
            // The reply to this request comes back through Pending. The unseen count from the
            // message is not stored on this path.
            RequestHandlerManager.SendRequest(PendingReceived.Exchange.Name);
            return;
        }
        // The message's count replaces the one held and is not added to it: 2 held and 3 received
        // gives 3.
        UI.playerDetails.unseenFriendRequestCount = unseen;
    }

    static void Claimed(ParamObject reply)
    {
        // Testing the raw text before reading it lets the log separate a reply without an item
        // from an item that did not read.
        if (reply.GetUtfString(Gifts.Claimed) is not { Length: > 0 })
        {
            GameLog.Warn("consumableObjectString is null or empty");
            return;
        }
        var (friend, item, returned) = Gifts.ReadClaimReply(reply);
        if (item == null)
        {
            GameLog.Warn("ConsumableObject is null");
            return;
        }
        // Nothing from a claim is written to the shared state; the item goes only to the gifts
        // screen.
        GiftsManager.Instance?.ResponseClaimGift(friend, returned, item);
    }
}
