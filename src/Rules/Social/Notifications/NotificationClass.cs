namespace Penalty.Rules.Social;

/// <summary>One server notification as it travels in JSON; what the content holds depends on the kind.</summary>
public sealed class NotificationClass
{
    public string? userId { get; set; }
    public string? notificationId { get; set; }
    public string? notificationContent { get; set; }
    /// <summary>A <see cref="NotificationType"/> value.</summary>
    public int notificationType { get; set; }
    /// <summary>Unix time in milliseconds.</summary>
    public long expireTime { get; set; }
}

/// <summary>The kinds of server notification.</summary>
public enum NotificationType
{
    DAILY_CHALLENGES = 0,
    REQUEST_RECEIVED = 1,
    CHALLENGE_GAME = 2,
    LEADERBOARD_REWARD = 3,
    REQUEST_ACCEPTED = 4,
    DELETE_FRIEND = 5,
}
