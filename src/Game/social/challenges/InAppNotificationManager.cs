using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

/// <summary>
/// The home screen's friend challenges: a popup per challenger, however many ways the challenge arrives, and the
/// action of a notification the game was started from, carried out two seconds after home opens.
/// </summary>
public sealed class InAppNotificationManager : Component
{
    /// <summary>How long after home opens a notification's action runs.</summary>
    public const float PendingActionDelay = 2;

    static InAppNotificationManager? instance;

    public static InAppNotificationManager? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>The popup kept for each challenger id; never two for one id.</summary>
    public Dictionary<string, Node> currentNotifications { get; } = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        if (Instance is { } other && other != this && other.World == World)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void Start() => StartRoutine(PendingClickAction());

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    IEnumerator PendingClickAction()
    {
        yield return Wait.Seconds(PendingActionDelay);
        if (UI.IntentResponse is { } intent) RunClickAction(intent);
    }

    /// <summary>What a notification's tap asks for; the launch record is used up whatever it held.</summary>
    public void RunClickAction(IntentResponse intent)
    {
        var sender = intent.sender_user_id ?? "";
        switch (intent.click_action)
        {
            case ClickActions.FriendChallenged:
                AddNotification(NotificationPopup.NotificationType.CHALLENGE_REQUEST, sender);
                FirebaseUtilsUI.NotificationEvents.NotificationClickedEvent("friend_challenge_click_intent", "home");
                break;
            case ClickActions.Play:
                UI.challengeInitiatedID = sender;
                AcceptFromNotification(UI.challengeInitiatedID);
                FirebaseUtilsUI.NotificationEvents.NotificationClickedEvent("friend_challenge_play_intent", "home");
                break;
            case ClickActions.ChallengeAgain:
                UI.challengedPlayerID = sender;
                SendChallengeFromNotifcation();
                FirebaseUtilsUI.NotificationEvents.NotificationClickedEvent("friend_challenge_again_intent", "home");
                break;
        }
        UI.IntentResponse = null;
    }

    /// <summary>Accepts a challenge without a popup; the answer waits for the lobby within the answer time.</summary>
    public void AcceptFromNotification(string? challengeId)
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION_1);
        var initiator = challengeId ?? "";
        ChallengeAnswers.Ensure(World).Send(ChallengeAnswer.Accepted.Name, UIConstants.notificaionExpire, () =>
        {
            UI.isFriendlyMatch = true;
            UI.challengeInitiatedID = initiator;
            UI.isChallenger = false;
        });
    }

    /// <summary>Challenges the sender back, with whatever friend category was last challenged.</summary>
    public void SendChallengeFromNotifcation()
    {
        var friend = UI.challengedPlayerID;
        ChallengeAnswers.Ensure(World).Send(FriendChallenge.Exchange.Name, UIConstants.notificaionExpire, () =>
        {
            UI.isFriendlyMatch = true;
            UI.isChallenger = true;
            UI.challengedPlayerID = friend;
        });
        FirebaseUtilsUI.SocialScreenEvents.FriendlyMatchEntered(
            FirebaseUtilsUI.SocialScreenEvents.FriendlyMatchReceiverAction.ACCEPTED);
    }

    /// <summary>Shows a challenge popup for <paramref name="challengeId"/>. A challenger who already has one keeps
    /// it, with its time left: the same challenge can come by the lobby and by a push. One whose popup was answered
    /// in the last thirty seconds gets none: that was the same challenge, since a challenger waits longer than that
    /// before challenging again.</summary>
    public NotificationPopup? AddNotification(NotificationPopup.NotificationType type, string? challengeId)
    {
        var id = challengeId ?? "";
        if (currentNotifications.TryGetValue(id, out var shown))
            return shown.IsAlive ? shown.Get<NotificationPopup>() : null;
        var node = NotificationPopupLayout.Build();
        Node.AddChild(node);
        var popup = node.Require<NotificationPopup>();
        popup.GeneratePopup(type, id);
        currentNotifications[id] = node;
        StartRoutine(CleanUp(id, node));
        return popup;
    }

    /// <summary>Closes the popup of a challenger without answering.</summary>
    public void RemoveNotification(string? challengeId)
    {
        if (challengeId == null || !currentNotifications.Remove(challengeId, out var node)) return;
        if (node.IsAlive) Destroy(node);
    }

    /// <summary>Thirty seconds after a popup was made its entry goes, and the popup if it is still there.</summary>
    IEnumerator CleanUp(string id, Node node)
    {
        var left = (float)UIConstants.notificaionExpire;
        while (left > 0)
        {
            yield return null;
            left -= Time.DeltaTime;
        }
        // A frame later than the countdown at the latest, so the refusal is sent first.
        yield return null;
        if (currentNotifications.TryGetValue(id, out var kept) && kept == node)
        {
            currentNotifications.Remove(id);
            if (node.IsAlive) Destroy(node);
        }
    }
}
