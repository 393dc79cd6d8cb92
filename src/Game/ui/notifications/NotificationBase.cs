namespace Penalty.Game.Ui;

/// <summary>A server notification the client performs; performing one ends by reading the next.</summary>
public abstract class NotificationBase(string? userId, string? notificationId, string? notificationContent)
{
    public string? UserId { get; } = userId;
    public string? NotificationId { get; } = notificationId;
    public string? NotificationContent { get; } = notificationContent;

    public string? GetNotificationId() => NotificationId;

    public string? GetNotificationContent() => NotificationContent;

    public abstract void SetNotification();

    /// <summary>Carries the chain on to the next waiting notification.</summary>
    protected static void ReadNext() => NotificationManager.Instance?.ReadNextNotification();
}
