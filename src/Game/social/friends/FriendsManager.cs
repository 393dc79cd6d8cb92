/*
 * Runs the friends tab as a small state machine: loading, no friends, or the list. Showing the tab
 * sends two server requests and puts up the spinner; DisplayFriends then picks the state from the
 * data held in UIData, and ShowFriends switches the nodes and, for the list, has the rows built.
 * Pending friend requests take a separate path: ReceivePendingRequest stores them, the badge
 * counts them, and ShowRequests hands them to the popup. Rows and their picture loading belong to
 * this component and must go through CleanUp before new ones are built.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

/// <summary>
/// The friends tab: the list of friends, online first, with the heading that counts them, the requests button
/// with its badge and the invite button. It asks for the requests and the availability each time it is shown;
/// the availability reply builds the list.
/// </summary>
public sealed class FriendsManager : Component
{
    public enum FriendStates
    {
        LOADING = 0,
        NO_FRIENDS = 1,
        FRIENDS = 2,
    }

    /// <summary>How long a challenge holds a friend's button, in seconds.</summary>
    public const int ChallengeCoolDown = 41;

    static FriendsManager? instance;

    /// <summary>
    /// Gives null once the component has been destroyed, even if the field still points at it, so
    /// callers need only a null check.
    /// </summary>
    public static FriendsManager? Instance => instance is { IsAlive: true } ? instance : null;

    public required Node friendCardTransform { get; init; }
    public required Func<FriendCard> friendCardTemplate { get; init; }
    public required Button inviteFriendButton { get; init; }
    public required Node content { get; init; }
    public required Node inviteFriendsPopup { get; init; }
    public required Node allFriendsText { get; init; }
    public required Text _friendListCount { get; init; }
    public required Button _inviteFriends { get; init; }
    public required Button _requestButton { get; init; }
    public required Node _badge { get; init; }
    public required Text _badgeCount { get; init; }
    public required Node _loading { get; init; }
    /// <summary>
    /// Optional: FriendsScreen leaves it unset, so ShowFriends has to allow for null.
    /// </summary>
    public Node? loginPopup { get; init; }

    List<FriendCard> _friendCards = [];
    /// <summary>
    /// Null means no list is held, which disables the requests button; an empty list keeps the
    /// button enabled and hides only the badge. The list outlives OnDisable, so a tab shown again
    /// starts with the last one received.
    /// </summary>
    List<FriendInfo>? _pendingRequest;
    PicturePass? pass;

    public FriendStates State { get; private set; }

    public IReadOnlyList<FriendCard> Cards => _friendCards;

    protected override void Awake()
    {
        // A second tab removes its whole node and returns before it touches the instance or the
        // unseen count; the first one stays in charge.
        if (Instance is { } other && other != this)
        {
            Destroy(Node);
            return;
        }
        instance = this;
        // Seeing the tab counts the requests as seen: the tab bar's badge goes.
        UI.playerDetails.unseenFriendRequestCount = 0;
    }

    /// <summary>
    /// Runs at each showing, so the wiring must not pile up handlers; that is why it uses
    /// AddSingleEvent. The spinner stays until something calls DisplayFriends or ShowFriends with
    /// another state.
    /// </summary>
    protected override void OnEnable()
    {
        RequestHandlerManager.SendRequest(PendingReceived.Exchange.Name);
        RequestHandlerManager.SendRequest(FriendsAvailability.Exchange.Name);
        CleanUp();
        _inviteFriends.OnClick.AddSingleEvent(InviteFriends);
        _requestButton.OnClick.AddSingleEvent(ShowRequests);
        ShowFriends(FriendStates.LOADING);
    }

    protected override void OnDisable() => CleanUp();

    protected override void OnDestroy()
    {
        // The duplicate that Awake destroys comes through here too, and must not clear the
        // reference to the live tab.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// CleanUp has to come before ShowFriends, because InitializeFriends replaces the row list
    /// without destroying the rows in it.
    /// </summary>
    public void DisplayFriends()
    {
        World.Log.Info("Displaying Friends");
        CleanUp();
        ShowFriends(UpdateState());
        if (UI.friendsData != null) FirebaseUtilsUI.SocialScreenEvents.TotalFriendEvent();
    }

    /// <summary>
    /// Only works out the state; ShowFriends is what stores it. A social sign-in is enough for
    /// FRIENDS, so a signed-in player whose friend list is empty sees the heading with (0/0) and
    /// not the invitation.
    /// </summary>
    public FriendStates UpdateState() =>
        SocialLogin(World) || UI.friendsData?.friends is { Count: > 0 } ? FriendStates.FRIENDS : FriendStates.NO_FRIENDS;

    /// <summary>Whether the player is signed in with the social network.</summary>
    public static bool SocialLogin(World world) => world.TryService<Settings>()?.GetInt(PlayerPrefsConstant.FBLogin) == 1;

    /// <summary>
    /// Switches each state's nodes off first and then on again as needed, so a new state has to add
    /// its node to both places. The requests button is refreshed from the held list on each change.
    /// </summary>
    public void ShowFriends(FriendStates state)
    {
        SetRequestButtonInteractable(_pendingRequest != null, _pendingRequest?.Count ?? 0);
        State = state;
        allFriendsText.SetActive(false);
        content.SetActive(false);
        loginPopup?.SetActive(false);
        inviteFriendsPopup.SetActive(false);
        _loading.SetActive(false);
        switch (state)
        {
            case FriendStates.LOADING:
                _loading.SetActive(true);
                CleanUp();
                break;
            case FriendStates.NO_FRIENDS:
                inviteFriendsPopup.SetActive(true);
                inviteFriendButton.OnClick.AddSingleEvent(InviteFriends);
                break;
            case FriendStates.FRIENDS:
                allFriendsText.SetActive(true);
                content.SetActive(true);
                // Must run before the gift call below, which works on the rows this puts in
                // _friendCards.
                InitializeFriends();
                GiftsManager.Instance?.SetGiftButton(_friendCards);
                break;
            default:
                // An unknown value falls back to the spinner. The nested call goes one level deep,
                // since LOADING has its own case.
                World.Log.Error("Invalid state given in FriendsManager.ShowFriends");
                ShowFriends(FriendStates.LOADING);
                break;
        }
    }

    /// <summary>The badge shows the requests held while the button is enabled; a disabled button hides it.</summary>
    void SetRequestButtonInteractable(bool enabled, int count)
    {
        _requestButton.Interactable = enabled;
        _badge.SetActive(enabled && count > 0);
        _badgeCount.Content = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The rows, online first, then in a match, then offline; the availability map takes the last entry of an id
    /// that comes twice.
    /// </summary>
    public static List<FriendCardData> BuildCards(IReadOnlyList<FriendInfo>? friends,
        IReadOnlyList<UserStatusInfo>? availability, IReadOnlyDictionary<string, DateTime> challenged, DateTime now)
    {
        var status = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in availability ?? [])
            if (entry?.userId is { } id) status[id] = entry.availibilityStatus;
        var cards = new List<FriendCardData>();
        foreach (var friend in friends ?? [])
        {
            // A friend without an id gets no row, and so is also left out of the total in the
            // heading.
            if (friend?.userId is not { } uid) continue;
            // Whole seconds since the last challenge, rounded down: 40.9 gives 40, which is under
            // ChallengeCoolDown and still holds the button, while 41.0 frees it. A stamp later
            // than now clamps to 0 and counts as just challenged. A friend never challenged gets
            // int.MaxValue, which no cooldown reaches.
            var since = challenged.TryGetValue(uid, out var at)
                ? (int)Math.Clamp(Math.Floor((now - at).TotalSeconds), 0, int.MaxValue)
                : int.MaxValue;
            cards.Add(new FriendCardData
            {
                uid = uid,
                profileURL = friend.profileURL ?? FriendPictures.Default,
                userName = friend.userName ?? "",
                level = friend.level,
                friendCategory = friend.friendCategory,
                onlineStatus = status.GetValueOrDefault(uid, (int)OnlineStatus.OFFLINE),
                challengeButtonResetTime = since,
                opponentChallenged = since < ChallengeCoolDown,
            });
        }
        // OrderBy is stable, so friends with the same status keep the order in which they were
        // given. A friend missing from the availability list was set to OFFLINE above.
        return [.. cards.OrderBy(c => SortKey(c.onlineStatus))];
    }

    /// <summary>
    /// A status value not listed here sorts after the offline friends.
    /// </summary>
    static int SortKey(int status) => status switch
    {
        (int)OnlineStatus.ONLINE => 0,
        (int)OnlineStatus.IN_GAME => 1,
        (int)OnlineStatus.OFFLINE => 2,
        _ => 3,
    };

    /// <summary>
    /// Friends in a match count as online in the heading, although their rows come after those who
    /// are free to play.
    /// </summary>
    public static bool CountsOnline(int status) => status is (int)OnlineStatus.ONLINE or (int)OnlineStatus.IN_GAME;

    void InitializeFriends()
    {
        _friendCards = [];
        if (UI.friendsData == null) return;
        // The challenge times are subtracted from local time, so they have to be stored as local
        // time too; DateTime subtraction makes no conversion between zones.
        var cards = BuildCards(UI.friendsData.friends, UI.availability, UI.friendLastChallengedTime,
            World.Clock.GetLocalNow().DateTime);
        // With three friends online, one in a match and two offline, the heading ends in (4/6).
        _friendListCount.Content = string.Format(CultureInfo.InvariantCulture,
            "     All friends <size=25>" + "({0}/{1})</size>", cards.Count(c => CountsOnline(c.onlineStatus)),
            cards.Count);
        foreach (var data in cards)
        {
            var card = friendCardTemplate();
            friendCardTransform.AddChild(card.Node);
            card.SetCard(data);
            _friendCards.Add(card);
        }
        pass = new PicturePass();
        // A picture can arrive after its row has been destroyed, so the callback checks the row
        // before setting it.
        StartRoutine(pass.Run([.. _friendCards.Select(c =>
            ((string?)c.GetFriendInfo().profileURL, (Action<Sprite?>)(s => { if (c.IsAlive) c.SetImage(s); })))]));
    }

    /// <summary>
    /// Cancels the picture pass before the rows it serves are destroyed. Emptying the list lets a
    /// repeated call, such as OnDisable followed by OnEnable, find no rows left to destroy.
    /// </summary>
    void CleanUp()
    {
        pass?.Cancel();
        foreach (var card in _friendCards) Destroy(card.Node);
        _friendCards = [];
    }

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so the removals below also change it for whoever
    /// else holds it. A null list disables the button.
    /// </summary>
    public void ReceivePendingRequest(List<FriendInfo>? requests)
    {
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Got List of Pending Requests=> Count: {0}",
            requests?.Count ?? 0));
        _pendingRequest = requests;
        SetRequestButtonInteractable(requests != null, requests?.Count ?? 0);
    }

    /// <summary>
    /// Hands out the held list; a caller that changes it directly leaves the badge showing the old
    /// count, which the two methods below update.
    /// </summary>
    public List<FriendInfo>? GetPendingRequestList() => _pendingRequest;

    /// <summary>
    /// Removes the first entry with this id. With no match or no list nothing is removed, but the
    /// button is still enabled and the badge recounted.
    /// </summary>
    public void RemoveUserFromPendingList(string? userId)
    {
        var index = _pendingRequest?.FindIndex(r => r.userId == userId) ?? -1;
        if (index >= 0) _pendingRequest!.RemoveAt(index);
        SetRequestButtonInteractable(true, _pendingRequest?.Count ?? 0);
    }

    public void ClearPendingList()
    {
        _pendingRequest?.Clear();
        SetRequestButtonInteractable(true, 0);
    }

    public void InviteFriends()
    {
        Node.Get<SignIn.WhatsAppShare>()?.ShareText();
        FirebaseUtilsUI.SocialScreenEvents.SocialEvent(
            FirebaseUtilsUI.SocialScreenEvents.SocialEventTypes.INVITE_FRIENDS, "", "");
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
    }

    /// <summary>
    /// Does nothing while a requests popup exists or when there is no layer to open it on, so a
    /// double tap gives one popup. The popup is built empty and gets its requests after it has been
    /// opened.
    /// </summary>
    public void ShowRequests()
    {
        if (FriendRequestManager.Instance != null || DependencyManager.instance is not { } layer) return;
        var popup = layer.Open(FriendRequestsLayout.Build(), canClose: true);
        popup.Require<FriendRequestManager>().SetRequests(_pendingRequest);
        FirebaseUtilsUI.SocialScreenEvents.SocialEvent(FirebaseUtilsUI.SocialScreenEvents.SocialEventTypes.REQUESTS,
            "", "");
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
    }
}
