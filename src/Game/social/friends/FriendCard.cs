/*
 * Drives one friend row from its FriendCardData: SetCard stores the data, fills the texts and
 * connects the challenge and row buttons. A challenge runs through SetChallengeButton at each
 * step: pressing it sends the request and shows "Sent", then a countdown, then the button opens
 * again unless the friend is in a match. At most one timer routine is tracked at a time, in
 * challengeTimer. The gift button is separate and follows SetGiftButtonState. When the row is
 * destroyed, the time of its last challenge goes to the shared state.
 */
using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using SkiaSharp;

namespace Penalty.Game.Social;

/// <summary>
/// One friend in the list: picture and level, the name as typed, availability, the challenge button with its
/// cool-down and the gift button. A tap on the row opens the friend's profile.
/// </summary>
public sealed class FriendCard : Component
{
    /// <summary>
    /// GREEN lets the player send a gift, PURPLE claim one, and GREY leaves the button dead.
    /// </summary>
    public enum GiftState
    {
        GREEN = 0,
        PURPLE = 1,
        GREY = 2,
    }

    /// <summary>How long a challenge's "Sent" shows, then the countdown runs from the cool-down less that.</summary>
    public const int SentSeconds = 3, CoolDownSeconds = 40;

    static readonly ButtonLook PurpleLook = new("#D9BFFF", "#7A3FE0", "#FFFFFF", "#EEDDFF");

    /// <summary>
    /// Starts as an empty record, so the handlers have something to read before SetCard runs.
    /// </summary>
    FriendCardData _data = new();
    public required Text _userNameText { get; init; }
    public required Text _level { get; init; }
    public required Image _picture { get; init; }
    public required Button _challengeButton { get; init; }
    public required ButtonSkin _challengeSkin { get; init; }
    public required Text _challengeLabel { get; init; }
    public required Button _cardButton { get; init; }
    public required Panel _statusDot { get; init; }
    public required Text _statusLabel { get; init; }
    public required Button giftButton { get; init; }
    public required ButtonSkin giftSkin { get; init; }
    public required Image giftIcon { get; init; }
    public required Node giftClaimText { get; init; }

    /// <summary>When the player last challenged this friend from this row; the minimum when not.</summary>
    DateTime _challengedTime = DateTime.MinValue;
    /// <summary>
    /// The routine now writing the challenge label, either the "Sent" pause or the countdown; null
    /// when neither runs.
    /// </summary>
    Routine? challengeTimer;

    /// <summary>The gift state shown last; null before one is set.</summary>
    public GiftState? ShownGift { get; private set; }

    public ChallengeStatus ShownChallenge { get; private set; }

    public void SetCard(FriendCardData data)
    {
        _data = data;
        _level.Content = data.level.ToString(CultureInfo.InvariantCulture);
        _userNameText.Content = data.userName;
        // Being in a match outranks a running cool-down. The data must be stored before this call,
        // because the waiting state reads its reset time from it.
        SetChallengeButton(data.onlineStatus == (int)OnlineStatus.IN_GAME ? ChallengeStatus.DISABLED
            : data.opponentChallenged ? ChallengeStatus.WAITING
            : ChallengeStatus.ENABLED);
        SetStatus(data.onlineStatus);
        // A row can be set again; without the removal one tap would send a challenge for every
        // earlier call.
        _challengeButton.OnClick.RemoveAllListeners();
        _challengeButton.OnClick.AddListener(OnChallengeButtonPressed);
        _cardButton.OnClick.AddSingleEvent(() => FriendProfileManager.Open(_data.uid, _data.friendCategory));
    }

    public FriendCardData GetFriendInfo() => _data;

    /// <summary>
    /// A null picture leaves the one already shown.
    /// </summary>
    public void SetImage(Sprite? picture)
    {
        if (picture != null) _picture.Sprite = picture;
    }

    /// <summary>The dot and label colours of an availability; a number outside 1 to 3 reads as offline.</summary>
    public static (SKColor Colour, string Label) StatusLook(int status) => status switch
    {
        (int)OnlineStatus.ONLINE => (UIConstants.ColourPallet.UserStatus[0], "Online"),
        (int)OnlineStatus.IN_GAME => (UIConstants.ColourPallet.UserStatus[2], "In a Match"),
        _ => (UIConstants.ColourPallet.UserStatus[1], "Offline"),
    };

    /// <summary>
    /// Changes the dot and label only; the challenge button goes by the status held in the card's
    /// data.
    /// </summary>
    public void SetStatus(int status)
    {
        World.Log.Info("_status: " + status);
        var (colour, label) = StatusLook(status);
        _statusDot.Color = colour;
        _statusLabel.Color = colour;
        _statusLabel.Content = label;
    }

    public void SetChallengeButton(ChallengeStatus state)
    {
        ShownChallenge = state;
        // The old timer stops before any new state, or it would go on to overwrite the label and
        // reopen the button.
        if (challengeTimer != null) StopRoutine(challengeTimer);
        challengeTimer = null;
        switch (state)
        {
            case ChallengeStatus.DISABLED or ChallengeStatus.ENABLED:
                _challengeButton.Interactable = state == ChallengeStatus.ENABLED;
                _challengeLabel.Content = "Play";
                break;
            case ChallengeStatus.CHALLENGED:
                _challengeButton.Interactable = false;
                _challengeLabel.Content = "Sent";
                challengeTimer = StartRoutine(ResetChallengeButton());
                break;
            case ChallengeStatus.WAITING:
                _challengeButton.Interactable = false;
                // The reset time counts seconds already spent: after the "Sent" pause it is 3, so
                // the countdown starts at 40 - 3 = 37.
                challengeTimer = StartRoutine(StartButtonTimer(CoolDownSeconds - _data.challengeButtonResetTime));
                break;
        }
    }

    IEnumerator ResetChallengeButton()
    {
        yield return Wait.Seconds(SentSeconds);
        // SetChallengeButton stops this very routine, so the reset time has to be stored first and
        // nothing may follow the call.
        _data.challengeButtonResetTime = SentSeconds;
        SetChallengeButton(ChallengeStatus.WAITING);
    }

    /// <summary>
    /// Zero is shown too, so a start of 37 gives 38 labels, "37s" to "0s", a second each. A
    /// negative start skips the loop and goes straight to the final state.
    /// </summary>
    IEnumerator StartButtonTimer(int from)
    {
        for (var n = from; n >= 0; n--)
        {
            _challengeLabel.Content = n.ToString(CultureInfo.InvariantCulture) + "s";
            yield return Wait.Seconds(1);
        }
        // The challenge is over for this record, so setting the card from it again does not
        // restart the wait.
        _data.opponentChallenged = false;
        // Cleared first, so that SetChallengeButton does not stop the routine that is calling it.
        challengeTimer = null;
        SetChallengeButton(_data.onlineStatus == (int)OnlineStatus.IN_GAME
            ? ChallengeStatus.DISABLED
            : ChallengeStatus.ENABLED);
    }

    void OnChallengeButtonPressed()
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        PermissionManager.Instance?.CheckSocialPermissions();
        SendChallengeRequest();
        FirebaseUtilsUI.SocialScreenEvents.SocialEvent(FirebaseUtilsUI.SocialScreenEvents.SocialEventTypes.PLAY_REQUEST, _data.userName, _data.uid);
    }

    /// <summary>Sends the challenge and starts the button's cool-down.</summary>
    public void SendChallengeRequest()
    {
        _data.opponentChallenged = true;
        // The request is sent by name alone, so the friend's id and category must be in the shared
        // state before it goes.
        DataManager.UIData.challengedPlayerID = _data.uid;
        DataManager.UIData.challengedFriendCategory = _data.friendCategory;
        Net.RequestHandlerManager.SendRequest(Rules.Net.Lobby.FriendChallenge.Exchange.Name);
        // Setting this also marks the row as having challenged, which is what OnDestroy tests
        // before saving.
        _challengedTime = World.Clock.GetLocalNow().DateTime;
        SetChallengeButton(ChallengeStatus.CHALLENGED);
    }

    public void SetGiftButtonState(GiftState state)
    {
        ShownGift = state;
        // Each state brings its own action, so the previous listener must go first or a claim
        // could also send a gift.
        giftButton.OnClick.RemoveAllListeners();
        giftButton.Interactable = state != GiftState.GREY;
        giftSkin.Look = state == GiftState.PURPLE ? PurpleLook : Look.Main;
        // A gift to claim shows the claim text in place of the icon; grey keeps the icon but fades
        // it.
        giftIcon.Node.SetActive(state != GiftState.PURPLE);
        giftIcon.Color = state == GiftState.GREY ? SKColors.White.WithAlpha(120) : SKColors.White;
        giftClaimText.SetActive(state == GiftState.PURPLE);
        if (state == GiftState.GREY) return;
        giftButton.OnClick.AddListener(() =>
        {
            // With no gifts manager the tap does nothing and the button stays usable.
            if (GiftsManager.Instance is not { } gifts) return;
            if (state == GiftState.GREEN) gifts.RequestSendGift(_data.uid);
            else gifts.RequestClaimGift(_data.uid);
            // Blocks a second request for the same gift; the button works again only when a new
            // state is set.
            giftButton.Interactable = false;
        });
    }

    protected override void OnDestroy()
    {
        // The cool-down outlives the row: the next list picks it up from the shared state.
        if (_challengedTime != DateTime.MinValue)
            DataManager.UIData.friendLastChallengedTime[_data.uid] = _challengedTime;
    }
}
