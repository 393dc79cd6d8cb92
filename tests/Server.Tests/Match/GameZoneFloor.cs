using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Net;
using Penalty.Server.Match;
using Penalty.Server.Storage;
using Penalty.Server.Zones;
using Penalty.Testing;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Tests.Server.Match;

/// <summary>
/// A server and the devices playing on it over real sockets, on a clock the test moves: each device starts with
/// <see cref="StartingCoins"/> at level 12, and the books are in storage to check. The clock starts at noon, so a
/// match's day (its daily challenges, its boards) is the day it started on.
/// </summary>
public abstract class GameZoneFloor : IAsyncLifetime
{
    protected const long StartingCoins = 5000;
    protected readonly ManualClock clock = new(ManualClock.RunDayNoon);
    protected TestServer server = null!;
    protected readonly List<MatchDevice> devices = [];
    protected double elapsed;

    public async Task InitializeAsync() =>
        server = await TestServer.StartAsync(clock: ServerClock, matchRound: MatchRound);

    /// <summary>The clock the server runs on: <see cref="clock"/> itself, or one made over it.</summary>
    protected virtual TimeProvider ServerClock => clock;

    /// <summary>What every match's loop runs with each round of its work; nothing unless a test says.</summary>
    protected virtual Action<string>? MatchRound => null;

    public async Task DisposeAsync()
    {
        foreach (var d in devices) d.Player.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>A device of a new player, or a second connection of <paramref name="identity"/>'s.</summary>
    /// <param name="sendQueue">The messages its client may hold unsent (see <see cref="TestPlayer.JoinAsync(int,
    /// string, byte[], Penalty.Services.Identity.IdentityCredential, int?)"/>).</param>
    protected async Task<MatchDevice> Device(Penalty.Services.Identity.IdentityCredential? identity = null,
        int? sendQueue = null)
    {
        var player = await TestPlayer.JoinAsync(server.Port, GameZone.Name, identity: identity, sendQueue: sendQueue);
        if (identity != null) return Added(new MatchDevice(player, () => elapsed));
        Books.Set(server.Database, player.UserId, StartingCoins);
        server.Database.Write(tx =>
        {
            var account = tx.Find(player.UserId)!;
            account.level = 12;
            tx.Save(account, clock);
        });
        return Added(new MatchDevice(player, () => elapsed));
    }

    MatchDevice Added(MatchDevice device)
    {
        devices.Add(device);
        return device;
    }

    /// <summary>Two devices seek the same tier and are paired with each other. The server's clock stands still until
    /// both hear their opponent: a clock racing ahead of a loaded machine would run out the pair's wait for
    /// "player_joined" before either device's reached the server, and drop them both.</summary>
    protected void SeekEachOther(MatchDevice a, MatchDevice b, int[]? aModes = null, int[]? bModes = null,
        string group = "tier1")
    {
        a.Seek(group, aModes ?? [1, 0, 0]);
        b.Seek(group, bModes ?? [1, 0, 0]);
        WithoutTime(() => a.Opponent != null && b.Opponent != null, "the two were not paired");
    }

    /// <summary>Two devices of the same tier put in one room, the second of which never says it listens; the
    /// server's clock has not moved since it paired them.</summary>
    protected async Task<(MatchDevice Listening, MatchDevice Silent)> PairedWithASilentOne()
    {
        var (a, b) = (await Device(), await Device());
        b.Announces = false;
        a.Seek("tier1", [1, 0, 0]);
        Listening(a);
        b.Seek("tier1", [1, 0, 0]);
        // Paired into a's room before a's own wait can run out.
        WithoutTime(() => b.RoomId != 0);
        return (a, b);
    }

    /// <summary>Waits, the clock standing still, until the server has handled the device's "player_joined": a
    /// connection's messages are handled in order, so the answer to one sent after it comes after it.</summary>
    protected void Listening(MatchDevice d)
    {
        WithoutTime(() => d.RoomId != 0, "never put in a room");
        var answers = d.Heard.Count(h => h == C.UpdateUserWinHistory);
        d.SendZone(C.UserWinHistory, new ParamObject().PutUtfString(MatchKeys.UserId, d.Player.UserId));
        WithoutTime(() => d.Heard.Count(h => h == C.UpdateUserWinHistory) > answers, "the server never answered");
    }

    /// <summary>Moves the server's clock on until <paramref name="until"/> holds, at most
    /// <paramref name="maxSeconds"/> of the server's time. What fell due by then may still be on its way (a loaded
    /// machine does the server's work in real time behind a clock that races ahead), so at the limit the clock
    /// stands still and the server is given real time to finish.</summary>
    protected void Drive(Func<bool> until, double maxSeconds = 1200)
    {
        var end = elapsed + maxSeconds;
        while (!until())
        {
            if (elapsed >= end)
            {
                WithoutTime(until, $"the match did not get there within {maxSeconds} s of the server's time");
                return;
            }
            clock.Advance(TimeSpan.FromMilliseconds(50));
            elapsed += 0.05;
            Thread.Sleep(1);
            foreach (var d in devices) d.Pump();
        }
    }

    /// <summary>Lets the server work in real time, its clock standing still, until <paramref name="until"/> holds.
    /// </summary>
    protected void WithoutTime(Func<bool> until, string failure = "never heard without the clock moving")
    {
        // A guard against a reply that never comes, not a pace: the wait ends as soon as it holds.
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(30), failure + "; heard: "
                + string.Join(" | ", devices.Select(d => string.Join(",", d.Heard.TakeLast(12)))));
            Thread.Sleep(1);
            foreach (var d in devices) d.Pump();
        }
    }

    protected UserDetails Account(MatchDevice d) => server.Database.Write(tx => tx.Find(d.Player.UserId)!);

    protected void AssertBalanced(params MatchDevice[] players)
    {
        foreach (var d in players) Books.AssertBalanced(server.Database, d.Player.UserId);
    }

    protected List<MatchResult?> Results(MatchDevice d) => [server.Database.Write(tx => tx.LastMatch(d.Player.UserId))];
}
