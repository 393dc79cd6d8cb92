/*
 * Opens AudioOutput on SDL's dummy driver, which needs no sound hardware, and on a driver that
 * does not exist. The mixer's PulledByDevice and RenderedFrames show whether a device is drawing
 * sound from it, and the log shows what was reported.
 */
using System.Diagnostics;
using Penalty.Desktop.Audio;
using Penalty.Engine;
using Penalty.Engine.Audio;

namespace Penalty.Tests.Scenarios.Audio;

/// <summary>SDL keeps process-wide state, so these share one collection with other tests that start it.</summary>
[Collection(Rendering.WindowCollection.Name)]
public class AudioOutputTests
{
    [Fact]
    public void TheDeviceThreadPullsTheMixerUntilTheOutputCloses()
    {
        var log = new Log();
        var mixer = new Mixer();
        using (var output = AudioOutput.TryOpen(mixer, log, driver: "dummy"))
        {
            Assert.NotNull(output);
            Assert.Equal("dummy", output.Driver);
            Assert.True(mixer.PulledByDevice);
            var clock = Stopwatch.StartNew();
            // The frames are rendered on another thread, so the test polls for a tenth of a second
            // of sound and gives up after ten seconds.
            while (mixer.RenderedFrames < Mixer.SampleRate / 10 && clock.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Sleep(10);
            Assert.True(mixer.RenderedFrames >= Mixer.SampleRate / 10, $"{mixer.RenderedFrames} frames rendered");
        }
        // Leaving the using block disposed the output, which must release the mixer.
        Assert.False(mixer.PulledByDevice);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void WithoutADeviceTheGameRunsSilentAfterOneLine()
    {
        var log = new Log();
        var mixer = new Mixer();
        Assert.Null(AudioOutput.TryOpen(mixer, log, driver: "no-such-driver"));
        Assert.False(mixer.PulledByDevice);
        Assert.Single(log.Lines);
        Assert.Contains("silent", log.Lines[0]);
    }
}
