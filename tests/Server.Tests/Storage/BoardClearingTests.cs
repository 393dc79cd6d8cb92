/*
 * Checks the leaderboards directly against a Database, with no server running. Writes set up
 * players through Join, AddScore and SetScore, and reads then compare three views that must agree:
 * the list from Top, each RankOf and the count from Players. BoardResets.Run is called repeatedly
 * to see a finished day ranked once and its rows cleared in batches. The remaining tests cover
 * deleted accounts, the queue of players without a score, a database begun at an older schema, and
 * the query plan of the clearing statement. xUnit builds a new instance for each test, so each has
 * its own folder and database.
 */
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
    /// <summary>
    /// Must exceed BoardResets.ScoresClearedPerTouch, or the first touch would leave nothing to
    /// clear later, and must be cleared within the ten touches the loop allows.
    /// </summary>
    const int Players = 1200;
    readonly string folder = Directory.CreateTempSubdirectory("server-boards-").FullName;
    readonly Database database;
    readonly BoardTable table = ServerContent.Load(ServerContent.DefaultFolder).Boards;

    /// <summary>
    /// Field initialisers run before this body, so the folder already exists when the database is
    /// opened in it.
    /// </summary>
    public BoardClearingTests() => database = new Database(Path.Combine(folder, "server.db"));

    public void Dispose()
    {
        // Has to come before the delete, because Windows refuses to delete a database file that is
        // still open.
        Database.ReleaseAll();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Counts the rows themselves, so it still sees scores that a reset has taken out of Players
    /// but not yet deleted. SQLite returns COUNT(*) as a 64-bit integer, so the boxed value must be
    /// cast to long.
    /// </summary>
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
                // Scores run from 10 for p0000 to 1209 for p1199 without a tie, which makes p1199
                // the sure winner whose reward is checked below.
                tx.AddScore(BoardKind.Daily, day, id, 10 + i, start.ToUnixTimeMilliseconds());
            }
        });

        var later = start.AddDays(1);
        database.Write(tx => BoardResets.Run(tx, table, later));
        var rewarded = database.Read(tx => tx.OpenNotifications("p1199", 3, later.ToUnixTimeMilliseconds()));
        Assert.Single(rewarded);
        Assert.Equal(Players - BoardResets.ScoresClearedPerTouch, Scores(day));
        // The player count drops to zero with the reset itself, while most of the day's rows may
        // still wait to be cleared.
        Assert.Equal(0, database.Read(tx => tx.Players(BoardKind.Daily, day)));

        // Starts at one because the reset above already cleared the first batch; the limit of ten
        // ends the loop if clearing ever stalls.
        var touches = 1;
        while (Scores(day) > 0 && touches < 10)
        {
            database.Write(tx => BoardResets.Run(tx, table, later));
            touches++;
        }
        // A last, partly filled batch needs a touch of its own: at 500 a touch, 1200 scores would
        // take 2.4, so 3.
        Assert.Equal((long)Math.Ceiling(Players / (double)BoardResets.ScoresClearedPerTouch), touches);
        // Still one notification after all the touches, so the later runs cleared rows without
        // rewarding the day again.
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
                    // The accounts are made on the first board's pass; the second pass finds them
                    // and only adds their standings.
                    if (tx.Find(id) is null)
                    {
                        tx.AddIdentity(id, Identities.Anonymous, TimeProvider.System);
                        tx.Save(new UserDetails { userId = id }, TimeProvider.System);
                    }
                    // A player without points goes on the board through Join and must be ranked
                    // and counted like the others.
                    if (score > 0) tx.AddScore(board, period, id, score, at);
                    else tx.Join(board, period, id);
                }
            });
        }
        database.Write(tx => tx.Delete("top"));

        foreach (var board in new[] { BoardKind.Daily, BoardKind.Weekly })
        {
            var period = BoardPeriods.Period(table, board, now);
            // The player count is appended as the fourth number, so one comparison covers the
            // three ranks and the total.
            var ranks = database.Read(tx => new[] { "mid", "low", "new" }.Select(id => tx.RankOf(board, period, id)!.Value.Rank)
                .Append(tx.Players(board, period)).ToArray());
            // The list's order and the ranks agree, and three players are left.
            Assert.Equal(new long[] { 1, 2, 3, 3 }, ranks);
            Assert.Equal(["mid", "low", "new"], database.Read(tx => tx.Top(board, period, 100)).Select(r => r.UserId));
        }
    }

    /// <summary>
    /// Makes a bare player inside the caller's transaction, so hundreds of them can be committed
    /// together.
    /// </summary>
    static void Account(Microsoft.Data.Sqlite.SqliteTransaction tx, string id)
    {
        tx.AddIdentity(id, Identities.Anonymous, TimeProvider.System);
        tx.Save(new UserDetails { userId = id }, TimeProvider.System);
    }

    [Fact]
    public void Players_without_a_score_stand_in_the_order_they_came_and_every_rank_agrees_with_the_list()
    {
        var now = new DateTimeOffset(2026, 3, 8, 15, 0, 0, TimeSpan.Zero);
        var at = now.ToUnixTimeMilliseconds();
        var day = BoardPeriods.Period(table, BoardKind.Daily, now);
        // More comers than one block of the queue holds, their ids against the order they came in; two who
        // scored, a simulated player standing at nothing, and comers who leave the queue on the way.
        var comers = Enumerable.Range(0, 700).Select(i => $"c{699 - i:D3}").ToList();
        database.Write(tx =>
        {
            foreach (var id in comers.Append("s1").Append("s2").Append("bot")) Account(tx, id);
            tx.AddScore(BoardKind.Daily, day, "s1", 40, at);
            tx.AddScore(BoardKind.Daily, day, "s2", 20, at);
            // A score set to 0 is not the same as waiting: the bot is listed behind all who have
            // points but ahead of the whole queue.
            tx.SetScore(BoardKind.Daily, day, "bot", 0, at);
            // The first to join is c699 and the last c000, so a queue sorted by id would come out
            // exactly reversed.
            foreach (var id in comers) tx.Join(BoardKind.Daily, day, id);
            // Joining a second time must neither move the player to the end nor count them twice.
            tx.Join(BoardKind.Daily, day, comers[5]);
            // Scoring takes a player out of the queue: 30 lands between s1 with 40 and s2 with 20,
            // and the 10 below lands behind s2.
            tx.AddScore(BoardKind.Daily, day, comers[0], 30, at);
            tx.AddScore(BoardKind.Daily, day, comers[300], 10, at);
            tx.Delete(comers[400]);
        });

        var list = database.Read(tx => tx.Top(BoardKind.Daily, day, 1000)).Select(r => r.UserId).ToList();
        // Leaves out the two who scored and the one deleted: 697 still wait, and with the five
        // ahead of them the list has 702 entries, under the limit of 1000.
        string[] waiting = [.. comers.Where((_, i) => i is not (0 or 300 or 400))];
        Assert.Equal(["s1", comers[0], "s2", comers[300], "bot", .. waiting], list);
        // Each rank is asked for singly, so those deep in the queue must count the blocks before
        // them correctly, gaps included.
        var ranks = database.Read(tx => list.Select(id => tx.RankOf(BoardKind.Daily, day, id)!.Value.Rank).ToList());
        Assert.Equal(Enumerable.Range(1, list.Count).Select(r => (long)r), ranks);
        Assert.Equal(list.Count, database.Read(tx => tx.Players(BoardKind.Daily, day)));
    }

    [Fact]
    public void A_board_of_an_older_server_keeps_its_waiting_players_in_id_order_and_queues_the_next_behind_them()
    {
        var path = Path.Combine(folder, "older.db");
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path))
        {
            connection.Open();
            // Stops the schema at version 17, the form in which the rows below are written by
            // hand.
            Migrations.Apply(connection, 17);
            using var tx = connection.BeginTransaction();
            // In this form a waiting player is a row with score 0 and the largest possible time.
            // "b" goes in before "a", so the expected a, b can only come from the ids.
            foreach (var (id, score, reached) in new[] { ("b", 0, long.MaxValue), ("a", 0, long.MaxValue), ("x", 5, 1L) })
            {
                tx.AddIdentity(id, Identities.Anonymous, TimeProvider.System);
                tx.Run("INSERT INTO accounts (user_id, record, user_name, level, updated_at) VALUES ($id, '{}', $id, 1, 0)",
                    ("$id", id));
                tx.Run("INSERT INTO board_scores VALUES (0, 7, $id, $score, $at)", ("$id", id), ("$score", score),
                    ("$at", reached));
            }
            // These counts must match the rows just written, two players at 0 and one at 5, since
            // no board method keeps them in step here.
            tx.Run("INSERT INTO board_counts VALUES (0, 7, 0, 2), (0, 7, 5, 1)");
            tx.Commit();
        }
        var older = new Database(path);
        older.Write(tx =>
        {
            Account(tx, "c");
            tx.Join(0, 7, "c");
        });
        // "c" joined after the database was reopened and must stand behind the two who were
        // already waiting.
        Assert.Equal(["x", "a", "b", "c"], older.Read(tx => tx.Top(0, 7, 10)).Select(r => r.UserId));
        Assert.Equal([1L, 2, 3, 4], older.Read(tx => new[] { "x", "a", "b", "c" }
            .Select(id => tx.RankOf(0, 7, id)!.Value.Rank).ToList()));
    }

    [Fact]
    public void Clearing_the_reset_scores_looks_up_the_reset_periods_rather_than_walk_every_score()
    {
        // Every touch of the boards clears some: a walk over every score of every board cost a whole board's
        // length on each board request.
        var plan = database.Read(tx => tx.Query("EXPLAIN QUERY PLAN " + Boards.ClearResetScoresSql,
            r => r.GetString(3), ("$most", 1)));
        // In SQLite's plan text SCAN means reading a whole table and SEARCH means reaching part of
        // it by a key or index. Both checks are needed, as the first alone would pass on a plan
        // that never mentions s.
        Assert.DoesNotContain(plan, step => step.StartsWith("SCAN s", StringComparison.Ordinal));
        Assert.Contains(plan, step => step.StartsWith("SEARCH s", StringComparison.Ordinal));
    }
}
