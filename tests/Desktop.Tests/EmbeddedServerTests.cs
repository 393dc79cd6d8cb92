using Penalty.Desktop;
using Penalty.Desktop.Options;

namespace Penalty.Tests.Desktop;

public class EmbeddedServerTests
{
    const int Port = 19883;

    /// <summary>The game's frame: work posted to it waits until the frame runs it, which it never does while the
    /// frame itself waits.</summary>
    sealed class FrameContext : SynchronizationContext
    {
        public int Posted;
        public override void Post(SendOrPostCallback d, object? state) => Interlocked.Increment(ref Posted);
    }

    [Fact]
    public void AServerStartedAndStoppedInsideAFrameNeverWaitsOnThatFrame()
    {
        var folder = Path.Combine(Path.GetTempPath(), "embedded-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchCommandLine().Parse([], folder).Options!;
        var server = new EmbeddedServer(options, Port);
        var context = new FrameContext();
        Exception? failure = null;
        // The game restarts its server from a frame when the game whose server it used has quit, and stops it
        // from a frame when the player quits; both must finish without the frame running anything meanwhile.
        var frame = new Thread(() =>
        {
            SynchronizationContext.SetSynchronizationContext(context);
            try
            {
                Assert.NotNull(server.Start().Server);
                server.Stop();
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        { IsBackground = true };
        frame.Start();
        var ended = frame.Join(TimeSpan.FromSeconds(60));
        try
        {
            Assert.True(ended, "stopping the server waited on the frame that stops it");
            Assert.Null(failure);
        }
        finally
        {
            if (ended) Directory.Delete(folder, recursive: true);
        }
    }
}
