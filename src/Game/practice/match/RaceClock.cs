namespace Penalty.Game.Practice;

/// <summary>How the race panel writes its times.</summary>
public static class RaceClock
{
    /// <summary>Whole minutes, then the seconds in two digits: 125 is "2:05".</summary>
    public static string Format(int seconds) => $"{seconds / 60:0}:{seconds % 60:00}";

    /// <summary>What the timer reads before the first second.</summary>
    public const string Zero = "0.00";
}
