using Penalty.Rules.Core;
using Penalty.Rules.SignIn;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>The profile records of the player's own account.</summary>
public static class ProfileRecords
{
    public const int FullBar = 11, KeeperBar = 6;
    public const int PlayerShare = 3, BallShare = 2;
    const int Percent = 100;

    /// <summary>Fills the identity and currencies from the account; the id and the rest are left alone.</summary>
    public static void SetData(this ProfileData data, UserDetails d) => data.profileInfoData = new ProfileInfoData
    {
        name = d.userName,
        userXP = d.xpFill,
        imageURL = d.profileImage,
        level = d.level,
        totalCoins = d.totalCoins,
        currentCoins = d.currentCoins,
        medalsEarned = UI.totalMedalsEarned,
    };

    public static ProfileStatsData Stats(UserDetails d) => new()
    {
        winRatio = 0,
        totalCoinsWon = d.totalCoins,
        streak = d.winStreak,
        matchesWon = d.totalWinings,
        highestLevel = d.level,
        totalMatches = d.totalMatchPlayed,
    };

    /// <summary>A skill row of the summary: three player blocks and two ball blocks, of six for goalkeeping and
    /// eleven otherwise.</summary>
    public static SkillsData Skill(string title, bool goalKeeping) => new()
    {
        title = title,
        playerAttr = PlayerShare,
        ballAttr = BallShare,
        totalAttr = goalKeeping ? KeeperBar : FullBar,
    };

    /// <summary>The win rate in whole percent, cut toward zero, worked out in whole numbers (single precision
    /// showed 53 wins of 100 as 52%); 0 before the first match.</summary>
    public static int WinRate(int matchesWon, int totalMatches) =>
        totalMatches <= 0 ? 0 : (int)((long)matchesWon * Percent / totalMatches);
}
