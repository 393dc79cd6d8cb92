using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Server.Content;
using Penalty.Server.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Tests.Server.Storage;

/// <summary>A reset ranks its period at once and leaves the period's scores to be cleared a few at a time by the
/// later touches of the boards.</summary>
public sealed class BoardClearingTests : IDisposable
{
    const int Players = 1200;
    readonly string folder = Directory.CreateTempSubdirectory("server-boards-").FullName;
    readonly Database database;
    readonly BoardTable table = ServerContent.Load(ServerContent.DefaultFolder).Boards;

    public BoardClearingTests() => database = new Database(Path.Combine(folder, "server.db"));

    public void Dispose()
    {
        Database.ReleaseAll();
        Directory.Delete(folder, recursive: true);
    }

    long Scores(long period) => database.Read(tx => (long)tx.Scalar(
        "SELECT COUNT(*) FROM board_scores WHERE board = $b AND period = $p", ("$b", BoardKind.Daily), ("$p", period))!);

    [Fact]
    public void The_old_days_scores_go_over_later_touches_and_each_day_is_reset_once()
    {
        var start = new DateTimeOffset(2026, 3, 8, 15, 0, 0, TimeSpan.Zero);
        var day = BoardPeriods.Period(table, BoardKind.Daily, start);
        database.Write(tx =>
        {
            for (var i = 0; i < Players; i++)
            {
                var id = $"p{i:D4}";
                tx.AddIdentity(id, Identities.Anonymous, TimeProvider.System);
                tx.Save(new UserDetails { userId = id }, TimeProvider.System);
                tx.AddScore(BoardKind.Daily, day, id, 10 + i, start.ToUnixTimeMilliseconds());
            }
        });

        var later = start.AddDays(1);
        database.Write(tx => BoardResets.Run(tx, table, later));
        var rewarded = database.Read(tx => tx.OpenNotifications("p1199", 3, later.ToUnixTimeMilliseconds()));
        Assert.Single(rewarded);
        Assert.Equal(Players - BoardResets.ScoresClearedPerTouch, Scores(day));
        Assert.Equal(0, database.Read(tx => tx.Players(BoardKind.Daily, day)));

        var touches = 1;
        while (Scores(day) > 0 && touches < 10)
        {
            database.Write(tx => BoardResets.Run(tx, table, later));
            touches++;
        }
        Assert.Equal((long)Math.Ceiling(Players / (double)BoardResets.ScoresClearedPerTouch), touches);
        Assert.Single(database.Read(tx => tx.OpenNotifications("p1199", 3, later.ToUnixTimeMilliseconds())));
        Assert.Empty(database.Read(tx => tx.PeriodsToReset(BoardKind.Daily, day + 1)));
    }

    [Fact]
    public void A_deleted_account_leaves_the_counts_so_the_ranks_below_it_and_the_player_count_move_up()
    {
        var now = new DateTimeOffset(2026, 3, 8, 15, 0, 0, TimeSpan.Zero);
        var at = now.ToUnixTimeMilliseconds();
        foreach (var board in new[] { BoardKind.Daily, BoardKind.Weekly })
        {
            var period = BoardPeriods.Period(table, board, now);
            database.Write(tx =>
            {
                foreach (var (id, score) in new[] { ("top", 30), ("mid", 20), ("low", 10), ("new", 0) })
                {
                    if (tx.Find(id) is null)
                    {
                        tx.AddIdentity(id, Identities.Anonymous, TimeProvider.System);
                        tx.Save(new UserDetails { userId = id }, TimeProvider.System);
                    }
                    if (score > 0) tx.AddScore(board, period, id, score, at);
                    else tx.Join(board, period, id);
                }
            });
        }
        database.Write(tx => tx.Delete("top"));

        foreach (var board in new[] { BoardKind.Daily, BoardKind.Weekly })
        {
            var period = BoardPeriods.Period(table, board, now);
            var ranks = database.Read(tx => new[] { "mid", "low", "new" }.Select(id => tx.RankOf(board, period, id)!.Value.Rank)
                .Append(tx.Players(board, period)).ToArray());
            // The list's order and the ranks agree, and three players are left.
            Assert.Equal(new long[] { 1, 2, 3, 3 }, ranks);
            Assert.Equal(["mid", "low", "new"], database.Read(tx => tx.Top(board, period, 100)).Select(r => r.UserId));
        }
    }

    [Fact]
    public void Clearing_the_reset_scores_looks_up_the_reset_periods_rather_than_walk_every_score()
    {
        // Every touch of the boards clears some: a walk over every score of every board cost a whole board's
        // length on each board request.
        var plan = database.Read(tx => tx.Query("EXPLAIN QUERY PLAN " + Boards.ClearResetScoresSql,
            r => r.GetString(3), ("$most", 1)));
        Assert.DoesNotContain(plan, step => step.StartsWith("SCAN s", StringComparison.Ordinal));
        Assert.Contains(plan, step => step.StartsWith("SEARCH s", StringComparison.Ordinal));
    }
}
