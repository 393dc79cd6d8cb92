namespace Penalty.Rules.Competition;

/// <summary>One leaderboard as received: the top of the board and the player's own place on it.</summary>
public sealed class LeaderboardContent(List<LeaderDetails>? Top100, List<LeaderDetails>? Upper,
    List<LeaderDetails>? Lower, long UserRank, long NumberOfPlayers, long TimeDifference, int UserCurrentXP)
{
    /// <summary>Best first; the position in the list is the rank shown.</summary>
    public List<LeaderDetails>? Top100 { get; set; } = Top100;
    public List<LeaderDetails>? Upper { get; set; } = Upper;
    public List<LeaderDetails>? Lower { get; set; } = Lower;
    public long UserRank { get; set; } = UserRank;
    public int UserCurrentXP { get; set; } = UserCurrentXP;
    public long NumberOfPlayers { get; set; } = NumberOfPlayers;
    /// <summary>Seconds until the board resets.</summary>
    public long TimeDifference { get; set; } = TimeDifference;
}
