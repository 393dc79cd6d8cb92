namespace Penalty.Rules.SignIn;

/// <summary>One player as a profile view shows them; the server sends it as JSON for other players.</summary>
public sealed class ProfileData
{
    public string? SkillsText { get; set; }
    public string? userId { get; set; }
    public List<SkillsData>? skillsData { get; set; }
    public ProfileStatsData? profileStatsData { get; set; }
    public ProfileInfoData? profileInfoData { get; set; }
}

/// <summary>Identity and currencies of a profile.</summary>
public sealed class ProfileInfoData
{
    public int level { get; set; }
    public long totalCoins { get; set; }
    public long currentCoins { get; set; }
    public int medalsEarned { get; set; }
    /// <summary>Fill of the level bar, 0 to 100.</summary>
    public float userXP { get; set; }
    public string? name { get; set; }
    /// <summary>The picture's key, or "default".</summary>
    public string? imageURL { get; set; }
    public string? userID { get; set; }
}

/// <summary>Career statistics of a profile.</summary>
public sealed class ProfileStatsData
{
    public int totalMatches { get; set; }
    /// <summary>Matches won in percent of matches played, truncated.</summary>
    public int winRatio { get; set; }
    public int streak { get; set; }
    public int matchesWon { get; set; }
    public int highestLevel { get; set; }
    public long totalCoinsWon { get; set; }
}

/// <summary>One skill row: segments of the player's share, of the ball's share, and in all.</summary>
public sealed class SkillsData
{
    public string? title { get; set; }
    public int playerAttr { get; set; }
    public int ballAttr { get; set; }
    public int totalAttr { get; set; }
}
