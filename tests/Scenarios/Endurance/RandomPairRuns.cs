using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Penalty.Desktop;
using Penalty.Game.Core;
using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>
/// Two random players, each a game in a process of its own, on one server in the test's process, in real time:
/// they meet as suggested friends and opponents, and may befriend, gift and challenge each other. Each game starts
/// again when its player quits it, as in <see cref="RandomPlayRuns"/>. At the end both accounts agree with the
/// server's and the server's books add up; a long run must also have had the two befriend each other, gift each
/// other both ways and claim a gift, play a friendly match together to its end and a rematch with a person. What
/// either reaches alone is told, not demanded: the single runs demand it.
/// </summary>
public class RandomPairRuns
{
    [Fact]
    public void TwoRandomPlayersOnOneServerForTwoMinutes() => Pair(seed: 5, minutes: 2);

    [Fact]
    [Trait("Category", "Endurance")]
    public void TwoRandomPlayersOnOneServerForTwentyMinutes() => Pair(seed: 11, minutes: 20);

    // The other seed and the hour are facts of classes of their own (below), so that they play beside this one.

    internal static void Pair(int seed, double minutes, [CallerMemberName] string test = "")
    {
        var folder = Directory.CreateTempSubdirectory("penalty-pair-").FullName;
        var port = EmbeddedServer.FreePort();
        // The server's log is kept with the run's others, so that what it did in a failed run can be read.
        var logs = Environment.GetEnvironmentVariable("PENALTY_SCENARIO_LOGS");
        if (logs is { Length: > 0 }) Directory.CreateDirectory(logs);
        using var serverLog = logs is { Length: > 0 }
            ? new FileLog(Path.Combine(logs, $"RandomPairRuns_{test}.server.log"))
            : null;
        var server = ServerHost.StartAsync(new ServerOptions
        {
            Urls = $"http://127.0.0.1:{port}",
            DataFolder = Path.Combine(folder, "server"),
            ConsoleLog = false,
            LogTo = serverLog,
        }).GetAwaiter().GetResult();
        try
        {
            var players = Enumerable.Range(0, 2).Select(i => Task.Run(() =>
                PlayToTheEnd(Path.Combine(folder, "player" + i), port, seed + 101 * i, minutes * 60, $"{test}-{i}")))
                .ToArray();
            var ends = Task.WhenAll(players).GetAwaiter().GetResult();
            foreach (var (userId, figures) in ends)
                Assert.Equal(RandomPlayRuns.Figures(server.Database.Write(tx => tx.Find(userId))!), figures);
            var path = server.Database.Path;
            Assert.Empty(LedgerAudit.Faults(path));
            var (a, b) = (ends[0].UserId, ends[1].UserId);
            var friends = server.Database.Read(tx => tx.AreFriends(a, b) && tx.AreFriends(b, a));
            var census = $"friendships {LedgerAudit.Count(path, "friendships")}, gifts {LedgerAudit.Count(path, "gifts")}"
                + $", friend requests {LedgerAudit.Count(path, "friend_requests")}";
            var meta = LedgerAudit.Census(path);
            Keep(test, $"The two are {(friends ? "" : "not ")}friends; {census}; ledger rows by reason: "
                + string.Join(", ", LedgerAudit.Reasons(path).Select(r => $"{r.Key} {r.Value}")) + "; meta game: "
                + string.Join(", ", meta.Select(c => $"{c.What} {c.Count}")));
            var demand = minutes * 60 >= RandomPlayRuns.LongRun.TotalSeconds;
            // What one player reaches alone is the single runs' to show; here it is only told.
            RandomPlayRuns.Reached(meta, demandEverything: false);
            // What the two did with each other: friends both ways, gifts both ways and claimed, friendly matches
            // played to their end, and a rematch with a person.
            var rematches = Enumerable.Range(0, 2).Sum(i => RandomPlayRuns.Read(Path.Combine(folder, "player" + i))
                .Counts?.GetValueOrDefault(RandomPlayer.RematchesWithAPlayer) ?? 0);
            var between = LedgerAudit.Between(path, a, b);
            Keep(test, "between the two: " + string.Join(", ", between.Select(c => $"{c.What} {c.Count}"))
                + $", rematches {rematches}");
            RandomPlayRuns.Reached([("friends both ways", friends ? 1 : 0), .. between,
                ("rematches with a person", rematches)], demand);
        }
        finally
        {
            server.StopAsync().GetAwaiter().GetResult();
            Database.ReleaseAll();
            // The server's tables, for a look at what the two did, beside the logs.
            if (logs is { Length: > 0 } && Directory.Exists(Path.Combine(folder, "server")))
            {
                foreach (var file in Directory.GetFiles(Path.Combine(folder, "server"), "*.db*"))
                    File.Copy(file, Path.Combine(logs, $"RandomPairRuns_{test}.{Path.GetFileName(file)}"), true);
            }
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts of one player's game until its time is played; its user id and figures at the end.</summary>
    static (string UserId, string Figures) PlayToTheEnd(string folder, int port, int seed, double seconds, string name)
    {
        Directory.CreateDirectory(folder);
        for (var start = 0; start < RandomPlayRuns.MostStarts; start++)
        {
            var output = RunLeg(folder, port, seed, seconds, name);
            var progress = RandomPlayRuns.Read(folder);
            if (!progress.Done) continue;
            var missing = RandomPlayer.KindsInRealTime.Where(k => progress.Moves?.GetValueOrDefault(k) is null or 0);
            Assert.True(!missing.Any(), $"No {string.Join(", ", missing)} in {name}: {progress.Summary}");
            var line = output.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith(RandomPairLeg.FiguresLine,
                StringComparison.Ordinal)) ?? throw new InvalidOperationException($"{name} ended with no figures");
            var (userId, figures) = (line[RandomPairLeg.FiguresLine.Length..].Split('|')[0], line.Split('|', 2)[1]);
            return (userId, figures);
        }
        throw new InvalidOperationException($"{name} still not done after {RandomPlayRuns.MostStarts} starts: "
            + RandomPlayRuns.Read(folder).Summary);
    }

    /// <summary>What a run counted, kept in the folder of the scenarios' logs when there is one.</summary>
    static void Keep(string name, string text)
    {
        if (Environment.GetEnvironmentVariable("PENALTY_SCENARIO_LOGS") is not { Length: > 0 } logs) return;
        Directory.CreateDirectory(logs);
        File.AppendAllText(Path.Combine(logs, $"RandomPairRuns_{name}.log"), text + "\n");
    }

    static string RunLeg(string folder, int port, int seed, double seconds, string name)
    {
        using var child = Scenario.StartChild(typeof(RandomPairLeg), nameof(RandomPairLeg.Leg), folder,
            port.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture),
            seconds.ToString(CultureInfo.InvariantCulture));
        var output = new StringBuilder();
        child.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        child.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        // Real time: what is left to play, and the way home after.
        var timeout = TimeSpan.FromSeconds(seconds * 1.5 + 300);
        if (!child.WaitForExit(timeout))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            Assert.Fail($"{name} timed out after {timeout.TotalSeconds:0} s:\n{output}");
        }
        child.WaitForExit();
        string text;
        lock (output) text = output.ToString();
        Keep(name, $"exit code {child.ExitCode}\n{text}");
        Assert.True(child.ExitCode == 0, $"{name} failed (exit code {child.ExitCode}):\n{text}");
        return text;
    }

}

public class RandomPairOnAnotherSeed
{
    [Fact]
    [Trait("Category", "Endurance")]
    public void TwoRandomPlayersOnOneServerForTwentyMinutes() => RandomPairRuns.Pair(seed: 23, minutes: 20,
        "TwoRandomPlayersOnOneServerForTwentyMinutesOnSeed23");
}

public class RandomPairOnAThirdSeed
{
    [Fact]
    [Trait("Category", "Endurance")]
    public void TwoRandomPlayersOnOneServerForTwentyMinutes() => RandomPairRuns.Pair(seed: 37, minutes: 20,
        "TwoRandomPlayersOnOneServerForTwentyMinutesOnSeed37");
}

public class RandomPairForAnHour
{
    [Fact]
    [Trait("Category", "Endurance")]
    public void TwoRandomPlayersOnOneServerForAnHour() => RandomPairRuns.Pair(seed: 37, minutes: 60);
}

/// <summary>The child's side of <see cref="RandomPairRuns"/>.</summary>
public static class RandomPairLeg
{
    public const string FiguresLine = "figures ";

    static readonly string[] Said = ["challenge", "gift", "rematch", "friend request", "unavailable", "entered a match"];

    /// <summary>One start of one player's game: real time, against the test's server.</summary>
    public static void Leg(string folder, string port, string seed, string seconds)
    {
        var before = RandomPlayRuns.Read(folder);
        var total = double.Parse(seconds, CultureInfo.InvariantCulture);
        using var link = new LossyLink(int.Parse(port, CultureInfo.InvariantCulture));
        using var game = GameDriver.Headless(new LaunchOptions { DataFolder = Path.Combine(folder, "game") },
            launch => GameWorld.Create(launch with { Server = new ServerAddress("127.0.0.1", link.Port) }));
        game.World.SetService<IWebPage>(new RandomPlayRuns.NoBrowser());
        game.World.SetService(ServedGame.StoreSettingsOf(Path.Combine(Path.GetDirectoryName(folder)!, "server")));
        // The server keeps real time, so the game does too.
        game.KeepsRealTime = true;
        if (before.Starts == 0) PracticeDriving.ToHome(game);
        // Nobody else reads this clock: the server has its own.
        var driver = new LockstepDriver(game, new ManualClock());
        // Disruptions come less often than alone, so that the two are in the lobby together now and then.
        var player = new RandomPlayer(driver, link,
            int.Parse(seed, CultureInfo.InvariantCulture) + 7919 * before.Starts, daysPass: false)
        { WithAFriend = true, OwedAfter = TimeSpan.FromSeconds(Math.Clamp(total / 5, 90, 240)) };
        // What the game said of friends, challenges, gifts and rematches, for the story of a run.
        var said = new List<string>();
        game.World.Log.AddSink((_, line) =>
        {
            // An entry's first line says what it is; an event's parameters below it would fill the story.
            var head = line.Split('\n', 2)[0];
            if (said.Count < 300 && Said.Any(w => head.Contains(w, StringComparison.OrdinalIgnoreCase)))
                lock (said) said.Add($"{player?.Played:0} s {head}");
        });
        player.Play(total - before.Played);
        var played = before.Played + player.Played;
        // A game quit at the very end starts once more to be settled at home.
        var done = played >= total && !driver.Quit;
        if (done)
        {
            // The random player is done: its watch for a stuck screen would take the end's waits for one.
            driver.EachFrame = null;
            // Home first, so that what grew is counted on the screen it was first counted on.
            RandomPlayRuns.GoHome(driver);
            player.CountWhatGrew();
        }
        var summary = player.Describe() + $"\n{before.Starts + 1} starts";
        var moves = RandomPlayer.Kinds.ToDictionary(k => k,
            k => (before.Moves?.GetValueOrDefault(k) ?? 0) + player.Made.GetValueOrDefault(k));
        RandomPlayRuns.Write(folder, new RandomPlayRuns.Progress(played, before.Starts + 1, done, summary, moves,
            Counts: before.CountsWith(player.Counts)));
        Console.WriteLine(summary);
        Console.WriteLine("with friends:\n  " + string.Join("\n  ", player.Story));
        lock (said) Console.WriteLine("the game said:\n  " + string.Join("\n  ", said));
        if (!done) return;
        RandomPlayRuns.PutAwayThePopups(driver);
        var account = DataManager.UIData.playerDetails;
        Console.WriteLine(FiguresLine + account.userId + "|" + RandomPlayRuns.Figures(account));
    }
}
