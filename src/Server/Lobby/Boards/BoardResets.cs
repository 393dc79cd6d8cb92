using Microsoft.Data.Sqlite;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Social;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby;

/// <summary>
/// A board resets when the server's clock passes the end of its period: the first operation to touch the boards
/// after that ranks the period as it ended, queues each winning player's rank reward as a notification and clears
/// the period, all in its own transaction, so a period is ranked and rewarded once.
/// </summary>
public static class BoardResets
{
    const long MsPerSecond = 1000;

    /// <summary>How many scores of periods already reset each touch of the boards clears: little enough to cost
    /// a few milliseconds, enough to clear a day of a large board long before the next.</summary>
    public const int ScoresClearedPerTouch = 500;

    public static void Run(SqliteTransaction tx, BoardTable table, DateTimeOffset now)
    {
        foreach (var board in BoardKind.Both)
            foreach (var period in tx.PeriodsToReset(board, BoardPeriods.Period(table, board, now)))
                Reset(tx, table, board, period, now);
        tx.ClearResetScores(ScoresClearedPerTouch);
    }

    static void Reset(SqliteTransaction tx, BoardTable table, int board, long period, DateTimeOffset now)
    {
        var endMs = BoardPeriods.Start(table, board, period + 1) * MsPerSecond;
        // The bots finish the period where their day or week would have taken them.
        foreach (var (number, userId) in tx.BoardBots())
            tx.SetScore(board, period, userId, BoardBots.Score(table, board, period, number, 1), endMs);
        var rewarded = table.Rewards(board)[^1].toRank;
        var rank = 0;
        foreach (var row in tx.Top(board, period, rewarded))
        {
            rank++;
            if (row.Score <= 0 || table.BagFor(board, rank) is not { } bag || tx.IsBoardBot(row.UserId)) continue;
            var reward = new LeaderRewardBag { bagName = bag, rank = rank, leaderBoardType = board, xp = row.Score };
            // Delivered until it is claimed, however long that takes.
            tx.AddNotification(row.UserId, (int)NotificationType.LEADERBOARD_REWARD, Json.Write(reward),
                long.MaxValue);
        }
        tx.MarkReset(board, period, now.ToUnixTimeMilliseconds());
    }
}
