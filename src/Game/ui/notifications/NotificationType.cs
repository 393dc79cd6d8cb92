namespace Penalty.Game.Ui;

/// <summary>The kinds of the server's notifications; the client acts on the leaderboard reward and the two friend
/// notices only.</summary>
public enum NotificationType
{
    DAILY_CHALLENGES = 0,
    REQUEST_RECEIVED = 1,
    CHALLENGE_GAME = 2,
    LEADERBOARD_REWARD = 3,
    REQUEST_ACCEPTED = 4,
    DELETE_FRIEND = 5,
}
