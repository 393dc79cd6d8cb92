/*
 * Checks how the server starts, stops and survives being killed. The tests of a failed start, the
 * key file and a plain stop call the server's code directly; those of a kill and a terminate
 * signal run it as a separate process, because they end that process. Each test that needs files
 * works in a temporary folder, which it deletes at the end whatever the outcome, after ending the
 * process and letting go of the database where it used them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Penalty.Rules.Net;
using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Services.GameServer;

namespace Penalty.Tests.Server;

public sealed class HostingTests
{
    [Theory]
    [InlineData("the port taken")]
    [InlineData("a signing key too short")]
    public async Task A_start_that_fails_after_opening_the_database_says_why_and_closes_it(string fault)
    {
        // Port 0 has the system pick a free port. The listener holds it for the whole test, in
        // both cases, so IsPortTaken must report it in both.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        var port = ((IPEndPoint)squatter.LocalEndpoint).Port;
        var folder = Directory.CreateTempSubdirectory("server-test-").FullName;
        var options = new ServerOptions
        {
            Urls = fault == "the port taken" ? $"http://127.0.0.1:{port}" : "http://127.0.0.1:0",
            DataFolder = folder,
            ConsoleLog = false,
        };
        // The bad key is written before the start, so that the server finds a key file of three
        // bytes instead of making its own.
        if (fault == "a signing key too short")
            File.WriteAllBytes(Path.Combine(folder, Penalty.Server.Identity.SigningKey.FileName), [1, 2, 3]);
        try
        {
            var failure = await Assert.ThrowsAsync<ServerStartException>(() => ServerHost.StartAsync(options));

            Assert.Contains(fault == "the port taken" ? "already in use" : "too short", failure.Message);
            Assert.True(ServerHost.IsPortTaken(port));
            // The write-ahead log goes once the last connection to the file has closed.
            Assert.True(File.Exists(options.DatabasePath), "The database was never opened");
            Assert.False(File.Exists(options.DatabasePath + "-wal"), "The database is still open");
        }
        finally
        {
            // Comes before the delete, because Windows does not remove a file that is still open.
            Database.ReleaseAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void The_signing_key_file_is_readable_by_its_owner_only()
    {
        if (OperatingSystem.IsWindows()) throw new SkipException("file modes are a Unix matter");
        var folder = Directory.CreateTempSubdirectory("server-test-").FullName;
        try
        {
            var key = Penalty.Server.Identity.SigningKey.FromSetting(null, folder);
            // The second call must give the key the first one left in the folder; a new key at
            // each call would make the two differ.
            var again = Penalty.Server.Identity.SigningKey.FromSetting(null, folder);

            Assert.Equal(key, again);
            // Compares the whole mode, so one extra bit for the group or for others fails the test
            // as surely as a missing one.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(folder, Penalty.Server.Identity.SigningKey.FileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_server_killed_mid_write_keeps_everything_it_acknowledged()
    {
        // The names run from Name000 to Name399. The three digits make the ordinal order of the
        // names the order in which they were sent, which the last check relies on.
        const int Names = 400;
        var folder = Directory.CreateTempSubdirectory("server-kill-").FullName;
        using var process = TestServer.StartProgram(folder);
        var acknowledged = new List<string>();
        try
        {
            var port = await TestServer.ListeningPort(process);
            var identity = await TestPlayer.SignInAsync(port);
            // The names go out in one burst, faster than the socket may write them on a busy machine: the queue
            // holds them all, so that the client does not give the connection up as fallen behind.
            var settings = new GameServerSettings
            {
                Host = "127.0.0.1",
                Port = port,
                Token = () => identity.Token,
                SendQueueCapacity = 2 * Names,
            };
            using var client = new GameServerClient(settings, "UIExtension");
            var replies = new List<ExtensionResponseEvent>();
            var connected = false;
            client.AddEventListener<ConnectionEvent>(e => connected = e.Success);
            client.AddEventListener<ExtensionResponseEvent>(replies.Add);
            client.Connect();
            Pump(client, () => connected);
            client.Login("");
            for (var i = 0; i < Names; i++)
                client.Send(new ExtensionRequest("update_name", Requests.Standard(identity.UserId, "user_operation",
                    "update_name").PutUtfString("update_name", $"Name{i:000}")));
            // Kill the server while it is still working through the names.
            Pump(client, () => replies.Count >= 50);
            // Ends the process at once, with no chance to finish a write or close the database.
            process.Kill();
            process.WaitForExit();
            // Takes in replies that reached the client before the kill but were not yet handed to
            // the listener; they are acknowledged as well.
            client.ProcessEvents();
            // A reply does not say which name it answers, so the accepted ones are numbered in the
            // order they came: 53 of them stand for Name000 to Name052.
            acknowledged.AddRange(replies.Where(r => r.Params.GetInt("ack_message") == 200)
                .Select((_, i) => $"Name{i:000}"));

            var database = new Database(Path.Combine(folder, ServerOptions.DatabaseFile));
            // Reads the name from the file the killed process left behind, not from anything the
            // client remembers.
            var stored = database.Write(tx => tx.Find(identity.UserId))!.userName!;

            Assert.NotEmpty(acknowledged);
            // A later name is fine, since a write may be stored without its reply getting out.
            // With Name052 acknowledged last, Name057 passes and Name051 fails.
            Assert.True(string.CompareOrdinal(stored, acknowledged[^1]) >= 0,
                $"{stored} is older than {acknowledged[^1]}");
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            Database.ReleaseAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Drives the client from the test's own thread until the condition holds, and throws once the
    /// players' usual patience is spent. The condition is checked first, so one already met returns
    /// without touching the client.
    /// </summary>
    static void Pump(GameServerClient client, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            if (watch.Elapsed > TestPlayer.Patience) throw new TimeoutException();
            client.ProcessEvents();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public async Task A_stopping_server_closes_its_connections_rather_than_wait_for_its_peers()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        // A grace far longer than the player's patience: only a server that closes the connection itself ends it.
        var stop = server.Running.StopAsync(TimeSpan.FromMinutes(10));
        player.Next<ConnectionLostEvent>();
        // The player's loss of connection is not enough: the stop itself must finish too.
        await stop;
    }

    /// <summary>How long the web host itself waits for open connections when it stops.</summary>
    static readonly TimeSpan HostShutdownTime = new Microsoft.Extensions.Hosting.HostOptions().ShutdownTimeout;

    [SkippableFact]
    public async Task A_server_told_to_terminate_with_a_player_connected_stops_and_exits_cleanly()
    {
        if (OperatingSystem.IsWindows()) throw new SkipException("a terminate signal is a Unix matter");
        var folder = Directory.CreateTempSubdirectory("server-term-").FullName;
        using var process = TestServer.StartProgram(folder);
        try
        {
            var port = await TestServer.ListeningPort(process);
            // A connected game never closes its connection by itself: the server must close it, within its own
            // grace, rather than wait for the host's far longer shutdown time with the signal spent.
            using var player = await TestPlayer.JoinAsync(port);
            // Process.Kill would end the server outright on Unix, so the terminate signal is sent
            // with the kill command.
            using var term = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]);
            await term.WaitForExitAsync();
            // Five seconds less than the host's own wait, so a server that merely sat that wait
            // out fails: a shutdown time of 30 seconds leaves 25.
            using var patience = new CancellationTokenSource(HostShutdownTime - TimeSpan.FromSeconds(5));
            await process.WaitForExitAsync(patience.Token);
            // A process that the signal had ended directly would not report zero.
            Assert.Equal(0, process.ExitCode);
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            Directory.Delete(folder, recursive: true);
        }
    }
}
