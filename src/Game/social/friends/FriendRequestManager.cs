/*
 * Runs the popup of received friend requests. SetRequests creates a row for each request and wires
 * the buttons. A row's answer comes back through AcceptRequest or RejectRequest, which queue the
 * sender and send a request name; GetAcceptRequest and GetRejectRequest then hand the queued
 * entries out for the messages. Answering all skips the queues and sends one request for the whole
 * list.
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
using Events = Penalty.Game.Core.FirebaseUtilsUI.SocialScreenEvents;

namespace Penalty.Game.Social;

/// <summary>
/// The received friend requests: accept or reject each, or all at once. An answer is queued and the request name
/// sent; the request family takes the entry back from the queue while it builds the message.
/// </summary>
public sealed class FriendRequestManager : Component
{
    static FriendRequestManager? instance;

    public static FriendRequestManager? Instance => instance is { IsAlive: true } ? instance : null;

    public Text? count { get; init; }
    public required Func<FriendRequestSetter> _friendRequestPrefab { get; init; }
    public required Node _friendRequestContent { get; init; }
    public required Node _friendRequestList { get; init; }
    public required Button _acceptAllButton { get; init; }
    public required Button _rejectAllButton { get; init; }
    public required Button _closeButton { get; init; }
    public required Node _noRequestText { get; init; }

    /// <summary>
    /// Answers wait here in tap order: accepting A and then B makes GetAcceptRequest return A
    /// first, then B. Rejections have their own queue, so the two kinds cannot be mixed up.
    /// </summary>
    readonly Queue<FriendInfo> _acceptedFriendInfos = new();
    readonly Queue<FriendInfo> _rejectedFriendInfos = new();
    readonly List<FriendRequestSetter> _friendRequests = [];
    int _requestCount;

    public int RequestCount => _requestCount;

    public IReadOnlyList<FriendRequestSetter> Rows => _friendRequests;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Call it once per popup, as rows and listeners are added without clearing earlier ones. It
    /// also sets Instance, which is null before the first call.
    /// </summary>
    public void SetRequests(List<FriendInfo>? requests)
    {
        instance = this;
        // Wired before the empty check, so that a popup without requests can still be closed.
        _closeButton.OnClick.AddListener(() =>
        {
            AudioManager.Instance?.Play(AudioConstants.BACK);
            DependencyManager.instance?.ClosePopup(Node);
        });
        if (requests is not { Count: > 0 })
        {
            _friendRequestList.SetActive(false);
            _noRequestText.SetActive(true);
            return;
        }
        _friendRequestList.SetActive(true);
        _noRequestText.SetActive(false);
        foreach (var info in requests)
        {
            var row = _friendRequestPrefab();
            _friendRequestContent.AddChild(row.Node);
            row.SetRequest(info, this);
            _friendRequests.Add(row);
        }
        _acceptAllButton.OnClick.AddListener(AcceptAllRequest);
        _rejectAllButton.OnClick.AddListener(RejectAllRequest);
        _requestCount = requests.Count;
        UpdateText();
    }

    public void UpdateText()
    {
        if (count != null) count.Content = _requestCount.ToString(CultureInfo.InvariantCulture);
    }

    public void AcceptRequest(FriendInfo info) =>
        Answer(info, _acceptedFriendInfos, FriendRequestAnswer.Accept.Name, Events.FriendRequestType.ACCEPT);

    public void RejectRequest(FriendInfo info) =>
        Answer(info, _rejectedFriendInfos, FriendRequestAnswer.Reject.Name, Events.FriendRequestType.REJECT);

    /// <summary>
    /// The entry must be queued before the request is sent, because building the message takes it
    /// from the queue. The pending list and the count follow at once, without waiting for a reply:
    /// with 3 requests, one answer shows 2.
    /// </summary>
    void Answer(FriendInfo info, Queue<FriendInfo> queue, string request, Events.FriendRequestType type)
    {
        queue.Enqueue(info);
        RequestHandlerManager.SendRequest(request);
        FriendsManager.Instance?.RemoveUserFromPendingList(info.userId);
        Events.FriendRequestEvent(type, info.userId, info.userName);
        _requestCount--;
        UpdateText();
    }

    /// <summary>
    /// Each call removes the entry it returns, so call it once per message; null means nothing is
    /// waiting.
    /// </summary>
    public FriendInfo? GetAcceptRequest() => _acceptedFriendInfos.TryDequeue(out var info) ? info : null;

    public FriendInfo? GetRejectRequest() => _rejectedFriendInfos.TryDequeue(out var info) ? info : null;

    public void AcceptAllRequest() => All(accept: true);

    public void RejectAllRequest() => All(accept: false);

    /// <summary>
    /// The rows' behaviour methods change only their look and do not call Answer, so no separate
    /// request goes out for each row. Rows already rejected are destroyed and skipped; repeating
    /// the accepted look on a row changes nothing.
    /// </summary>
    void All(bool accept)
    {
        foreach (var row in _friendRequests.Where(r => r.IsAlive))
            if (accept) row.AcceptBehaviour();
            else row.RejectBehaviour();
        RequestHandlerManager.SendRequest(accept ? FriendRequestAnswer.AcceptAll.Name : FriendRequestAnswer.RejectAll.Name);
        // The event reports the pending list, so it has to come before the list is cleared.
        Events.FriendRequestEvent(accept ? Events.FriendRequestType.ACCEPT_ALL : Events.FriendRequestType.REJECT_ALL,
            FriendsManager.Instance?.GetPendingRequestList());
        FriendsManager.Instance?.ClearPendingList();
        // Accepted rows stay visible with their description, while rejecting all swaps the list
        // for the empty text.
        if (accept) AudioManager.Instance?.Play("PlayerSelected");
        else
        {
            AudioManager.Instance?.Play(AudioConstants.BACK);
            _friendRequestList.SetActive(false);
            _noRequestText.SetActive(true);
        }
        _requestCount = 0;
        UpdateText();
    }
}
