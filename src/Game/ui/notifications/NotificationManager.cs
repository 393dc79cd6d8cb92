using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Rules.Social;
using PopupHeap = Penalty.Game.Core.PriorityQueue<Penalty.Game.Ui.NotificationObject, int>;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Game.Ui;

/// <summary>
/// The home popup queue: features queue the popups they want on the home screen with a rank, and the queue shows
/// them one at a time, highest rank first, only on the home scene. Each popup it shows is tied to it
/// (<see cref="Tie"/>) and releases it exactly once, however it goes. The manager also performs the server's
/// notifications one at a time in arrival order, and owns the item toasts.
/// </summary>
public sealed class NotificationManager : Component
{
    static NotificationManager? instance;

    /// <summary>Waiting popups; static, so entries queued on other scenes wait for the home scene.</summary>
    public static PopupHeap ScheduledNotification { get; } = new();

    static bool isDisplaying;

    readonly Queue<NotificationBase> _notifications = new();
    NotificationBase? _currentNotification;
    LeaderboardRewardNotification? collectedReward;

    /// <summary>The item toasts of the home screen.</summary>
    public ItemNotifications ItemToasts { get; } = new();

    /// <summary>The live manager, or none while no home scene is loaded.</summary>
    public static NotificationManager? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>What the popups of the queue release it through.</summary>
    public static IPopupQueue Queue { get; } = new Release();

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        // A popup that goes with the scene never reports; what has not been shown waits for the next home scene.
        isDisplaying = false;
    }

    /// <summary>Queues a popup; it shows at once when the home scene is up and nothing else from the queue is.
    /// </summary>
    public static void SchedulePopup(NotificationObject obj)
    {
        ScheduledNotification.Enqueue(obj, (int)obj.priority);
        if (Instance is not null && IsHomeActive && !isDisplaying) ShowNextPopup();
    }

    /// <summary>Shows the waiting popup of highest rank, or marks the queue idle when none waits.</summary>
    public static void ShowNextPopup()
    {
        // Over an open wheel a popup would stand between the player and the spin; it waits for the home. Away
        // from the home scene (a bag opening, a match), a popup opened now would go with the scene it leaves: it
        // waits for the next home scene, whose manager shows it.
        if (ScheduledNotification.IsEmpty || Economy.SpinWheelManager.Instance is not null || AwayFromHome)
        {
            isDisplaying = false;
            return;
        }
        isDisplaying = true;
        ScheduledNotification.Dequeue().action.SafeInvoke();
    }

    public static bool IsNotificationDisplaying() => isDisplaying;

    /// <summary>Ties a popup opened by a queued action to the queue: when it goes, by any road, the next one
    /// shows.</summary>
    public static QueuedPopup Tie(Node popup) => QueuedPopup.Tie(popup, Queue);

    /// <summary>Shows the next waiting popup unless one is showing.</summary>
    public void Refresh()
    {
        if (!ScheduledNotification.IsEmpty && !isDisplaying) ShowNextPopup();
    }

    /// <summary>Performs the server's notifications after any still waiting. An entry whose content cannot be read
    /// is logged and skipped before anything is shown; kinds the client does not act on are dropped.</summary>
    public void ShowNotifications(IEnumerable<NotificationClass?>? notifications)
    {
        foreach (var n in notifications ?? [])
            if (n is not null && Build(n) is { } built) _notifications.Enqueue(built);
        ReadNextNotification();
    }

    NotificationBase? Build(NotificationClass n)
    {
        try
        {
            return (NotificationType)n.notificationType switch
            {
                // A reward comes in every list until it is claimed; one already on its way is not offered twice.
                NotificationType.LEADERBOARD_REWARD when n.notificationId is { } id && !offeredRewards.Add(id) => null,
                NotificationType.LEADERBOARD_REWARD => new LeaderboardRewardNotification(n),
                NotificationType.REQUEST_ACCEPTED => new FriendRequestNotification(n),
                NotificationType.DELETE_FRIEND => new FriendDeleteNotification(n),
                _ => null,
            };
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException)
        {
            World.Log.Warn($"Notification {n.notificationId} skipped: {e.Message}");
            return null;
        }
    }

    /// <summary>Performs the next waiting notification, which reads on by itself.</summary>
    public void ReadNextNotification()
    {
        if (!_notifications.TryDequeue(out var next)) return;
        _currentNotification = next;
        next.SetNotification();
    }

    /// <summary>The notification read last.</summary>
    public NotificationBase? GetCurrentNotification() => _currentNotification;

    /// <summary>The leaderboard reward being collected, whose id and rank the claim names.</summary>
    public LeaderboardRewardNotification? GetCollectedReward() => collectedReward;

    public void SetCollectedReward(LeaderboardRewardNotification reward)
    {
        collectedReward = reward;
        if (reward.NotificationId is { } id) offeredRewards.Remove(id);
    }

    /// <summary>The rewards offered and not collected yet, by notification id: static like the queue they wait
    /// in, so a reward queued before a scene change is not queued again by the next home visit's list.</summary>
    static readonly HashSet<string> offeredRewards = [];

    /// <summary>A reward whose popup went without a collect (its scene was unloaded) may be offered again.</summary>
    public static void ForgetOffer(string? notificationId)
    {
        if (notificationId is not null) offeredRewards.Remove(notificationId);
    }

    public void ShowItemNotification(string itemName, Sprite? sprite, int count, Action? callBack = null) =>
        ItemToasts.ShowItemNotification(new ItemNotificationData(itemName, sprite, count), callBack);

    public void SetItemNotificationsQueue(IEnumerable<ItemNotificationData> notifications, Action? callBack = null) =>
        ItemToasts.SetItemNotificationsQueue(notifications, callBack);

    public void ShowItemNotifications() => ItemToasts.ShowItemNotifications();

    public void CleanItemNotification() => ItemToasts.CleanItemNotification();

    /// <summary>Developer hook: a daily leaderboard reward of a basic bag at rank 100 for the player.</summary>
    public void Testing() => ShowNotifications([new NotificationClass
    {
        userId = DataManager.UIData.playerDetails.userId,
        notificationId = "test",
        notificationContent = """{"bagName":"BASIC","rank":100,"leaderBoardType":0}""",
        notificationType = (int)NotificationType.LEADERBOARD_REWARD,
    }]);

    /// <summary>Developer hook: one item toast.</summary>
    public void Testing2() => ShowItemNotification("Stop Fake",
        World.TryService<AssetCatalog>()?.Load<Sprite>(NonRetina.powerIcon), 1);

    static bool IsHomeActive => GameSceneManager.Instance?.ActiveScene == Scenes.GAME_START;

    /// <summary>The flow is on, or on its way to, another scene than the home.</summary>
    static bool AwayFromHome => GameSceneManager.Instance is { ActiveScene: not Scenes.GAME_START };

    /// <summary>A tied popup has gone. On the home scene the next one shows; a popup that goes because the home
    /// scene is going leaves the rest waiting.</summary>
    sealed class Release : IPopupQueue
    {
        public void ShowNextPopup()
        {
            if (Instance is not null && IsHomeActive) NotificationManager.ShowNextPopup();
            else isDisplaying = false;
        }
    }
}
