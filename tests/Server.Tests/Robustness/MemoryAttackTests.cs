using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using Penalty.Rules.Social;
using Penalty.Server.Content;
using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Server.Zones;
using Penalty.Testing;
using Xunit.Abstractions;

namespace Penalty.Tests.Server;

/// <summary>Runs alone: it measures the process's memory, which other tests would move.</summary>
[CollectionDefinition(nameof(MemoryAttackTests), DisableParallelization = true)]
public sealed class AloneCollection;

/// <summary>
/// A few hundred hostile connections and a score of huge sign-in bodies at once cost the server a bounded amount of
/// memory, each is refused or cut off cheaply, and honest players' shots are answered as quickly as ever meanwhile.
/// The server is the program as it runs on its own, in a process of its own, and so is the attack: what the server
/// costs and how quickly it answers are its own, and the honest players, in this process, share it with neither.
/// </summary>
[Collection(nameof(MemoryAttackTests))]
public sealed class MemoryAttackTests(ITestOutputHelper output)
{
    /// <summary>The most the server may grow by while the attack holds on.</summary>
    const long MemoryRoomMb = 400;

    /// <summary>The honest shots' replies under attack at the 99th percentile, and the lobby player's at the 90th:
    /// the server's reply bar, or on a machine too busy for it, no slower than three times the same replies before
    /// and after the attack. The slowest of the shots are those sent in the attack's first second, while its
    /// connections open; this process's own share of their wait (its pump's gaps and its thread pool's queue) is
    /// written out beside them.</summary>
    const double ReplyBarMs = 20, BusyFactor = 3;

    /// <summary>Honest players, each in a match against the server's bot, and how long they play before, during and
    /// after the attack: together they take a few dozen shots while it holds on.</summary>
    const int HonestPlayers = 40;

    /// <summary>What the honest players may allocate in this process without a collection.</summary>
    const long ClientAllocationRoom = 1L << 30;

    /// <remarks>The attack holds on for twice the server's time to finish a message, so that it has cut off every
    /// message left unfinished, however slowly a busy machine opened their connections.</remarks>
    static readonly TimeSpan Before = TimeSpan.FromSeconds(12), Holds = 2 * ZoneLimits.Default.MessageTime,
        After = TimeSpan.FromSeconds(8);

    static double Percentile(List<double> times, int percent) =>
        times.Count == 0 ? double.NaN : times.Order().ElementAt(Math.Min(times.Count - 1, times.Count * percent / 100));

    /// <summary>The pump's pauses longer than 20 ms, and when each began.</summary>
    readonly List<(long At, double Ms)> pumpGaps = [];

    /// <summary>Pumps the players until <paramref name="until"/> holds.</summary>
    void Play(LoadPlayer[] players, Func<bool> until)
    {
        var last = Stopwatch.GetTimestamp();
        while (!until())
        {
            foreach (var p in players) p.Pump();
            Thread.Sleep(1);
            var gap = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
            if (gap > 20) pumpGaps.Add((last, gap));
            last = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Each player's shot replies from the <paramref name="from"/>th on.</summary>
    static List<double> Shots(LoadPlayer[] players, int[] from, int[]? to = null) =>
        [.. players.SelectMany((p, i) => p.Replies.Take(to?[i] ?? p.Replies.Count).Skip(from[i]))];

    [Fact]
    public async Task A_few_hundred_hostile_connections_keep_the_server_small_and_honest_shots_answered()
    {
        var folder = Directory.CreateTempSubdirectory("server-attack-").FullName;
        using var server = TestServer.StartProgram(folder);
        var honest = new LoadPlayer[HonestPlayers];
        Process? attacker = null;
        try
        {
            var port = await TestServer.ListeningPort(server);
            var content = ServerContent.Load(ServerContent.DefaultFolder);
            for (var i = 0; i < honest.Length; i++)
                honest[i] = new LoadPlayer(await TestPlayer.SignInAsync(port), port, content, seed: i,
                    againstBot: true);
            foreach (var p in honest) p.Client.Connect();
            var joining = Stopwatch.StartNew();
            Play(honest, () => honest.All(p => p.LoggedIn) || joining.Elapsed > TestPlayer.Patience);
            Assert.All(honest, p => Assert.True(p.LoggedIn, "an honest player could not log in"));
            // Each plays the bot as a friendly match with a friend of the house, whose key the lobby gives out.
            const string House = "bot-friend-00";
            var database = new Database(Path.Combine(folder, ServerOptions.DatabaseFile));
            database.Write(tx =>
            {
                Penalty.Server.Lobby.Friends.SimulatedFriends.Ensure(tx, content, TimeProvider.System);
                foreach (var p in honest) tx.Befriend(p.UserId, House, (int)FriendCategory.BOT_FRIEND, TimeProvider.System);
            });
            database.Close();
            foreach (var p in honest) p.ChallengeHouseFriend(House);
            joining.Restart();
            Play(honest, () => honest.All(p => p.Key != null) || joining.Elapsed > TestPlayer.Patience);
            Assert.All(honest, p => Assert.False(string.IsNullOrEmpty(p.Key), "the house's friend accepted no challenge"));
            foreach (var p in honest) p.SeekWithin(1);
            // Beside them, a player in the lobby asks the server something small every 20 ms, on a thread of its own.
            using var lobby = await TestPlayer.JoinAsync(port);
            var asked = new List<(long At, double Ms)>();
            using var asking = new CancellationTokenSource();
            var asker = Task.Run(() =>
            {
                while (!asking.IsCancellationRequested)
                {
                    var at = Stopwatch.GetTimestamp();
                    lobby.Ask("online_players_count", new Penalty.Rules.Net.ParamObject());
                    lock (asked) asked.Add((at, Stopwatch.GetElapsedTime(at).TotalMilliseconds));
                    Thread.Sleep(20);
                }
            });
            var quiet = Stopwatch.StartNew();
            Play(honest, () => quiet.Elapsed > Before);

            server.Refresh();
            var before = server.WorkingSet64;
            long peak = before;
            using var sampling = new CancellationTokenSource();
            var sampler = Task.Run(async () =>
            {
                while (!sampling.IsCancellationRequested)
                {
                    server.Refresh();
                    peak = Math.Max(peak, server.WorkingSet64);
                    await Task.Delay(20);
                }
            });
            // How long this process's thread pool keeps a work item waiting, sampled on a thread of its own: the
            // honest players' sockets read on that pool.
            var poolWaits = new List<(long At, double Ms)>();
            using var probing = new CancellationTokenSource();
            var prober = new Thread(() =>
            {
                while (!probing.IsCancellationRequested)
                {
                    var at = Stopwatch.GetTimestamp();
                    using var ran = new ManualResetEventSlim();
                    ThreadPool.UnsafeQueueUserWorkItem(_ => ran.Set(), null);
                    ran.Wait();
                    lock (poolWaits) poolWaits.Add((at, Stopwatch.GetElapsedTime(at).TotalMilliseconds));
                    Thread.Sleep(5);
                }
            })
            { IsBackground = true };
            prober.Start();
            var paused = GC.GetTotalPauseDuration();
            var (gen0, gen2) = (GC.CollectionCount(0), GC.CollectionCount(2));
            var quietCollector = GC.TryStartNoGCRegion(ClientAllocationRoom);
            // The attack runs in a process of its own: opening its few hundred connections at once keeps a
            // process's thread pool and processors busy for a while, and the honest players' sockets, read on
            // this process's pool, would wait behind them here rather than in the server.
            attacker = Scenario.StartChild(typeof(MemoryAttackChild), nameof(MemoryAttackChild.Attack),
                port.ToString(CultureInfo.InvariantCulture), Holds.TotalSeconds.ToString(CultureInfo.InvariantCulture));
            var told = new MemoryAttackChild.Told(attacker);
            Play(honest, () => told.Started != 0 || attacker.HasExited);
            Assert.True(told.Started != 0, "the attack did not start: " + told.Errors);
            var attackStarted = told.Started;
            var attackFrom = honest.Select(p => p.Replies.Count).ToArray();
            Play(honest, () => told.Ended.IsCompleted);
            if (quietCollector && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
            var outcome = await told.Ended ?? throw new InvalidOperationException("the attack ended without its " +
                "outcome: " + told.Errors);
            var signedIn = told.SignedIn;
            await sampling.CancelAsync();
            await sampler;
            var attackTo = honest.Select(p => p.Replies.Count).ToArray();
            var attackEnded = Stopwatch.GetTimestamp();
            probing.Cancel();
            prober.Join();
            string Slowest(IEnumerable<(long At, double Ms)> waits) => string.Join(", ", waits
                .Where(w => w.At >= attackStarted && w.At <= attackEnded).OrderByDescending(w => w.Ms).Take(3)
                .Select(w => $"{w.Ms:0} ms at {Stopwatch.GetElapsedTime(attackStarted, w.At).TotalSeconds:0.0} s"));
            string LobbySlowest()
            {
                lock (asked) return Slowest(asked);
            }
            output.WriteLine($"this process under attack: pump gaps {Slowest(pumpGaps)}; thread pool waits " +
                $"{Slowest(poolWaits)}; the lobby player's slowest {LobbySlowest()}; {GC.CollectionCount(0) - gen0} young and {GC.CollectionCount(2) - gen2} full " +
                $"collections; the attack signed in after " +
                $"{Stopwatch.GetElapsedTime(attackStarted, signedIn).TotalSeconds:0.0} s");
            paused = GC.GetTotalPauseDuration() - paused;
            // The machine's own business is measured on both sides of the attack: load that came or went meanwhile
            // is not the attack's.
            var after = Stopwatch.StartNew();
            Play(honest, () => after.Elapsed > After);
            await asking.CancelAsync();
            await asker;

            var attacked = Shots(honest, attackFrom, attackTo);
            var unattacked = Shots(honest, new int[honest.Length], attackFrom).Concat(Shots(honest, attackTo)).ToList();
            var (median, p90, p99) = (Percentile(attacked, 50), Percentile(attacked, 90), Percentile(attacked, 99));
            var (calm90, calm99) = (Percentile(unattacked, 90), Percentile(unattacked, 99));
            bool During((long At, double Ms) r) => r.At >= attackStarted && r.At <= attackEnded;
            var lobbyAttacked = asked.Where(During).Select(r => r.Ms).ToList();
            var lobbyCalm = asked.Where(r => !During(r)).Select(r => r.Ms).ToList();
            var (lobby90, lobbyCalm90) = (Percentile(lobbyAttacked, 90), Percentile(lobbyCalm, 90));
            var grown = (peak - before) >> 20;
            output.WriteLine($"{outcome.Opened} opened, {outcome.Closed} closed by the server, {outcome.Refused} " +
                $"refused; bodies: {string.Join(",", outcome.Bodies.GroupBy(b => b).Select(g => $"{g.Key}x{g.Count()}"))}, " +
                $"at most {outcome.BodyBytesSent.Max() >> 20} MB of one sent; grew {grown} MB at most; " +
                $"{attacked.Count} honest shots under attack: median {median:0.0} ms, 90th {p90:0.0}, 99th {p99:0.0}; " +
                $"{unattacked.Count} without it: 90th {calm90:0.0}, 99th {calm99:0.0}; {lobbyAttacked.Count} lobby " +
                $"replies under attack: 90th {lobby90:0.0}, {lobbyCalm90:0.0} without it; this process's collector paused it for " +
                $"{paused.TotalMilliseconds:0} ms of the attack; the slowest under attack, and when they were sent " +
                "from its start: " + string.Join(", ", honest.SelectMany((p, i) => p.Replies.Zip(p.Swiped)
                    .Take(attackTo[i]).Skip(attackFrom[i])).OrderByDescending(r => r.First).Take(5)
                    .Select(r => $"{r.First:0} ms at {Stopwatch.GetElapsedTime(attackStarted, r.Second).TotalSeconds:0.0} s")));
            Assert.Equal(new ServerAttack.Sizes().Connections, outcome.Opened);
            Assert.Equal(outcome.Opened, outcome.Closed);
            // Each body is refused with 413, or, on a machine too busy to hear the answer before the connection
            // goes, cut off long before its end: a server that read the bodies would have had them whole.
            Assert.All(outcome.Bodies.Zip(outcome.BodyBytesSent), b => Assert.True(
                b.First == HttpStatusCode.RequestEntityTooLarge
                || (b.First == null && b.Second < ServerAttack.BodyBytes / 2),
                $"a body was answered {b.First?.ToString() ?? "with nothing"} after {b.Second >> 20} MB of it went out"));
            Assert.True(grown < MemoryRoomMb, $"the server grew by {grown} MB");
            // The honest matches went on through it: shots were answered, and no one lost the connection.
            Assert.True(attacked.Count >= HonestPlayers / 2, $"only {attacked.Count} honest shots under attack");
            Assert.All(honest, p => Assert.True(p.Client.IsConnected, "an honest player lost the connection"));
            Assert.True(p99 < Math.Max(ReplyBarMs, BusyFactor * calm99),
                $"the honest shots' 99th percentile was {p99:0.0} ms under attack, and {calm99:0.0} ms without it");
            Assert.True(lobby90 < Math.Max(ReplyBarMs, BusyFactor * lobbyCalm90),
                $"the lobby player's 90th percentile was {lobby90:0.0} ms under attack, and {lobbyCalm90:0.0} ms " +
                "without it");
        }
        finally
        {
            foreach (var p in honest) p?.Client.Dispose();
            if (attacker is { HasExited: false }) attacker.Kill();
            attacker?.Dispose();
            if (!server.HasExited) server.Kill();
            await server.WaitForExitAsync();
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>The attack of <see cref="MemoryAttackTests"/>, in a process of its own that the test starts.</summary>
public static class MemoryAttackChild
{
    /// <summary>The attack, in the child process the test starts: it says on its output when it starts and when
    /// its connections have signed in (as timestamps of the machine's monotonic clock, which every process shares),
    /// and at its end what came of it.</summary>
    public static async Task Attack(string port, string holdSeconds)
    {
        var attack = new ServerAttack(int.Parse(port, CultureInfo.InvariantCulture));
        var hold = TimeSpan.FromSeconds(double.Parse(holdSeconds, CultureInfo.InvariantCulture));
        Console.WriteLine($"{StartedLine}{Stopwatch.GetTimestamp()}");
        var outcome = await attack.RunAsync(new ServerAttack.Sizes(), hold,
            () => Console.WriteLine($"{SignedInLine}{Stopwatch.GetTimestamp()}"));
        Console.WriteLine(OutcomeLine + JsonSerializer.Serialize(outcome));
    }

    const string StartedLine = "attack started at ", SignedInLine = "attack signed in at ", OutcomeLine = "attack: ";

    /// <summary>What the attack's process tells, read as it comes.</summary>
    public sealed class Told
    {
        readonly StringBuilder errors = new();

        public Told(Process child)
        {
            _ = Task.Run(async () =>
            {
                while (await child.StandardError.ReadLineAsync() is { } line)
                    lock (errors) errors.AppendLine(line);
            });
            Ended = Task.Run(async () =>
            {
                while (await child.StandardOutput.ReadLineAsync() is { } line)
                {
                    if (line.StartsWith(StartedLine, StringComparison.Ordinal))
                        Interlocked.Exchange(ref started, long.Parse(line[StartedLine.Length..], CultureInfo.InvariantCulture));
                    else if (line.StartsWith(SignedInLine, StringComparison.Ordinal))
                        Interlocked.Exchange(ref signedIn, long.Parse(line[SignedInLine.Length..], CultureInfo.InvariantCulture));
                    else if (line.StartsWith(OutcomeLine, StringComparison.Ordinal))
                        return JsonSerializer.Deserialize<ServerAttack.Outcome>(line[OutcomeLine.Length..]);
                }
                return null;
            });
        }

        long started, signedIn;

        public long Started => Interlocked.Read(ref started);
        public long SignedIn => Interlocked.Read(ref signedIn);
        public Task<ServerAttack.Outcome?> Ended { get; }

        public string Errors
        {
            get
            {
                lock (errors) return errors.ToString();
            }
        }
    }
}
