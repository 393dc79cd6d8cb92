namespace Penalty.Rules.Economy;

/// <summary>The daily-login table: the seven days, day 1 first, and today's position in it.</summary>
public sealed class DailyRewardListAndIndex
{
    public List<DailyRewardObject>? dailyRewardObjectList { get; set; }
    /// <summary>Today's position in the list, from 0.</summary>
    public int index { get; set; }

    public DailyRewardListAndIndex()
    {
    }

    public DailyRewardListAndIndex(List<DailyRewardObject>? dailyRewardObjectList, int index)
    {
        this.dailyRewardObjectList = dailyRewardObjectList;
        this.index = index;
    }
}
