using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// The one live item toast and an optional queue of toasts shown one after another, each when the one before
/// has left; the queue's callback runs once, when it has run empty. The home popup queue owns one of these.
/// </summary>
public sealed class ItemNotifications
{
    const string QueueDone = "CallBack from Notification Item";

    public UiTemplate? itemNotificationPrefab { get; private set; }
    public ItemNotification? itemNotification { get; private set; }
    public Queue<ItemNotificationData>? itemNotifications { get; private set; }
    public Action? itemNotificationCallBack { get; private set; }

    /// <summary>Shows one toast; a toast already showing starts over with this item and this callback.</summary>
    public void ShowItemNotification(ItemNotificationData data, Action? callBack = null)
    {
        itemNotificationPrefab ??= UiTemplate.Load(Prefabs.ITEM_NOTIFICATION);
        if (itemNotification is not { IsAlive: true } || !itemNotification.Node.IsAlive)
        {
            var parent = DependencyManager.instance?.uiFeedbackParent;
            if (itemNotificationPrefab == null || parent == null) return;
            var toast = itemNotificationPrefab.Instantiate();
            parent.AddChild(toast);
            itemNotification = toast.Require<ItemNotification>();
            itemNotification.Owner = this;
        }
        itemNotification.SetItemNotification(data, callBack);
    }

    /// <summary>Adds toasts to the queue (after any still waiting) and keeps the callback given last; shows
    /// nothing by itself.</summary>
    public void SetItemNotificationsQueue(IEnumerable<ItemNotificationData> notifications, Action? callBack = null)
    {
        itemNotificationCallBack = callBack;
        if (itemNotifications is { Count: > 0 } waiting)
            foreach (var n in notifications) waiting.Enqueue(n);
        else itemNotifications = new Queue<ItemNotificationData>(notifications);
    }

    /// <summary>Shows the next queued toast, or, with the queue empty, runs its callback once.</summary>
    public void ShowItemNotifications()
    {
        if (itemNotifications == null) return;
        if (itemNotifications.Count == 0)
        {
            World.Current?.Log.Info(QueueDone);
            var callBack = itemNotificationCallBack;
            itemNotificationCallBack = null;
            callBack.SafeInvoke();
            return;
        }
        ShowItemNotification(itemNotifications.Dequeue());
    }

    /// <summary>The toast has left: it goes, and the queue, if any, moves on.</summary>
    public void CleanItemNotification()
    {
        if (itemNotification != null) Component.Destroy(itemNotification.Node);
        itemNotification = null;
        if (itemNotifications != null) ShowItemNotifications();
    }
}
