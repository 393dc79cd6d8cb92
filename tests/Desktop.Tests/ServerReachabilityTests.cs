/*
 * Checks how the game decides whether its server can be reached. Offline play and the embedded
 * server have fixed answers, while a named server is probed, by a real TCP connection or by a
 * probe the test passes in. Current gives the last known answer at once and may start a probe in
 * the background; CheckAsync waits for a fresh one. Most of the tests steer their probes through
 * counters and hand-completed tasks, so that the order of probe and check is decided by the test.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Penalty.Services;
using Penalty.Services.Desktop;
using Penalty.Testing;

namespace Penalty.Tests.Desktop;

public class ServerReachabilityTests
{
    static LaunchOptions Options(ServerAddress? server = null, bool offline = false) =>
        new() { DataFolder = "/tmp/unused", Server = server, Offline = offline };

    [Fact]
    public async Task OfflineNeverReachesAndTheEmbeddedServerAlwaysDoes()
    {
        var probes = 0;
        Task<bool> Probe(ServerAddress _, CancellationToken __)
        {
            probes++;
            return Task.FromResult(true);
        }

        // A server is named here as well, to show that offline wins over it. The count of zero at
        // the end proves that neither fixed answer needed a probe.
        var offline = new ServerReachability(Options(new ServerAddress("localhost", 1), offline: true), Probe);
        Assert.Equal(NetworkReachability.NotReachable, offline.Current);
        Assert.Equal(NetworkReachability.NotReachable, await offline.CheckAsync());
        Assert.True(offline.Answered);

        var embedded = new ServerReachability(Options(), Probe);
        Assert.Equal(NetworkReachability.ViaLocalNetwork, embedded.Current);
        Assert.Equal(NetworkReachability.ViaLocalNetwork, await embedded.CheckAsync());
        Assert.True(embedded.Answered);
        Assert.Equal(0, probes);
    }

    [Fact]
    public async Task ANamedServerIsReachableWhenATcpConnectionOpens()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Binding to port 0 lets the system pick a free port, so the number has to be read back
        // after the start.
        var open = ((IPEndPoint)listener.LocalEndpoint).Port;
        var reachable = new ServerReachability(Options(new ServerAddress("127.0.0.1", open)));
        Assert.Equal(NetworkReachability.ViaLocalNetwork, await reachable.CheckAsync());
        Assert.Equal(NetworkReachability.ViaLocalNetwork, reachable.Current);

        // A port held bound but not listening refuses connections, and no other program can take it meanwhile.
        using var bound = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        bound.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var refused = ((IPEndPoint)bound.LocalEndPoint!).Port;
        var closed = new ServerReachability(Options(new ServerAddress("127.0.0.1", refused)));
        Assert.Equal(NetworkReachability.NotReachable, await closed.CheckAsync());
        Assert.True(closed.Answered);
    }

    [Fact]
    public async Task ReadingNeverWaitsAndAnOldAnswerIsCheckedAgainInTheBackground()
    {
        var clock = new ManualClock(DateTimeOffset.UnixEpoch);
        var answer = new TaskCompletionSource<bool>();
        var probes = 0;
        // Reads the variable answer at the moment of the call, so replacing it later leaves the
        // next probe pending without touching earlier ones.
        Task<bool> Probe(ServerAddress _, CancellationToken __)
        {
            Interlocked.Increment(ref probes);
            return answer.Task;
        }

        var reachability = new ServerReachability(Options(new ServerAddress("game.example", 9933)), Probe, clock);
        // Until the first probe ends, "not reachable" is said without having asked.
        Assert.Equal(NetworkReachability.NotReachable, reachability.Current);
        Assert.False(reachability.Answered);
        answer.SetResult(true);
        Assert.Equal(NetworkReachability.ViaLocalNetwork, await reachability.CheckAsync());
        Assert.True(reachability.Answered);
        // Taken as a baseline because both the construction and the explicit check may have
        // probed; the test depends on the growth from here, not on the total.
        var afterFirst = probes;

        // Half a lifetime is still fresh, so reading must not probe. The full lifetime added
        // further down makes the answer one and a half lifetimes old.
        clock.Now += ServerReachability.AnswerLifetime / 2;
        Assert.Equal(NetworkReachability.ViaLocalNetwork, reachability.Current);
        Assert.Equal(afterFirst, probes);

        // Reading an old answer begins one probe in the background, however often it is read.
        answer = new TaskCompletionSource<bool>();
        clock.Now += ServerReachability.AnswerLifetime;
        // The new probe is still pending, yet the old answer comes back at once; waiting for the
        // probe here would hang the test.
        Assert.Equal(NetworkReachability.ViaLocalNetwork, reachability.Current);
        Assert.Equal(NetworkReachability.ViaLocalNetwork, reachability.Current);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref probes) > afterFirst, TimeSpan.FromSeconds(10)));
        answer.SetResult(true);
        // Leaves time for a wrongly started second probe to show up before the count is compared.
        await Task.Delay(50);
        Assert.Equal(afterFirst + 1, Volatile.Read(ref probes));
    }

    /// <summary>A check asked for after a failure: a probe that set out before it, and reached the server then,
    /// must not answer it.</summary>
    [Fact]
    public async Task ACheckIsAnsweredByAProbeBegunAfterItNotByOneAlreadyUnderWay()
    {
        var answers = new List<TaskCompletionSource<bool>>();
        Task<bool> Probe(ServerAddress _, CancellationToken __)
        {
            // Without this option SetResult could run the service's continuation inside the test's
            // own call, and the order under test would no longer be the test's.
            var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (answers) answers.Add(answer);
            return answer.Task;
        }
        // Waits until probe number i has begun, as probes start on other threads, and gives up
        // with a message after ten seconds rather than hanging.
        TaskCompletionSource<bool> Answer(int i)
        {
            var wait = Stopwatch.StartNew();
            while (true)
            {
                lock (answers)
                    if (answers.Count > i) return answers[i];
                Assert.True(wait.Elapsed < TimeSpan.FromSeconds(10), "probe " + i + " never began");
                Thread.Sleep(1);
            }
        }

        // The probe begun with the service is under way when the connection fails and the check is asked for.
        var reachability = new ServerReachability(Options(new ServerAddress("game.example", 9933)), Probe);
        var before = Answer(0);
        var check = reachability.CheckAsync();
        // The early probe says reachable and the one begun after the check says not. The check
        // must report the second, so NotReachable shows that the stale success was not used.
        before.SetResult(true);
        Answer(1).SetResult(false);
        Assert.Equal(NetworkReachability.NotReachable, await check.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public async Task ACheckCalledOffKeepsTheLastAnswerAndLeavesRoomForTheNext()
    {
        // A probe that may be called off never answers; the others reach the server.
        var mayBeCalledOff = 0;
        async Task<bool> Probe(ServerAddress _, CancellationToken cancel)
        {
            // A check without a token hands the probe one that cannot be cancelled, which answers
            // at once and sets the last known answer the later checks fall back on.
            if (!cancel.CanBeCanceled) return true;
            Interlocked.Increment(ref mayBeCalledOff);
            await Task.Delay(Timeout.Infinite, cancel);
            return false;
        }

        var reachability = new ServerReachability(Options(new ServerAddress("game.example", 9933)), Probe);
        Assert.Equal(NetworkReachability.ViaLocalNetwork, await reachability.CheckAsync());
        using var cancel = new CancellationTokenSource();
        var check = reachability.CheckAsync(cancel.Token);
        cancel.Cancel();
        // Calling off ends the check with the earlier answer instead of an exception.
        Assert.Equal(NetworkReachability.ViaLocalNetwork, await check);

        using var later = new CancellationTokenSource(TimeSpan.FromMilliseconds(50));
        Assert.Equal(NetworkReachability.ViaLocalNetwork, await reachability.CheckAsync(later.Token));
        // Two means that the second check got a probe of its own; had the cancelled one still held
        // the place, the count would have stayed at one.
        Assert.Equal(2, mayBeCalledOff);
    }
}
