using System.Diagnostics;
using System.Globalization;
using Penalty.Rules.Net;
using Penalty.Server.Content;
using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Server.Zones;
using Penalty.Testing;
using Penalty.Tests.Server.Match;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Tests.Server.Robustness;

/// <summary>
/// The server program stopped outright for longer than the pair's wait for an announcement, as its collector or a
/// machine with no core to spare stops it, just after it has put two players in a room: what it could not read
/// while stopped does not count against them.
/// </summary>
public sealed class StoppedServerTests
{
    static readonly double Wait = ServerContent.Load(ServerContent.DefaultFolder).Match.timing.botAfterSeconds;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_pair_the_server_stopped_on_longer_than_their_wait_is_paired_once_it_hears_them()
    {
        var folder = Directory.CreateTempSubdirectory("server-stopped-").FullName;
        try
        {
            using var child = Scenario.StartChild(typeof(StoppedServerChild), nameof(StoppedServerChild.Serve), folder);
            using var killed = KilledServerChild.Killed(child);
            var port = Port(child);
            var database = new Database(Path.Combine(folder, ServerOptions.DatabaseFile));
            var clock = Stopwatch.StartNew();
            var (a, b) = (await Device(port, database, clock), await Device(port, database, clock));
            b.Announces = false;
            a.Seek("tier1", [1, 0, 0]);
            b.Seek("tier1", [1, 0, 0]);
            Until([a, b], () => a.RoomId != 0 && b.RoomId != 0 && a.RoomId == b.RoomId);

            // Stopped past the pair's wait before the silent one's announcement could reach it, which it then hears
            // a moment after it goes on: well within the wait, by the server's own working time.
            Assert.Equal(0, Signal(child.Id, "STOP"));
            try
            {
                Thread.Sleep(TimeSpan.FromSeconds(Wait + 1.5));
            }
            finally
            {
                Assert.Equal(0, Signal(child.Id, "CONT"));
            }
            Thread.Sleep(300);
            b.SendRoom(C.PlayerJoined, new ParamObject().PutUtfString(K.UserId, b.Player.UserId).PutInt(K.Tier, 1));
            Until([a, b], () => (a.Opponent != null && b.Opponent != null) || a.Cancelled || b.Cancelled);

            Assert.False(b.Cancelled, "the silent one was dropped: " + string.Join(",", b.Heard));
            Assert.False(a.Opponent!.GetBool(K.BotGameShort));
            Assert.False(b.Opponent!.GetBool(K.BotGameShort));
            foreach (var d in new[] { a, b }) d.Player.Dispose();
        }
        finally
        {
            Database.ReleaseAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task<MatchDevice> Device(int port, Database database, Stopwatch clock)
    {
        var player = await TestPlayer.JoinAsync(port, GameZone.Name);
        Books.Set(database, player.UserId, 5000);
        database.Write(tx =>
        {
            var account = tx.Find(player.UserId)!;
            account.level = 12;
            tx.Save(account, TimeProvider.System);
        });
        return new MatchDevice(player, () => clock.Elapsed.TotalSeconds);
    }

    static void Until(MatchDevice[] devices, Func<bool> done)
    {
        var wall = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(wall.Elapsed < Patience, "never got there; heard: "
                + string.Join(" | ", devices.Select(d => string.Join(",", d.Heard))));
            Thread.Sleep(1);
            foreach (var d in devices) d.Pump();
        }
    }

    static int Port(Process child)
    {
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(StoppedServerChild.Listening, StringComparison.Ordinal))
                return int.Parse(line[StoppedServerChild.Listening.Length..], CultureInfo.InvariantCulture);
        throw new InvalidOperationException("The server did not start: " + child.StandardError.ReadToEnd());
    }

    /// <summary>Sends the process a signal by the system's own command; its exit code.</summary>
    static int Signal(int pid, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }
}

/// <summary>The server of <see cref="StoppedServerTests"/>: the program's host on the machine's own clock, in a
/// process of its own that the test stops.</summary>
public static class StoppedServerChild
{
    public const string Listening = "listening on ";

    public static void Serve(string folder)
    {
        var server = ServerHost.StartAsync(new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = folder,
            ConsoleLog = false,
        }).GetAwaiter().GetResult();
        Console.WriteLine(Listening + server.Port.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }
}
