using Penalty.Desktop;
using Penalty.Desktop.Options;
using Penalty.Services;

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

    [Fact]
    public void AGameSharesTheServerOfItsOwnFolderOnlyAndRunsItsOwnBesideAnotherFolders()
    {
        const int usual = 19884;
        var root = Path.Combine(Path.GetTempPath(), "embedded-" + Guid.NewGuid().ToString("N"));
        LaunchOptions Options(string folder, params string[] arguments) =>
            new LaunchCommandLine().Parse(arguments, Path.Combine(root, folder)).Options!;
        var first = new EmbeddedServer(Options("a"), usual);
        var profile = new EmbeddedServer(Options("a", "--profile", "second"), usual);
        var stranger = new EmbeddedServer(Options("b"), usual);
        try
        {
            var runs = first.Start();
            Assert.NotNull(runs.Server);
            Assert.Equal(usual, runs.Options.Server!.Port);

            // A profile of the same folder plays against the same accounts.
            var shares = profile.Start();
            Assert.Null(shares.Server);
            Assert.Equal(usual, shares.Options.Server!.Port);

            // Another folder's accounts are not on the first game's server: it gets a server of its own.
            var own = stranger.Start();
            Assert.NotNull(own.Server);
            Assert.NotEqual(usual, own.Options.Server!.Port);
            Assert.Equal(own.Server!.Port, own.Options.Server.Port);
            Assert.False(own.Options.Offline);
        }
        finally
        {
            stranger.Stop();
            profile.Stop();
            first.Stop();
            Directory.Delete(root, recursive: true);
        }
    }
}
