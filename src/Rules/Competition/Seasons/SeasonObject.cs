namespace Penalty.Rules.Competition;

/// <summary>The player's season: the two reward tracks and how far the player has come.</summary>
public sealed class SeasonObject
{
    public string? userId { get; set; }
    /// <summary>The player owns the pro pass for this season.</summary>
    public bool premiumEnabled { get; set; }
    /// <summary>False once the season has ended and the player has not moved on to the next.</summary>
    public bool isCurrentSeason { get; set; }
    public int currentPoints { get; set; }
    /// <summary>The highest tier reached, as the server last counted it.</summary>
    public int currentLevel { get; set; }
    /// <summary>Counted from 0; shown counted from 1.</summary>
    public int seasonNumber { get; set; }
    /// <summary>The free reward of every tier, tier 0 first.</summary>
    public List<SeasonRewardObject>? seasonRewards { get; set; }
    /// <summary>The premium reward of every tier, in the same order.</summary>
    public List<SeasonRewardObject>? premiumRewards { get; set; }
}
