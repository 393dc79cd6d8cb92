using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Competition;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Game.Competition;

/// <summary>
/// The leaderboard tab: which board shows, asking the server for it, handing the reply to the list, the countdown to
/// the board's reset, and the once-a-day name prompt of a player who still has a guest name. Rows and the profile
/// popup ask it for friend states and profiles.
/// </summary>
public sealed class LeaderboardManager : Component
{
    public enum LeaderBoardState
    {
        LOADING_DATA = 0,
        SHOWING_WEEKLY = 1,
        SHOWING_DAILY = 2,
    }

    public const string NamePopupDate = "namepopup_date";
    const string GuestWord = "Guest";
    const float SecondsPerDay = 86_400;
    const float PromptScale = 1.21f;
    public const int RewardedRanks = 100;

    static LeaderboardManager? current;

    public static LeaderboardManager? Instance => current is { IsAlive: true } ? current : null;

    LeaderBoardState _state = LeaderBoardState.LOADING_DATA;
    LeaderBoardState _targetState = LeaderBoardState.SHOWING_DAILY;
    LeaderboardContent? _content;
    List<string>? _pendingRequests;

    public required Toggle DailyToggle { get; init; }
    public required Toggle WeeklyToggle { get; init; }
    public required RefreshTimer _refreshTimer { get; init; }
    public required LeaderboardScrollManager _scrollManager { get; init; }
    public required Node _loadingScreen { get; init; }
    public required Node _popup { get; init; }

    /// <summary>A board to show as if received, for trying the screen out.</summary>
    public LeaderboardContent? TestingContent { get; set; }

    /// <summary>Raised when the list of pending friend requests arrives; rows then look at their friend button again.
    /// </summary>
    public event Action? RefreshPendingRequest;

    protected override void Awake()
    {
        _targetState = LeaderBoardState.SHOWING_DAILY;
        if (Instance is { } other && other != this)
        {
            Destroy(Node);
            return;
        }
        current = this;
    }

    protected override void Start()
    {
        DailyToggle.OnValueChanged.AddListener(on => Choose(on, LeaderBoardState.SHOWING_DAILY));
        WeeklyToggle.OnValueChanged.AddListener(on => Choose(on, LeaderBoardState.SHOWING_WEEKLY));
        _state = LeaderBoardState.LOADING_DATA;
        SetStateData();
    }

    protected override void OnDestroy()
    {
        if (current != this) return;
        current = null;
        _content = null;
        _state = LeaderBoardState.LOADING_DATA;
    }

    void Choose(bool on, LeaderBoardState board)
    {
        if (!on) return;
        _state = LeaderBoardState.LOADING_DATA;
        _targetState = board;
        SetStateData();
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION_1);
    }

    public LeaderBoardState GetState() => _state;

    public LeaderboardContent? GetLeaderboardContent() => _content;

    public bool IsUserEligible() => _content is { UserRank: <= RewardedRanks };

    void SetStateData()
    {
        switch (_state)
        {
            case LeaderBoardState.LOADING_DATA:
                _scrollManager.Node.SetActive(false);
                _refreshTimer.CleanUp();
                DailyToggle.Interactable = WeeklyToggle.Interactable = false;
                _loadingScreen.SetActive(true);
                if (HasNameNotEdited()) ShowNamePopup();
                else RequestLeaderboard();
                break;
            case LeaderBoardState.SHOWING_WEEKLY or LeaderBoardState.SHOWING_DAILY:
                _loadingScreen.SetActive(false);
                _refreshTimer.CleanUp();
                DailyToggle.Interactable = WeeklyToggle.Interactable = true;
                _scrollManager.Node.SetActive(true);
                _scrollManager.SetList(_content!);
                _refreshTimer.SetTimer(_content!.TimeDifference);
                FirebaseUtilsUI.LeaderboardEvents.RankEvent(_content.UserRank, _content.TimeDifference,
                    _content.UserCurrentXP);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_state), _state, "no such leaderboard state");
        }
    }

    /// <summary>Asks for the board to show next and the pending friend requests; the list empties meanwhile.
    /// </summary>
    public void RequestLeaderboard()
    {
        _popup.SetActive(false);
        foreach (var child in _popup.Children.ToList())
        {
            child.Detach();
            Destroy(child);
        }
        RequestHandlerManager.SendRequest(_targetState == LeaderBoardState.SHOWING_DAILY
            ? LeaderBoardList.Daily.Name
            : LeaderBoardList.Weekly.Name);
        RequestHandlerManager.SendRequest("get_pending_sent_request");
        _scrollManager.CleanUp();
    }

    public void ReceiveData(LeaderboardContent content)
    {
        _scrollManager.CleanUp();
        _content = content;
        _state = _targetState;
        FirebaseUtilsUI.LeaderboardEvents.SetLeaderboardName((int)_state);
        SetStateData();
    }

    public void TestingReceiveData()
    {
        if (TestingContent is { } content) ReceiveData(content);
    }

    /// <summary>Whether the name prompt is due: at most once a day, for a player whose name is still a guest
    /// name. Each check after the stored moment moves it a day on, whatever the name.</summary>
    public bool HasNameNotEdited()
    {
        var now = (float)(World?.Clock ?? TimeProvider.System).GetUtcNow().ToUnixTimeSeconds();
        var settings = StoredSettings.Current;
        var stored = settings.GetFloat(NamePopupDate, now);
        World?.Log.Info(string.Format(CultureInfo.InvariantCulture, "seconds: {0} checkSeconds: {1}", now, stored));
        if (stored - now > 0) return false;
        var next = now + SecondsPerDay;
        settings.SetFloat(NamePopupDate, next);
        World?.Log.Info(string.Format(CultureInfo.InvariantCulture, "newSeconds: {0}", next));
        var name = DataManager.UIData.playerDetails.userName ?? "";
        return name.Length >= GuestWord.Length && name.StartsWith(GuestWord, StringComparison.Ordinal);
    }

    void ShowNamePopup()
    {
        if (UiTemplate.Load(Prefabs.NAME_POPUP)?.Instantiate() is not { } prompt)
        {
            RequestLeaderboard();
            return;
        }
        _popup.AddChild(prompt);
        prompt.Rect().AnchoredPosition = System.Numerics.Vector2.Zero;
        prompt.LocalScale = new System.Numerics.Vector3(PromptScale, PromptScale, 1);
        _popup.SetActive(true);
    }

    /// <summary>The friend button's state for a player, or none while the friends or the pending requests are
    /// unknown.</summary>
    public FriendType? FriendRequestType(string? uid)
    {
        if (_pendingRequests is null || DataManager.UIData.friendsData is not { } friends) return null;
        if (friends.friends?.Any(f => f.userId == uid) == true) return FriendType.FRIEND;
        if (_pendingRequests.Count > 0 && uid is not null && _pendingRequests.Contains(uid)) return FriendType.REQUESTED;
        return FriendType.CAN_SEND;
    }

    public void FriendRequest(string id)
    {
        DataManager.UIData.friendRequestSentTo = id;
        if (_pendingRequests is not null && !_pendingRequests.Contains(id)) _pendingRequests.Add(id);
        RequestHandlerManager.SendRequest("send_friend_request");
    }

    public void UpdateLeaderboardCard(string id)
    {
        if (!IsUserEligible()) return;
        _scrollManager.GetCard(id)?.SetFriendButton(FriendRequestType(id));
    }

    public void ReceivePendingRequestData(List<string>? pendingList)
    {
        _pendingRequests = pendingList;
        RefreshPendingRequest?.Invoke();
    }

    /// <summary>Opens the profile popup of a ranked player.</summary>
    public void RequestProfile(string uid)
    {
        World.Log.Info("Requesting Profile for: " + uid);
        if (DependencyManager.instance is not { } layer || UiTemplate.Load(Prefabs.LEADERBOARD_PROFILE) is not { } t)
            return;
        var popup = layer.OpenPopup(t, canClose: true);
        popup.Require<LeaderboardProfileManager>().SetProfile(uid);
    }
}
