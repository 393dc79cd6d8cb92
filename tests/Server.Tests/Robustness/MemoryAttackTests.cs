using System.Diagnostics;
using System.Net;
using Penalty.Rules.Net;
using Penalty.Server.Zones;
using Penalty.Testing;
using Xunit.Abstractions;

namespace Penalty.Tests.Server;

/// <summary>Runs alone: it measures the process's memory, which other tests would move.</summary>
[CollectionDefinition(nameof(MemoryAttackTests), DisableParallelization = true)]
public sealed class AloneCollection;

/// <summary>
/// A few hundred hostile connections and a score of huge sign-in bodies at once cost the server a bounded amount of
/// memory, each is refused or cut off cheaply, and an honest player is served as quickly as ever meanwhile.
/// </summary>
[Collection(nameof(MemoryAttackTests))]
public sealed class MemoryAttackTests(ITestOutputHelper output)
{
    /// <summary>The most the process may grow by while the attack holds on.</summary>
    const long MemoryRoomMb = 400;

    /// <summary>The honest player's replies at the 90th percentile: the server's shot-reply bar, or on a machine
    /// too busy for it, no slower than three times the same player's replies just before or just after the attack
    /// (the benchmark holds the 99th to the bar).</summary>
    const double ReplyBarMs = 20, BusyFactor = 3;

    static double Ninetieth(List<double> times) => times.Order().ElementAt(times.Count * 9 / 10);

    static List<double> Replies(TestPlayer player, Func<bool> until)
    {
        var replies = new List<double>();
        while (!until())
        {
            var asked = Stopwatch.GetTimestamp();
            player.Ask("online_players_count", new ParamObject());
            replies.Add(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
            Thread.Sleep(20);
        }
        return replies;
    }

    [Fact]
    public async Task A_few_hundred_hostile_connections_keep_the_server_small_and_an_honest_player_served()
    {
        var limits = ZoneLimits.Default with { MessageTime = TimeSpan.FromSeconds(2) };
        await using var server = await TestServer.StartAsync(limits);
        using var honest = await TestPlayer.JoinAsync(server);
        var quiet = Stopwatch.StartNew();
        var unattacked = Ninetieth(Replies(honest, () => quiet.Elapsed > TimeSpan.FromSeconds(2)));
        var attacker = new ServerAttack(server.Port);
        GC.Collect();
        var before = Process.GetCurrentProcess().WorkingSet64;
        long peak = before;
        using var sampling = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            while (!sampling.IsCancellationRequested)
            {
                peak = Math.Max(peak, Environment.WorkingSet);
                await Task.Delay(20);
            }
        });
        var attack = attacker.RunAsync(new ServerAttack.Sizes(), TimeSpan.FromSeconds(8));
        var replies = Replies(honest, () => attack.IsCompleted);
        var outcome = await attack;
        await sampling.CancelAsync();
        await sampler;
        // The machine's own business is measured on both sides of the attack: load that came or went meanwhile is
        // not the attack's.
        var after = Stopwatch.StartNew();
        unattacked = Math.Max(unattacked, Ninetieth(Replies(honest, () => after.Elapsed > TimeSpan.FromSeconds(2))));

        replies.Sort();
        var (median, p90, p99) = (replies[replies.Count / 2], replies[replies.Count * 9 / 10],
            replies[replies.Count * 99 / 100]);
        var grown = (peak - before) >> 20;
        output.WriteLine($"{outcome.Opened} opened, {outcome.Closed} closed by the server, {outcome.Refused} refused; "
            + $"bodies: {string.Join(",", outcome.Bodies.GroupBy(b => b).Select(g => $"{g.Key}x{g.Count()}"))}, "
            + $"at most {outcome.BodyBytesSent.Max() >> 20} MB of one sent; "
            + $"grew {grown} MB at most; {replies.Count} honest replies: median {median:0.0} ms, 90th {p90:0.0}, "
            + $"99th {p99:0.0}; without the attack, 90th {unattacked:0.0}");
        Assert.Equal(new ServerAttack.Sizes().Connections, outcome.Opened);
        Assert.Equal(outcome.Opened, outcome.Closed);
        // Each body is refused with 413, or, on a machine too busy to hear the answer before the connection goes,
        // cut off long before its end: a server that read the bodies would have had them whole.
        Assert.All(outcome.Bodies.Zip(outcome.BodyBytesSent), b => Assert.True(
            b.First == HttpStatusCode.RequestEntityTooLarge || (b.First == null && b.Second < ServerAttack.BodyBytes / 2),
            $"a body was answered {b.First?.ToString() ?? "with nothing"} after {b.Second >> 20} MB of it went out"));
        Assert.True(grown < MemoryRoomMb, $"the process grew by {grown} MB");
        Assert.True(p90 < Math.Max(ReplyBarMs, BusyFactor * unattacked),
            $"the honest player's 90th percentile was {p90:0.0} ms, and {unattacked:0.0} ms without the attack");
    }
}
