using Penalty.Rules.Competition;
using Penalty.Server.Content;

namespace Penalty.Server.Lobby;

/// <summary>
/// Which period of a board a moment falls in: days that start at the reset hour (UTC), and weeks that start at
/// that hour on the table's day. Period numbers count from the epoch, so they only grow.
/// </summary>
public static class BoardPeriods
{
    const long Day = 86_400, Hour = 3_600;
    const int DaysInWeek = 7;

    public static long Period(BoardTable table, int board, DateTimeOffset at)
    {
        var day = Math.DivRem(at.ToUnixTimeSeconds() - table.resetHourUtc * Hour, Day, out var rest);
        if (rest < 0) day--;
        if (board != BoardKind.Weekly) return day;
        var week = Math.DivRem(day - WeekOffset(table), DaysInWeek, out var d);
        return d < 0 ? week - 1 : week;
    }

    /// <summary>When a period starts, in Unix seconds.</summary>
    public static long Start(BoardTable table, int board, long period) =>
        (board == BoardKind.Weekly ? period * DaysInWeek + WeekOffset(table) : period) * Day
        + table.resetHourUtc * Hour;

    public static long SecondsToReset(BoardTable table, int board, DateTimeOffset at) =>
        Start(table, board, Period(table, board, at) + 1) - at.ToUnixTimeSeconds();

    /// <summary>How far through its period a moment is, from 0 to 1.</summary>
    public static double Elapsed(BoardTable table, int board, DateTimeOffset at)
    {
        var period = Period(table, board, at);
        var start = Start(table, board, period);
        return (double)(at.ToUnixTimeSeconds() - start) / (Start(table, board, period + 1) - start);
    }

    /// <summary>Day 0 of the epoch was a Thursday: the days from it to the first day a week starts on.</summary>
    static long WeekOffset(BoardTable table) =>
        ((int)table.weekStartsOn - (int)DayOfWeek.Thursday + DaysInWeek) % DaysInWeek;
}
