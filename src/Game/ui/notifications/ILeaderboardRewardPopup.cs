namespace Penalty.Game.Ui;

/// <summary>The leaderboard reward popup as the home popup queue fills it: the final rank, which leaderboard
/// (<see cref="ShowingDaily"/> or <see cref="ShowingWeekly"/>) and what its collect button does.</summary>
public interface ILeaderboardRewardPopup
{
    const int ShowingWeekly = 1;
    const int ShowingDaily = 2;

    void SetPopup(int rank, int state, Action collect);
}
