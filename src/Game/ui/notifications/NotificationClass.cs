namespace Penalty.Game.Ui;

/// <summary>One server notification as it arrives: its content is JSON or a user id, by kind.</summary>
public sealed class NotificationClass
{
    public string? userId { get; set; }
    public string? notificationId { get; set; }
    public string? notificationContent { get; set; }
    public int notificationType { get; set; }

    /// <summary>Unix time in milliseconds; kept, not used.</summary>
    public long expireTime { get; set; }

    public NotificationClass()
    {
    }

    public NotificationClass(string? userId, string? notificationId, string? notificationContent,
        int notificationType, long expireTime)
    {
        this.userId = userId;
        this.notificationId = notificationId;
        this.notificationContent = notificationContent;
        this.notificationType = notificationType;
        this.expireTime = expireTime;
    }
}
