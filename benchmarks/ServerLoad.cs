using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Rules.Social;
using Penalty.Server.Content;
using Penalty.Server.Hosting;
using Penalty.Server.Match;
using Penalty.Server.Storage;
using Penalty.Server.Zones;
using Penalty.Services.GameServer;
using Penalty.Services.Identity;
using Penalty.Testing;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Benchmarks;

/// <summary>
/// The game server program with many matches at once: two thousand players over loopback sockets seek a match in the same
/// tier within a few seconds, are paired, and play as devices do (ready, a swipe a second or two into each striker
/// turn, a keeper swipe when the ball would reach the keeper), each match to its end. Every striker's swipe is timed to the shot record coming back to it.
/// Asked for more matches than a process's open sockets allow in pairs, the rest are played against the server's
/// bot (a friendly bot match, asked for at once), one socket each.
/// </summary>
static class ServerLoad
{
    public const int Matches = 1000;

    /// <summary>The load client's and the server's sockets at most: a process may hold 20,000 open files here, and
    /// each also needs some for its own files and for connections opened again.</summary>
    const int SocketsAtMost = 15_000;

    /// <summary>The matches played while <see cref="ServerAttack"/> runs: a few honest players among the
    /// attackers.</summary>
    public const int MatchesUnderAttack = 50;

    /// <summary>How long the attack holds its connections open: past the server's time to finish a message.
    /// </summary>
    static readonly TimeSpan AttackHolds = TimeSpan.FromSeconds(20);
    /// <summary>Pump threads at least, and players a thread pumps at most beyond them.</summary>
    const int DriverThreads = 8, PlayersPerThread = 1000, DriverThreadsAtMost = 16;
    const long StartingCoins = 5000;
    const string HouseFriend = "bot-friend-00";
    const int SignInsAtOnce = 64, ConnectsAtOnce = 1000;
    const long ClientAllocationRoom = 3L << 30;
    const int PlayersInRoom = 2 * Matches;
    /// <summary>Every match is played to its end. One whose player the server has told nothing for this long is
    /// lost by the server: longer than any wait of the server's own (a player's ready, a turn's timeout).</summary>
    static readonly TimeSpan LostAfter = TimeSpan.FromSeconds(45);
    /// <summary>A guard against a run that never ends, well past the longest match the turn limit allows.</summary>
    static readonly TimeSpan PlayAtMost = TimeSpan.FromMinutes(15);
    /// <summary>Players do not act in step: each asks for a match at a random moment of the first seconds.
    /// </summary>
    const double SeeksWithin = 5;

    /// <summary>Every swipe-to-record time in milliseconds, the number of matches that reached their end, the
    /// players whose match the server lost (it never ended), and the server process's peak resident memory in bytes.
    /// </summary>
    public sealed record Outcome(List<double> Replies, int Ended, int Lost, long PeakBytes);

    /// <summary>Plays the matches, each to its end. With <paramref name="attacked"/>,
    /// <see cref="MatchesUnderAttack"/> matches are played while the attack runs.</summary>
    public static Outcome Run(int port, bool attacked = false, int matches = Matches)
    {
        var folder = Directory.CreateTempSubdirectory("penalty-bench-server-").FullName;
        try
        {
            return RunIn(folder, port, attacked, matches).GetAwaiter().GetResult();
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task<Outcome> RunIn(string folder, int port, bool attacked, int matches)
    {
        if (attacked) matches = MatchesUnderAttack;
        // Each pair takes two sockets, a bot match one: as many pairs as the sockets allow.
        var pairs = Math.Clamp(SocketsAtMost - matches, 0, matches);
        var count = matches + pairs;
        Console.Error.WriteLine($"{matches} matches: {pairs} of two players, {matches - pairs} against the bot");
        using var server = StartServer(folder, port, count);
        using var stop = new Stopping(server);
        // The attack's frames are made before the play, outside the client's collector-free stretch.
        var attack = attacked ? new ServerAttack(port) : null;
        var content = ServerContent.Load(ServerContent.DefaultFolder);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var identity = new IdentityClient(http, new Uri($"http://127.0.0.1:{port}/"));
        var credentials = new ConcurrentBag<IdentityCredential>();
        await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = SignInsAtOnce },
            async (_, cancel) => credentials.Add(await identity.SignInAnonymouslyAsync(cancel)
                ?? throw new InvalidOperationException("a sign-in failed")));

        Console.Error.WriteLine($"{credentials.Count} players signed in");
        var players = credentials.Select((c, i) => new LoadPlayer(c, port, content, seed: i,
            againstBot: i >= 2 * pairs)).ToArray();
        // In waves: thousands of handshakes at once outlast the client's connect timeout on a busy machine, and
        // each one tried again adds to the crowd.
        foreach (var wave in players.Chunk(ConnectsAtOnce))
        {
            foreach (var p in wave) p.Client.Connect();
            Drive(wave, p => p.LoggedIn, TimeSpan.FromSeconds(60), "log in");
        }
        Console.Error.WriteLine($"{players.Length} players logged in to the game zone");
        // Every player can pay the tier's fee: the accounts are topped up in the server's own database, which
        // takes writers from other processes.
        var database = new Database(Path.Combine(folder, ServerOptions.DatabaseFile));
        database.Write(tx =>
        {
            Penalty.Server.Lobby.Friends.SimulatedFriends.Ensure(tx, content, TimeProvider.System);
            foreach (var p in players)
            {
                var account = tx.Find(p.UserId)!;
                account.currentCoins = StartingCoins;
                account.level = 12;
                tx.Save(account, TimeProvider.System);
                if (p.AgainstBot) tx.Befriend(p.UserId, HouseFriend, (int)FriendCategory.BOT_FRIEND, TimeProvider.System);
            }
        });
        // A match against the bot is a friendly one with a friend of the house, challenged in the lobby first.
        var againstBot = players.Where(p => p.AgainstBot).ToArray();
        foreach (var wave in againstBot.Chunk(ConnectsAtOnce))
        {
            foreach (var p in wave) p.ChallengeHouseFriend(HouseFriend);
            Drive(wave, p => p.Key != null, TimeSpan.FromSeconds(60), "have the house's friend accept");
        }
        // The load client collects what signing in, connecting and topping up left behind now, and then plays
        // without collecting at all (its two thousand players allocate well under the room it asks for): a pause of
        // its own would count against the server's replies.
        // Past two thousand players the room would not do, and the client collects as it goes (its pauses are
        // reported below).
        var quiet = count <= PlayersInRoom && GC.TryStartNoGCRegion(ClientAllocationRoom);
        var paused = GC.GetTotalPauseDuration();
        var cycles = new List<double>();
        foreach (var p in players) p.SeekWithin(SeeksWithin);
        var attacking = attack?.RunAsync(new ServerAttack.Sizes(), AttackHolds);
        Drive(players, p => p.Ended || p.QuietSeconds > LostAfter.TotalSeconds, PlayAtMost, null, cycles);
        if (attacking != null)
        {
            var outcome = await attacking;
            Console.Error.WriteLine($"The attack: {outcome.Opened} connections opened, {outcome.Closed} closed by "
                + $"the server, {outcome.Refused} refused; sign-in bodies answered "
                + string.Join(", ", outcome.Bodies.GroupBy(b => b).Select(g => $"{g.Key?.ToString() ?? "none"} x{g.Count()}")));
        }
        if (quiet && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        Console.Error.WriteLine($"The load client ({(GCSettings.IsServerGC ? "server" : "workstation")} collector): its collector paused it for {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms " +
            $"of the play; each player was pumped every {Figures.Median(cycles):0.0} ms ({Figures.Percentile(cycles, 99):0.0} ms " +
            $"at the 99th percentile)");
        Tell(players);
        var replies = players.SelectMany(p => p.Replies).ToList();
        foreach (var p in players) p.Client.Dispose();
        Database.ReleaseAll();
        server.Refresh();
        var peak = server.PeakWorkingSet64;
        server.Kill();
        return new(replies, players.Count(p => p.Ended && !p.AgainstBot) / 2 + players.Count(p => p.Ended && p.AgainstBot),
            players.Count(p => !p.Ended), peak);
    }

    /// <summary>The runtime's settings of the load client's collector, which the server it starts does not take.
    /// </summary>
    static readonly string[] LoadClientSettings = ["DOTNET_gcServer", "DOTNET_GCgen0MaxBudget"];

    /// <summary>The load client's collector: the server collector with a 64 MB young generation, where the game's
    /// own 6 MB one paused a client of 15,000 players for 15 s of its play, late enough for the server to give up on
    /// players who had answered. Started without it, this runs the same command again in a process that has it and
    /// returns that process's exit code; null in that process.</summary>
    public static int? LoadClientCollector()
    {
        var (server, youngBudget) = (LoadClientSettings[0], LoadClientSettings[1]);
        if (Environment.GetEnvironmentVariable(server) is not null) return null;
        var start = new ProcessStartInfo(Environment.ProcessPath!);
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(ServerLoad).Assembly.Location);
        foreach (var arg in Environment.GetCommandLineArgs()[1..]) start.ArgumentList.Add(arg);
        start.Environment[server] = "1";
        start.Environment[youngBudget] = "0x4000000";
        using var again = Process.Start(start)!;
        again.WaitForExit();
        return again.ExitCode;
    }

    /// <summary>How long the matches that ended took from the seek, and where the others stand.</summary>
    static void Tell(LoadPlayer[] players)
    {
        static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;
        var now = Stopwatch.GetTimestamp();
        var took = players.Where(p => p.Ended).Select(p => Seconds(p.SoughtAt, p.EndedAt)).ToList();
        if (took.Count > 0)
            Console.Error.WriteLine($"A match took {Figures.Median(took):0} s from its seek (99th percentile " +
                $"{Figures.Percentile(took, 99):0} s, longest {took.Max():0} s); turns: median " +
                $"{Figures.Median([.. players.Where(p => p.Ended).Select(p => (double)p.Turns)]):0}");
        foreach (var g in players.Where(p => !p.Ended).GroupBy(p => (p.LastHeard, Quiet: (int)Math.Min(60,
                     Seconds(p.LastHeardAt, now)) / 10 * 10)).OrderByDescending(g => g.Count()).Take(12))
            Console.Error.WriteLine($"  lost: {g.Count()} players whose match did not end, last heard " +
                $"'{g.Key.LastHeard}' {g.Key.Quiet}+ s before the end, turns median " +
                $"{Figures.Median([.. g.Select(p => (double)p.Turns)]):0}");
    }

    /// <summary>The game server program, as it runs on its own, in a process of its own.</summary>
    internal static Process StartServer(string folder, int port, int players)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Penalty.Server"))
        {
            RedirectStandardOutput = true,
        };
        // The server runs with its own collector, not the one the load client gave itself.
        foreach (var setting in LoadClientSettings) start.Environment.Remove(setting);
        // Every load player comes from the one loopback address.
        foreach (var arg in new[] { "--urls", $"http://127.0.0.1:{port}", "--data", folder,
            "--connections-per-address", (players + 16).ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        // It says where it listens once it does.
        while (server.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("Game server listening", StringComparison.Ordinal))
            {
                _ = server.StandardOutput.ReadToEndAsync();
                return server;
            }
        throw new InvalidOperationException("the game server did not start");
    }

    /// <summary>Ends the server however the run ends, so that a run that fails leaves none holding its port.
    /// </summary>
    internal sealed class Stopping(Process server) : IDisposable
    {
        public void Dispose()
        {
            if (!server.HasExited) server.Kill();
        }
    }

    /// <summary>Pumps every player on a few threads of the client's own, each player always on the same one, until
    /// all are <paramref name="done"/> or the time is up; <paramref name="must"/> names a step that has to finish.
    /// <paramref name="cycles"/>, if given, gets how long each round of a thread took, in milliseconds: a reply
    /// waits up to one round before its player sees it.</summary>
    static void Drive(LoadPlayer[] players, Func<LoadPlayer, bool> done, TimeSpan limit, string? must,
        List<double>? cycles = null)
    {
        var watch = Stopwatch.StartNew();
        var driverThreads = Math.Clamp(players.Length / PlayersPerThread, DriverThreads, DriverThreadsAtMost);
        var threads = Enumerable.Range(0, driverThreads).Select(t => new Thread(() =>
        {
            var mine = players.Where((_, i) => i % driverThreads == t).ToArray();
            var rounds = new List<double>();
            var last = Stopwatch.GetTimestamp();
            while (watch.Elapsed < limit && !mine.All(done))
            {
                foreach (var p in mine) p.Pump();
                Thread.Sleep(1);
                rounds.Add(Stopwatch.GetElapsedTime(last).TotalMilliseconds);
                last = Stopwatch.GetTimestamp();
            }
            if (cycles != null)
                lock (cycles) cycles.AddRange(rounds);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (must != null && !players.All(done))
            throw new TimeoutException($"{players.Count(p => !done(p))} players did not {must} in {limit}");
    }
}
