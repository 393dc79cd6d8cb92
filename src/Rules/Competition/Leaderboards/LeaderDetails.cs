namespace Penalty.Rules.Competition;

/// <summary>One ranked player of a leaderboard.</summary>
public sealed class LeaderDetails
{
    public string? userId { get; set; }
    /// <summary>Score on the daily board.</summary>
    public int xp { get; set; }
    /// <summary>Score on the weekly board.</summary>
    public int weeklyXp { get; set; }
    public long numCoins { get; set; }
    public int level { get; set; }
    public string? name { get; set; }
    public string? country { get; set; }
    public long rank { get; set; }
    /// <summary>Empty or "default" for the built-in picture; otherwise a picture kept under the user id.</summary>
    public string? profileImage { get; set; }

    public LeaderDetails()
    {
    }

    public LeaderDetails(string? userId, int xp, int weeklyXp, long numCoins, int level, string? name,
        string? country, string? profileImage, long rank)
    {
        this.userId = userId;
        this.xp = xp;
        this.weeklyXp = weeklyXp;
        this.numCoins = numCoins;
        this.level = level;
        this.name = name;
        this.country = country;
        this.profileImage = profileImage;
        this.rank = rank;
    }
}
