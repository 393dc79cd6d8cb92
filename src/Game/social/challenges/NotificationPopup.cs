using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Net.Lobby;
using Events = Penalty.Game.Core.FirebaseUtilsUI.SocialScreenEvents;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

/// <summary>
/// One friend's challenge on screen, with thirty seconds to answer. Accepting leaves it counting, since the
/// server's reply decides what follows; refusing, or letting the time run out, declines the challenge and closes
/// it. Both kinds of challenge popup, from the lobby and from a push received in front, read and answer alike.
/// </summary>
public sealed class NotificationPopup : Component
{
    public enum NotificationType
    {
        CHALLENGED = 0,
        CHALLENGE_REQUEST = 1,
        CHALLENGE_ACCEPTED = 2,
        CHALLENGE_REJECTED = 3,
        PLAYER_NOT_AVAILABLE = 4,
        PLAYER_DIDNOT_SHOW = 5,
    }

    public const string UnknownFriend = "friend_game";
    public const string Challenged = " has challenged you for a match.";

    public required Text messageText { get; init; }
    public required Text timerText { get; init; }
    public required Button confirmButtom { get; init; }
    public required Button cancelButton { get; init; }

    /// <summary>The challenger's user id.</summary>
    public string challengeId { get; private set; } = "";

    public NotificationType Type { get; private set; }

    /// <summary>Seconds left to answer.</summary>
    public float Remaining { get; private set; }

    public bool Accepted { get; private set; }

    public void GeneratePopup(NotificationType type, string userId)
    {
        Type = type;
        Node.Get<FriendProfileImageSetter>()?.SetImageAndLevel(userId, false);
        challengeId = userId;
        AudioManager.Instance?.Play(AudioConstants.POP_UP);
        if (type is NotificationType.CHALLENGE_REQUEST or NotificationType.CHALLENGED)
        {
            messageText.Content = FriendName(userId) + Challenged;
            confirmButtom.AddSingleEvent(OnAccpet);
            cancelButton.AddSingleEvent(OnReject);
        }
        Node.SetActive(true);
        StartRoutine(Countdown());
    }

    /// <summary>The name the friend list gives the challenger, or a stand-in name when the list lacks them.
    /// </summary>
    public static string FriendName(string? userId) =>
        UI.friendsData?.friends?.FirstOrDefault(f => f?.userId == userId)?.userName ?? UnknownFriend;

    IEnumerator Countdown()
    {
        Remaining = UIConstants.notificaionExpire;
        Remaining -= Time.DeltaTime;
        yield return null;
        while (true)
        {
            timerText.Content = ((int)MathF.Ceiling(Remaining)).ToString(CultureInfo.InvariantCulture) + " sec";
            // A challenge that reached the game before its friend list did takes the challenger's name once the
            // list comes.
            if (Type is NotificationType.CHALLENGE_REQUEST or NotificationType.CHALLENGED
                && messageText.Content == UnknownFriend + Challenged && FriendName(challengeId) is not UnknownFriend)
                messageText.Content = FriendName(challengeId) + Challenged;
            Remaining -= Time.DeltaTime;
            if (Remaining <= 0) break;
            yield return null;
        }
        UI.challengeInitiatedID = challengeId;
        Net.RequestHandlerManager.SendRequest(ChallengeAnswer.Rejected.Name);
        Destroy(Node);
        Events.FriendlyMatchEntered(Events.FriendlyMatchReceiverAction.TIMEOUT);
    }

    public void OnAccpet()
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION_1);
        Accepted = true;
        confirmButtom.Interactable = false;
        var initiator = challengeId;
        // The answer waits on an object that outlives this popup until the lobby is up, within the time left.
        ChallengeAnswers.Ensure(World).Send(ChallengeAnswer.Accepted.Name, Remaining, () =>
        {
            UI.isFriendlyMatch = true;
            UI.challengeInitiatedID = initiator;
            UI.isChallenger = false;
        });
        Events.FriendlyMatchReceivedEvent(Events.FriendlyChallengeType.ACCEPTED, FriendName(challengeId),
            challengeId);
    }

    public void OnReject()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        UI.challengeInitiatedID = challengeId;
        UI.isFriendlyMatch = false;
        Net.RequestHandlerManager.SendRequest(ChallengeAnswer.Rejected.Name);
        Events.FriendlyMatchReceivedEvent(Events.FriendlyChallengeType.REJECTED, FriendName(challengeId),
            challengeId);
        Destroy(Node);
    }
}
