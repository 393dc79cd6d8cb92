using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Content;
using Penalty.Server.Hosting;
using Penalty.Server.Zones;
using Penalty.Services.Identity;
using Penalty.Testing;
using Penalty.Tests.Server.Match;
using Xunit.Abstractions;
using Xunit.Sdk;
using Row = Penalty.Testing.LedgerAudit.Row;

namespace Penalty.Tests.Server.Robustness;

/// <summary>
/// The server killed outright ten times at moments of the dice's choosing while players claim their daily
/// rewards and free coins, buy coins with gems and play matches with their ad rewards, then started again on the
/// same folder, sometimes a day later. Every row a player's acknowledged reply had written is still there after
/// each start, every player owns what their rows add up to, and a claim made again grants nothing.
/// </summary>
public sealed class KilledServerTests(ITestOutputHelper output)
{
    const int Kills = 10, Players = 4;
    /// <summary>Real seconds a start plays at least and at most before the kill.</summary>
    const double ShortestLeg = 1.5, LongestLeg = 5;

    /// <summary>The grants every run must see acknowledged.</summary>
    static readonly string[] Kinds = ["daily", "free coins", "shop", "match", "ad reward", "bag"];

    /// <summary>A guard against a grant that never comes, not a pace.</summary>
    static readonly TimeSpan LastLegAtMost = TimeSpan.FromMinutes(5);

    static readonly DateTimeOffset Start = new(2026, 5, 4, 9, 0, 0, TimeSpan.Zero);
    static readonly ServerContent Content = ServerContent.Load(ServerContent.DefaultFolder);

    readonly Lock gate = new();
    /// <summary>Rows read back after acknowledged replies: each must outlive every kill.</summary>
    readonly HashSet<Row> acknowledged = [];
    readonly Dictionary<string, int> granted = [];

    [Fact]
    public async Task Killed_ten_times_the_server_keeps_every_acknowledged_row_and_its_books_add_up()
    {
        var folder = Directory.CreateTempSubdirectory("server-killed-").FullName;
        var database = Path.Combine(folder, ServerOptions.DatabaseFile);
        var random = new Random(33);
        var identities = new IdentityCredential?[Players];
        var serverNow = Start;
        try
        {
            for (var leg = 0; leg < Kills; leg++)
            {
                // The server takes a free port itself: one picked here could be taken by another test before it binds.
                using var child = KilledServerChild.Start(folder, serverNow, out var port);
                var playing = Stopwatch.StartNew();
                using var stop = new CancellationTokenSource();
                var players = Enumerable.Range(0, Players)
                    .Select(i => Task.Run(() => Play(i, port, identities, database, random.Next(), stop.Token)))
                    .ToArray();
                Thread.Sleep(TimeSpan.FromSeconds(ShortestLeg + random.NextDouble() * (LongestLeg - ShortestLeg)));
                // The last start plays on until every kind of grant has come through, however slow the machine.
                var last = Stopwatch.StartNew();
                while (leg == Kills - 1 && Kinds.Any(k => Granted(k) == 0) && last.Elapsed < LastLegAtMost)
                    Thread.Sleep(100);
                child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync();
                stop.Cancel();
                await Task.WhenAll(players);
                serverNow += playing.Elapsed * KilledServerChild.Speed
                    + (random.Next(3) == 0 ? TimeSpan.FromDays(1) : TimeSpan.Zero);

                Assert.Empty(LedgerAudit.Faults(database));
                var rows = LedgerAudit.Rows(database);
                lock (gate)
                {
                    var lost = acknowledged.Where(r => !rows.Contains(r)).ToList();
                    Assert.True(lost.Count == 0, $"After kill {leg + 1} these acknowledged rows are gone:\n"
                        + string.Join("\n", lost));
                }
            }
            output.WriteLine("Granted: " + string.Join(", ", granted.Select(g => $"{g.Key} {g.Value}")));
            output.WriteLine("Rows by reason: " + string.Join(", ",
                LedgerAudit.Reasons(database).Select(r => $"{r.Key} {r.Value}")));
            // Each kind of grant came through at least once between the kills.
            foreach (var kind in Kinds)
                Assert.True(Granted(kind) > 0, $"No {kind} granted: "
                    + string.Join(", ", granted.Select(g => $"{g.Key} {g.Value}")));
        }
        finally
        {
            Penalty.Server.Storage.Database.ReleaseAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    int Granted(string kind)
    {
        lock (gate) return granted.GetValueOrDefault(kind);
    }

    /// <summary>One player for one start of the server: random errands until the server goes.</summary>
    void Play(int index, int port, IdentityCredential?[] identities, string database, int seed, CancellationToken stop)
    {
        var random = new Random(seed);
        TestPlayer? lobby = null, zone = null;
        try
        {
            identities[index] ??= TestPlayer.SignInAsync(port).GetAwaiter().GetResult();
            var identity = identities[index]!;
            lobby = TestPlayer.JoinAsync(port, identity: identity).GetAwaiter().GetResult();
            lobby.GivesUpOnLoss = true;
            zone = TestPlayer.JoinAsync(port, GameZone.Name, identity: identity).GetAwaiter().GetResult();
            zone.GivesUpOnLoss = true;
            var clock = Stopwatch.StartNew();
            var device = new MatchDevice(zone, () => clock.Elapsed.TotalSeconds * KilledServerChild.Speed);
            var id = identity.UserId;
            while (!stop.IsCancellationRequested)
            {
                var before = Mine(database, id);
                var kind = random.Next(7) switch
                {
                    6 => Bag(lobby, id, database, random),
                    0 => Daily(lobby, id),
                    1 => FreeCoins.ReadReply(lobby.Ask(FreeCoins.Exchange.Command, FreeCoins.Request(id))) != null
                        ? "free coins"
                        : null,
                    2 or 3 => Shop(lobby, id, random),
                    _ => Match(device, lobby, id, database, stop),
                };
                if (kind == null) continue;
                // The reply came after the commit: the rows it wrote are there to read.
                var after = Mine(database, id);
                Assert.True(after.Count > before.Count, $"{kind} was acknowledged with no new row for {id}");
                lock (gate)
                {
                    acknowledged.UnionWith(after);
                    granted[kind] = granted.GetValueOrDefault(kind) + 1;
                }
            }
        }
        catch (Exception e) when (e is not XunitException && stop.IsCancellationRequested || e is IOException
                                      or TimeoutException or HttpRequestException or ObjectDisposedException)
        {
            // The server was killed under the player: what it was asking for may or may not have been done.
        }
        finally
        {
            lobby?.Dispose();
            zone?.Dispose();
        }
    }

    static List<Row> Mine(string database, string userId) =>
        [.. LedgerAudit.Rows(database).Where(r => r.UserId == userId)];

    /// <summary>Today's reward of the strip, and the same claim again, which must grant nothing.</summary>
    static string? Daily(TestPlayer lobby, string id)
    {
        var (code, strip) = DailyRewardDetails.ReadReply(lobby.Ask(DailyRewardDetails.Exchange.Command,
            DailyRewardDetails.Request(id)));
        if (code != DailyRewardDetails.Accepted || strip == null) return null;
        var claimed = ClaimDailyReward.ReadReply(lobby.Ask(ClaimDailyReward.Exchange.Command,
            ClaimDailyReward.Request(id, strip.index)));
        if (claimed.Count == 0) return null;
        Assert.Empty(ClaimDailyReward.ReadReply(lobby.Ask(ClaimDailyReward.Exchange.Command,
            ClaimDailyReward.Request(id, strip.index))));
        return "daily";
    }

    /// <summary>The first bag on the shelf: its unlock started, or opened now with gems or an ad's skip, and its
    /// cards taken once it is ready, and taken again, which must be refused.</summary>
    static string? Bag(TestPlayer lobby, string id, string database, Random random)
    {
        var record = LedgerAudit.Record(database, id);
        var bag = record == null
            ? null
            : Json.Read<UserDetails>(record)?.bagDetails?.bags?.FirstOrDefault(b => !string.IsNullOrEmpty(b.bagId));
        if (bag == null) return null;
        if ((BagStatuses)bag.locked_status != BagStatuses.READY)
        {
            if (bag.locked_status == (int)BagStatuses.LOCKED && random.Next(2) == 0)
            {
                lobby.Ask(UnlockBag.Exchange.Command, UnlockBag.Request(id, bag.bagId));
                return null;
            }
            var (opened, _, _) = OpenBag.ReadReply(lobby.Ask(OpenBag.Exchange.Command,
                OpenBag.Request(id, 999, rewarded: random.Next(2) == 0, bag.bagId, 999)));
            if (!opened) return null;
        }
        ParamObject Read() => lobby.Ask(ReadCardsDetails.Exchange.Command,
            ReadCardsDetails.Request(id, 1, bag.bagId, ""));
        if (ReadCardsDetails.ReadReply(Read()) == null) return null;
        Assert.Null(ReadCardsDetails.ReadReply(Read()));
        return "bag";
    }

    static string? Shop(TestPlayer lobby, string id, Random random)
    {
        var offers = Content.Shop.Offers.Where(o => !o.isIAP && o.price > 0).ToList();
        var offer = offers[random.Next(offers.Count)];
        var reply = lobby.Ask(ShopTransaction.Exchange.Command,
            ShopTransaction.Request(id, offer.itemId, offer.itemType, 1, ShopTransaction.Succeeded));
        return reply.GetBool(LobbyWire.Result) ? "shop" : null;
    }

    /// <summary>A match of the first tier to its settlement, then its ad reward twice: paid once.</summary>
    string? Match(MatchDevice device, TestPlayer lobby, string id, string database, CancellationToken stop)
    {
        var before = Mine(database, id);
        device.ForgetMatch();
        device.Seek("tier1", [1, 0, 0]);
        var waited = Stopwatch.StartNew();
        while (device.Settled == null && !device.Cancelled)
        {
            if (stop.IsCancellationRequested) return null;
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "A match did not end: "
                + string.Join(",", device.Heard.TakeLast(20)));
            device.Pump();
            Thread.Sleep(2);
        }
        if (device.Settled == null) return null;
        device.ForgetMatch();
        var after = Mine(database, id);
        Assert.True(after.Count > before.Count, $"A settled match wrote no row for {id}");
        lock (gate)
        {
            acknowledged.UnionWith(after);
            granted["match"] = granted.GetValueOrDefault("match") + 1;
        }
        var claim = Requests.Standard(id, "user_operation", "coins_delta_change_update")
            .PutLong("current_coins", 99_999_999).PutLong("total_coins", 99_999_999);
        if (lobby.Ask("update_data", claim).GetInt(LobbyWire.AckMessage) != 200) return null;
        Assert.NotEqual(200, lobby.Ask("update_data", claim).GetInt(LobbyWire.AckMessage));
        return "ad reward";
    }

}

/// <summary>The server of <see cref="KilledServerTests"/>, in a process of its own that the test kills.</summary>
public static class KilledServerChild
{
    /// <summary>Server seconds to a real second: a match and its timers pass in a few real seconds.</summary>
    public const double Speed = 20;

    const string Listening = "listening on ";

    /// <summary>The server started on a port of its own choosing, given in <paramref name="port"/>.</summary>
    public static Process Start(string folder, DateTimeOffset now, out int port)
    {
        var child = Scenario.StartChild(typeof(KilledServerChild), nameof(Serve), folder,
            now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        var errors = child.StandardError.ReadToEndAsync();
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(Listening, StringComparison.Ordinal))
            {
                port = int.Parse(line[Listening.Length..], CultureInfo.InvariantCulture);
                return child;
            }
        child.WaitForExit();
        throw new InvalidOperationException("The server did not start: " + errors.GetAwaiter().GetResult());
    }

    /// <summary>Kills the server however a block ends, so that a failed check leaves no server running.</summary>
    public static IDisposable Killed(Process child) => new Disposer(() =>
    {
        if (child.HasExited) return;
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
    });

    sealed class Disposer(Action dispose) : IDisposable
    {
        public void Dispose() => dispose();
    }

    public static void Serve(string folder, string nowMs)
    {
        var clock = new QuickClock(DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(nowMs,
            CultureInfo.InvariantCulture)), Speed);
        var server = ServerHost.StartAsync(new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = folder,
            Clock = clock,
            ConsoleLog = false,
        }).GetAwaiter().GetResult();
        Console.WriteLine(Listening + server.Port.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }
}

/// <summary>A clock that runs <paramref name="speed"/> times as fast as the real one from
/// <paramref name="start"/>, its timers and timestamps alike.</summary>
sealed class QuickClock(DateTimeOffset start, double speed) : TimeProvider
{
    readonly long origin = Stopwatch.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => start + Stopwatch.GetElapsedTime(origin) * speed;

    public override long GetTimestamp() => (long)((Stopwatch.GetTimestamp() - origin) * speed);

    public override long TimestampFrequency => Stopwatch.Frequency;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        new Scaled(System.CreateTimer(callback, state, Scale(dueTime), Scale(period)), speed);

    TimeSpan Scale(TimeSpan span) => span == Timeout.InfiniteTimeSpan ? span : span / speed;

    sealed class Scaled(ITimer timer, double speed) : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period) => timer.Change(
            dueTime == Timeout.InfiniteTimeSpan ? dueTime : dueTime / speed,
            period == Timeout.InfiniteTimeSpan ? period : period / speed);

        public void Dispose() => timer.Dispose();

        public ValueTask DisposeAsync() => timer.DisposeAsync();
    }
}
