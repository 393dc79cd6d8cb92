using Penalty.Game.Core;
using Penalty.Game.Practice;

namespace Penalty.Game.Practice.RankLogic;

/// <summary>
/// The player's record of places and times on practice levels, and from it how fast the simulated opponent of a
/// timed race should be: a player who has been winning meets a quicker opponent.
/// </summary>
public sealed class WinnerAndRankLogic : Singleton<WinnerAndRankLogic>
{
    /// <summary>How many of the latest levels (by level number) the opponent's pace is judged on.</summary>
    public const int RecentLevels = 3;

    public GameInfo? gameInfo;

    /// <summary>The opponent's shortest time per strike, and the longest completion time, seconds.</summary>
    public int perShotTimeInSeconds = 5;
    public int maxTotalShotTimeInSecs = 100;

    /// <summary>The shortest completion time: three strikes at the quickest pace.</summary>
    public static int minTotalShotTime { get; private set; } = 15;

    /// <summary>Seconds taken off the longest time when there is too little record to judge by: 20 to 29.
    /// </summary>
    const int NoRecordMinCut = 20, NoRecordMaxCut = 29;

    /// <summary>A margin added to the player's own average before the opponent's offsets.</summary>
    const int BaseMargin = 10;

    Random Random => World.Random;

    protected override void OnRegistered()
    {
        gameInfo ??= LevelInfoManager.LoadGameInfo();
        minTotalShotTime = 3 * perShotTimeInSeconds;
    }

    /// <summary>Records a level's place and time, replacing that level's older entry, and saves the record.
    /// </summary>
    public void AddLevelInfo(int level, int rank, int pTimeTakenInSecs)
    {
        gameInfo ??= new GameInfo();
        if (GetLevelInfo(level) is { } entry) (entry.rank, entry.timeTakenInSecs) = (rank, pTimeTakenInSecs);
        else gameInfo.levels.Add(new LevelInfo { level = level, rank = rank, timeTakenInSecs = pTimeTakenInSecs });
        LevelInfoManager.SaveLevelInfo();
    }

    public LevelInfo? GetLevelInfo(int level) => gameInfo?.levels.FirstOrDefault(l => l.level == level);

    // Highest level numbers first; equal numbers keep their order.
    List<LevelInfo> Recent() => [.. gameInfo!.levels.OrderByDescending(l => l.level).Take(RecentLevels)];

    bool HasRecord => gameInfo?.levels.Count > RecentLevels - 1;

    /// <summary>The place the player will probably take, 1 to 4: the better the recent places, the likelier 1.
    /// </summary>
    public int GetProbableRank()
    {
        if (!HasRecord) return 1;
        var s = Recent().Sum(l => l.rank);
        var a = s == RecentLevels ? 25 : Math.Clamp(12 * s, 0, 100);
        var r = Random.Next(100);
        if (r <= a) return 1;
        var a2 = a + (100 - a) / 2;
        if (r <= a2) return 2;
        var a3 = a2 + (100 - a2) / 2;
        return r <= a3 ? 3 : 4;
    }

    /// <summary>Three opponent times around <paramref name="baseTime"/>: slower than the base when the player will
    /// probably win, quicker the worse the player's probable place. Drawn in column order.</summary>
    public int[] GetOpponentTimes(int userRank, int baseTime)
    {
        (int Offset, int Spread)[] columns = userRank switch
        {
            1 => [(5, 5), (10, 5), (15, 10)],
            2 => [(-5, 5), (5, 10), (10, 5)],
            3 => [(-10, 5), (-5, 5), (5, 10)],
            _ => [(-15, 5), (-10, 5), (-5, 10)],
        };
        return [.. columns.Select(c => baseTime + c.Offset + Random.Next(c.Spread))];
    }

    /// <summary>The opponent's probable completion time, seconds, within the shortest and longest times.</summary>
    public int GetProbableCompletionTime()
    {
        int t;
        if (HasRecord)
        {
            var userRank = GetProbableRank();
            var baseTime = (int)Recent().Average(l => l.timeTakenInSecs) + BaseMargin;
            t = GetOpponentTimes(userRank, baseTime)[0];
        }
        else t = maxTotalShotTimeInSecs - Random.Next(NoRecordMinCut, NoRecordMaxCut + 1);
        return Math.Clamp(t, minTotalShotTime, maxTotalShotTimeInSecs);
    }

    /// <summary>Gives the race's opponent its probable completion time.</summary>
    public void SetProbableCompletionTimes() =>
        StarGamePlayerDetails.Instance.Opp_1.ProbableCompletionTime = GetProbableCompletionTime();

    /// <summary>Gives the race's opponent its strike moments, ending at its completion time.</summary>
    public void SetStrikeTimings()
    {
        var opponent = StarGamePlayerDetails.Instance.Opp_1;
        opponent.ToBeStrikesTiming = GenerateTimes(opponent.ProbableCompletionTime);
    }

    /// <summary>The seconds from the race's start at which the opponent makes its three strikes, the last at
    /// <paramref name="maxValue"/>.</summary>
    public List<int> GenerateTimes(int maxValue)
    {
        var p = perShotTimeInSeconds;
        var second = Draw(2 * p - p / 2, maxValue - p - 1);
        var first = Draw(p - p / 2, second - p - 1);
        return [first, second, maxValue];
    }

    // Both ends included; an empty range gives its lower end.
    int Draw(int from, int to) => to < from ? from : Random.Next(from, to + 1);
}
