namespace Penalty.Rules.Economy;

/// <summary>The shape of the daily-login strip that both ends keep to.</summary>
public static class DailyStrip
{
    public const int Days = 7;

    /// <summary>The last day, the one that may hold several rewards.</summary>
    public const int LastDay = Days - 1;
}
