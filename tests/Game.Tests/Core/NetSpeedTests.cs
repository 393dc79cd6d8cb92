/*
 * Checks the download speed measurement against a small HTTP server on this machine, and its
 * refusal of an address that is not a web address. The server runs on a background task and
 * answers exactly twenty requests, while the test thread keeps stepping the world until the
 * analytics recorder receives a rate.
 */
using System.Net;
using Penalty.Game.Core;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Core;

public class NetSpeedTests
{
    /// <summary>
    /// Stays null until a speed is reported, which lets the wait loop tell "not yet" from a rate of
    /// zero.
    /// </summary>
    sealed class SpeedRecorder : ICoreAnalytics
    {
        public double? Speed;
        public void NetworkSpeedEvent(double bytesPerSecond) => Speed = bytesPerSecond;
        public void AppQuit() { }
        public void AppPauseEvent(bool paused) { }
        public void QualityLevelEvent(int level) { }
        public void FirstInternetAvailableEvent(int kind) { }
        public void ClickedOnVote(int voted) { }
    }

    [Fact]
    public async Task TwentyDownloadsGiveTheMeanRateOnTheMainThread()
    {
        using var test = new TestWorld();
        var recorder = new SpeedRecorder();
        test.World.SetService<ICoreAnalytics>(recorder);
        using var server = new HttpListener();
        var port = Penalty.Desktop.EmbeddedServer.FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        var served = 0;
        var serving = Task.Run(() =>
        {
            // Each reply is 100 KiB, so twenty make 2,000 KiB.
            var file = new byte[100 * 1024];
            for (; served < 20; served++)
            {
                var context = server.GetContext();
                context.Response.OutputStream.Write(file);
                context.Response.Close();
            }
        });
        var speed = test.Add(new CheckNetSpeed { testFileAddress = $"http://127.0.0.1:{port}/test.bin" });

        speed.LogNetSpeed();
        // The downloads take real time, more of it on a busy machine than any count of frames would allow.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (recorder.Speed == null && patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(10);
            // Stepping frames is what lets a result meant for the main thread arrive there;
            // sleeping alone would not deliver it.
            test.World.Frame(0.01);
        }

        Assert.True(recorder.Speed > 0);
        // The task ends only after the twentieth reply, so the count is final when it is read.
        await serving;
        Assert.Equal(20, served);
    }

    [Fact]
    public async Task AnAddressThatIsNoWebAddressEndsTheMeasurementWithoutAResult()
    {
        using var test = new TestWorld();
        var speed = test.Add(new CheckNetSpeed { testFileAddress = "file:///etc/passwd" });
        // Without a completed measurement the estimate is 0.
        Assert.Equal(0, speed.GetEstimatedBandwidth());
        await Assert.ThrowsAsync<InvalidOperationException>(speed.GetCustomBandwidth);
    }
}
