using System.Diagnostics;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Server.Content;
using Penalty.Server.Lobby;
using Penalty.Server.Lobby.Operations;
using Penalty.Server.Storage;

namespace Penalty.Benchmarks;

/// <summary>
/// The boards with many players: a server's database seeded with that many accounts, each with a daily and a
/// weekly score, then the three things the boards do, each as the lobby runs it, in a transaction of its own: a
/// board asked for by a player anywhere on it, the same by one of as many visitors again who have not scored yet,
/// the scores of a settled match, and a reset that ranks a full board, queues its rewards and clears it.
/// </summary>
static class BoardLoad
{
    const int Requests = 400, Matches = 400, Resets = 5;
    const int MostScore = 20_000;

    public sealed record Times(List<double> Board, List<double> Unscored, List<double> Score, List<double> Reset);

    public static Times Run(int players)
    {
        var folder = Directory.CreateTempSubdirectory("penalty-bench-boards-").FullName;
        try
        {
            return RunIn(folder, players);
        }
        finally
        {
            Database.ReleaseAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    static Times RunIn(string folder, int players)
    {
        var content = ServerContent.Load(ServerContent.DefaultFolder);
        var table = content.Boards;
        var clock = new StepClock(new DateTimeOffset(2026, 3, 8, 15, 0, 0, TimeSpan.Zero));
        var database = new Database(Path.Combine(folder, "bench.db"));
        var random = new Random(7);
        var ids = Enumerable.Range(0, players).Select(i => $"bench-{i:D7}").ToArray();
        Seed(database, content, clock, ids, random);

        var board = new List<double>();
        for (var i = 0; i < Requests; i++)
        {
            var id = ids[random.Next(ids.Length)];
            var kind = i % 2 == 0 ? BoardKind.Daily : BoardKind.Weekly;
            board.Add(Timed(() => database.Write(tx => GetLeaderBoardList.Board(tx, content, clock, kind, id))));
        }

        // As many again come to the day's board before they have played, each of them joining it with no score:
        // a board asked for by one of those, the latest comer ranking behind all the others.
        var visitors = Enumerable.Range(0, players).Select(i => $"visit-{i:D7}").ToArray();
        AddAccounts(database, clock, visitors);
        database.Write(tx =>
        {
            var day = BoardPeriods.Period(table, BoardKind.Daily, clock.GetUtcNow());
            foreach (var id in visitors) tx.Join(BoardKind.Daily, day, id);
        });
        var unscored = new List<double>();
        for (var i = 0; i < Requests; i++)
        {
            var id = visitors[visitors.Length - 1 - random.Next(Math.Max(1, visitors.Length / 10))];
            unscored.Add(Timed(() =>
                database.Write(tx => GetLeaderBoardList.Board(tx, content, clock, BoardKind.Daily, id))));
        }

        var score = new List<double>();
        for (var i = 0; i < Matches; i++)
        {
            var (a, b) = (ids[random.Next(ids.Length)], ids[random.Next(ids.Length)]);
            score.Add(Timed(() => database.Write(tx =>
            {
                var now = clock.GetUtcNow();
                BoardResets.Run(tx, table, now);
                foreach (var kind in BoardKind.Both)
                    foreach (var (who, points) in new[] { (a, 68), (b, 16) })
                        tx.AddScore(kind, BoardPeriods.Period(table, kind, now), who, points,
                            now.ToUnixTimeMilliseconds());
            })));
        }

        var reset = new List<double>();
        for (var i = 0; i < Resets; i++)
        {
            clock.Advance(TimeSpan.FromDays(1));
            // The new day fills as the last one did, and then it, too, ends.
            var day = BoardPeriods.Period(table, BoardKind.Daily, clock.GetUtcNow());
            database.Write(tx => Fill(tx, BoardKind.Daily, day, ids, random, clock));
            clock.Advance(TimeSpan.FromDays(1));
            reset.Add(Timed(() => database.Write(tx => BoardResets.Run(tx, table, clock.GetUtcNow()))));
        }
        return new Times(board, unscored, score, reset);
    }

    static double Timed(Action run)
    {
        var start = Stopwatch.GetTimestamp();
        run();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static void Seed(Database database, ServerContent content, TimeProvider clock, string[] ids, Random random)
    {
        AddAccounts(database, clock, ids);
        database.Write(tx =>
        {
            foreach (var kind in BoardKind.Both)
                Fill(tx, kind, BoardPeriods.Period(content.Boards, kind, clock.GetUtcNow()), ids, random, clock);
        });
    }

    static void AddAccounts(Database database, TimeProvider clock, string[] ids) =>
        database.Write(tx =>
        {
            var record = Json.Write(new UserDetails { userName = "Player", level = 5, profileImage = "" });
            foreach (var id in ids)
            {
                tx.AddIdentity(id, Identities.Anonymous, clock);
                tx.Run("""
                    INSERT INTO accounts (user_id, record, user_name, level, updated_at)
                    VALUES ($id, json_set($record, '$.userId', $id), $name, 5, 0)
                    """, ("$id", id), ("$record", record), ("$name", "Player " + id[^4..]));
            }
        });

    static void Fill(Microsoft.Data.Sqlite.SqliteTransaction tx, int kind, long period, string[] ids, Random random,
        TimeProvider clock)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        foreach (var id in ids) tx.AddScore(kind, period, id, 1 + random.Next(MostScore), now - random.Next(86_400_000));
    }

    /// <summary>A clock the benchmark moves: a day at a time, to end a board's period.</summary>
    sealed class StepClock(DateTimeOffset start) : TimeProvider
    {
        DateTimeOffset now = start;

        public override DateTimeOffset GetUtcNow() => now;

        public void Advance(TimeSpan by) => now += by;
    }
}
