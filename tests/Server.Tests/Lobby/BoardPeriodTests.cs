/*
 * Checks the date arithmetic of the boards and the scores of their bots as plain calculations,
 * with no server or clock: times, periods and progress are passed in as arguments.
 */
using Penalty.Rules.Competition;
using Penalty.Server.Content;
using Penalty.Server.Lobby;

namespace Penalty.Tests.Server;

public sealed class BoardPeriodTests
{
    static readonly BoardTable Table = ServerContent.Load(ServerContent.DefaultFolder).Boards;

    /// <summary>
    /// On the boundary itself the new period has already begun, so the answer is the full 86,400 or
    /// 604,800 seconds and not 0. Wednesday noon leaves 4 days and 12 hours until Monday.
    /// </summary>
    [Theory]
    // A day runs from midnight to midnight (UTC), a week from Monday's midnight to the next.
    [InlineData("2026-03-08T23:59:59Z", BoardKind.Daily, 1)]
    [InlineData("2026-03-09T00:00:00Z", BoardKind.Daily, 86_400)]
    [InlineData("2026-03-08T23:59:59Z", BoardKind.Weekly, 1)]
    [InlineData("2026-03-09T00:00:00Z", BoardKind.Weekly, 7 * 86_400)]
    [InlineData("2026-03-11T12:00:00Z", BoardKind.Weekly, 4 * 86_400 + 12 * 3600)]
    public void The_reset_is_at_the_next_midnight_or_monday(string at, int board, long seconds) =>
        Assert.Equal(seconds, BoardPeriods.SecondsToReset(Table, board, DateTimeOffset.Parse(at,
            System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void Periods_follow_each_other_and_a_bot_climbs_through_one()
    {
        var monday = new DateTimeOffset(2026, 3, 9, 0, 0, 0, TimeSpan.Zero);
        // Period numbers follow without a gap: the second before Monday belongs to week - 1, and
        // Start turns a number back into its first second.
        var week = BoardPeriods.Period(Table, BoardKind.Weekly, monday);
        Assert.Equal(week - 1, BoardPeriods.Period(Table, BoardKind.Weekly, monday.AddSeconds(-1)));
        Assert.Equal(monday.ToUnixTimeSeconds(), BoardPeriods.Start(Table, BoardKind.Weekly, week));
        // The last argument runs from 0.0 to 1.0 in tenths. A score may stay level but not fall,
        // and the same arguments must give the same list again.
        var scores = Enumerable.Range(0, 11)
            .Select(i => BoardBots.Score(Table, BoardKind.Daily, 20_000, number: 3, i / 10.0)).ToList();
        Assert.True(scores.Zip(scores.Skip(1)).All(p => p.First <= p.Second), string.Join(", ", scores));
        Assert.True(scores[^1] is > 0 and <= 1500);
        Assert.Equal(scores, Enumerable.Range(0, 11)
            .Select(i => BoardBots.Score(Table, BoardKind.Daily, 20_000, number: 3, i / 10.0)).ToList());
    }
}
