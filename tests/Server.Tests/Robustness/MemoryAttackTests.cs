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

    /// <summary>The honest player's replies: the server's shot-reply bar, at the 90th percentile of a loaded test
    /// machine (the benchmark holds the 99th to it).</summary>
    const double ReplyBarMs = 20;

    [Fact]
    public async Task A_few_hundred_hostile_connections_keep_the_server_small_and_an_honest_player_served()
    {
        var limits = ZoneLimits.Default with { MessageTime = TimeSpan.FromSeconds(2) };
        await using var server = await TestServer.StartAsync(limits);
        using var honest = await TestPlayer.JoinAsync(server);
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
        var replies = new List<double>();
        var attack = attacker.RunAsync(new ServerAttack.Sizes(), TimeSpan.FromSeconds(8));
        while (!attack.IsCompleted)
        {
            var asked = Stopwatch.GetTimestamp();
            honest.Ask("online_players_count", new ParamObject());
            replies.Add(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
            await Task.Delay(20);
        }
        var outcome = await attack;
        await sampling.CancelAsync();
        await sampler;

        replies.Sort();
        var (median, p90, p99) = (replies[replies.Count / 2], replies[replies.Count * 9 / 10],
            replies[replies.Count * 99 / 100]);
        var grown = (peak - before) >> 20;
        output.WriteLine($"{outcome.Opened} opened, {outcome.Closed} closed by the server, {outcome.Refused} refused; "
            + $"bodies: {string.Join(",", outcome.Bodies.GroupBy(b => b).Select(g => $"{g.Key}x{g.Count()}"))}; "
            + $"grew {grown} MB at most; {replies.Count} honest replies: median {median:0.0} ms, 90th {p90:0.0}, "
            + $"99th {p99:0.0}");
        Assert.Equal(new ServerAttack.Sizes().Connections, outcome.Opened);
        Assert.Equal(outcome.Opened, outcome.Closed);
        Assert.All(outcome.Bodies, b => Assert.Equal(HttpStatusCode.RequestEntityTooLarge, b));
        Assert.True(grown < MemoryRoomMb, $"the process grew by {grown} MB");
        Assert.True(p90 < ReplyBarMs, $"the honest player's 90th percentile was {p90:0.0} ms");
    }
}
