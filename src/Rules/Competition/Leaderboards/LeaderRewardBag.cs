namespace Penalty.Rules.Competition;

/// <summary>The content of a leaderboard-reward notification.</summary>
public sealed class LeaderRewardBag
{
    /// <summary>"BASIC", "ADVANCE" or "PRO".</summary>
    public string? bagName { get; set; }
    /// <summary>The player's final rank.</summary>
    public int rank { get; set; }
    /// <summary>0 the daily board, 1 the weekly one.</summary>
    public int leaderBoardType { get; set; }
    /// <summary>The player's score on that board.</summary>
    public int xp { get; set; }
}
