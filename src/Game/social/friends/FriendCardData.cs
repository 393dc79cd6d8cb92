namespace Penalty.Game.Social;

/// <summary>A friend's availability as the server numbers it; a friend without an entry counts as offline.</summary>
public enum OnlineStatus
{
    ONLINE = 1,
    OFFLINE = 2,
    IN_GAME = 3,
}

/// <summary>The look of a friend row's challenge button.</summary>
public enum ChallengeStatus
{
    DISABLED = 0,
    ENABLED = 1,
    CHALLENGED = 2,
    WAITING = 3,
}

/// <summary>One friend row's values, made by the list and copied into the row.</summary>
public sealed record FriendCardData
{
    public string uid { get; init; } = "";

    /// <summary>The friend's picture key in the picture store, a built-in avatar, or "default".</summary>
    public string profileURL { get; init; } = "";
    public string userName { get; init; } = "";
    public int level { get; init; }
    public int onlineStatus { get; init; } = (int)OnlineStatus.OFFLINE;

    /// <summary>The player challenged this friend less than the cool-down ago.</summary>
    public bool opponentChallenged { get; set; }

    /// <summary>Whole seconds since that challenge; int's maximum when never challenged.</summary>
    public int challengeButtonResetTime { get; set; } = int.MaxValue;
    public int friendCategory { get; init; }
}
