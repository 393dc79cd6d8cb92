/*
 * Checks playback by rendering a Mixer by hand and measuring the samples that come out. Each test
 * takes its own MixerFixture, starts sources on it and calls Render, which is what moves playback
 * forward; only the frame loop test lets World.Frame do that. Output is interleaved stereo, so
 * frame i has its left sample at 2 * i, and positions are counted in frames of Rate per second.
 * Levels are judged by root mean square, and starts and ends by the first and last frame above a
 * threshold.
 */
using Penalty.Engine.Audio;
using static Penalty.Tests.Engine.Audio.MixerFixture;

namespace Penalty.Tests.Engine.Audio;

public class MixerTests
{
    [Fact]
    public void AClipPlaysToItsEndAndStops()
    {
        using var f = new MixerFixture();
        var source = f.Source(Sine(0.25));
        source.Play();
        Assert.True(source.IsPlaying);
        var output = f.Render(0.5);
        var (first, last) = Sounding(output);
        // A sine starts at exactly 0, so the first frame above the threshold comes slightly after
        // frame 0.
        Assert.InRange(first, 0, 2);
        // The clip holds 110 whole periods and so ends near zero. The last loud frame may
        // therefore come a little before the clip's real end.
        Assert.InRange(last, Rate / 4 - 60, Rate / 4);
        Assert.False(source.IsPlaying);
        // A sine of amplitude 0.5 has a root mean square of 0.5 / √2, about 0.354.
        Assert.Equal(0.5 / Math.Sqrt(2), Rms(output, 0, Rate / 4), 2);
    }

    [Fact]
    public void ALoopGoesOnPastItsEndWithoutAGap()
    {
        using var f = new MixerFixture();
        var source = f.Source(Sine(0.1, hertz: 100), loop: true);
        source.Play();
        var output = f.Render(0.35);
        Assert.True(source.IsPlaying);
        // Ten whole periods per pass: the output is the same sine throughout.
        for (var i = 0; i < output.Length / 2; i++)
            Assert.Equal(0.5 * Math.Sin(2 * Math.PI * 100 * i / Rate), output[2 * i], 3);
    }

    [Fact]
    public void AStereoLoopKeepsEachChannelSampleForSampleWhateverTheBlocks()
    {
        using var f = new MixerFixture();
        // Two different ramps, over a length that is no multiple of any block, so the loop wraps inside blocks.
        const int Frames = 1001, Delay = 7;
        var samples = new float[Frames * 2];
        // The ramps differ in period (97 and 89 frames) and in sign, so swapped channels or a slip
        // of one frame would show.
        for (var i = 0; i < Frames; i++) (samples[2 * i], samples[2 * i + 1]) = (i % 97 / 200f, -(i % 89) / 200f);
        var clip = new AudioClip("ramps", samples, channels: 2);
        // Compared with the decoded clip rather than the made samples, so the rounding of storage
        // does not count as a mixer error.
        var expected = clip.Decode();
        f.Source(clip, loop: true).PlayDelayed((double)Delay / Rate);
        var output = new List<float>();
        // The blocks add up to 3634 frames: 7 of delay, three full passes of 1001 and 624 more.
        // Play starts inside the second block, and the first wrap, at output frame 1008, falls
        // inside the third.
        foreach (var frames in new[] { 3, 37, 1029, 16, 500, 2048, 1 })
        {
            var block = new float[frames * 2];
            f.Mixer.Render(block);
            output.AddRange(block);
        }
        for (var i = 0; i < output.Count / 2; i++)
        {
            // Maps an output frame to its clip frame, with -1 for the silence before the start.
            // Frame 7 gives 0, frame 1007 gives 1000 and frame 1008 gives 0 again.
            var at = i < Delay ? -1 : (i - Delay) % Frames;
            Assert.Equal(at < 0 ? 0 : expected[2 * at], output[2 * i], 5);
            Assert.Equal(at < 0 ? 0 : expected[2 * at + 1], output[2 * i + 1], 5);
        }
    }

    /// <summary>
    /// The heard length is the clip's 0.5 seconds divided by the pitch: 0.25 at double speed and 1
    /// at half speed.
    /// </summary>
    [Theory]
    [InlineData(2.0, 0.25)]
    [InlineData(0.5, 1.0)]
    public void PitchResamplesAndChangesTheLength(float pitch, double heardSeconds)
    {
        using var f = new MixerFixture();
        var source = f.Source(Sine(0.5));
        source.Pitch = pitch;
        source.Play();
        var (_, last) = Sounding(f.Render(1.5));
        Assert.InRange(last, heardSeconds * Rate - 100, heardSeconds * Rate);
    }

    [Fact]
    public void ADelayedPlayStartsOnTheSampleAndCountsAsPlaying()
    {
        using var f = new MixerFixture();
        var source = f.Source(Sine(0.1, hertz: 1000));
        source.PlayDelayed(0.125);
        var output = f.Render(0.1);
        Assert.True(source.IsPlaying);
        Assert.Equal((-1, -1), Sounding(output));
        var (first, _) = Sounding(f.Render(0.1), threshold: 0.01f);
        // The first render used up 0.1 of the 0.125 seconds of delay, so the sound starts 0.025
        // seconds, or Rate / 40 frames, into this one.
        Assert.InRange(first, Rate / 40, Rate / 40 + 3);
    }

    [Fact]
    public void MuteSilencesWhileThePlayGoesOn()
    {
        using var f = new MixerFixture();
        var source = f.Source(Sine(1));
        source.Play();
        f.Render(0.1);
        source.Mute = true;
        var muted = f.Render(0.2);
        // The first 20 ms (Rate / 50 frames) are left out, so the change to silence need not be
        // instant.
        Assert.Equal(0, Rms(muted, Rate / 50, muted.Length / 2), 6);
        // 0.1 seconds heard plus 0.2 muted: a muted source keeps moving through its clip.
        Assert.Equal(0.3, source.PlaybackTime, 3);
        source.Mute = false;
        var heard = f.Render(0.2);
        Assert.True(Rms(heard, Rate / 50, heard.Length / 2) > 0.3);
    }

    [Fact]
    public void PauseHoldsThePositionAndUnpauseGoesOnFromIt()
    {
        using var f = new MixerFixture();
        var source = f.Source(Sine(1));
        source.Play();
        f.Render(0.3);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        var paused = f.Render(0.5);
        Assert.Equal(0, Rms(paused, Rate / 50, paused.Length / 2), 6);
        // The half second rendered during the pause must not count.
        Assert.Equal(0.3, source.PlaybackTime, 4);
        source.UnPause();
        f.Render(0.2);
        Assert.Equal(0.5, source.PlaybackTime, 4);
        var (_, last) = Sounding(f.Render(1));
        // With 0.5 of the clip's 1 second played, half a second of sound is left.
        Assert.InRange(last, Rate / 2 - 60, Rate / 2);
    }

    [Fact]
    public void StoppingMidWaveFadesOutInsteadOfClicking()
    {
        using var f = new MixerFixture();
        var source = f.Source(Sine(1, hertz: 50));
        source.Play();
        // A quarter period: the sine is at its peak when it is cut.
        f.Render(0.005);
        source.Stop();
        Assert.False(source.IsPlaying);
        var output = f.Render(0.05);
        var steepest = 0f;
        for (var i = 1; i < output.Length / 2; i++)
            steepest = MathF.Max(steepest, MathF.Abs(output[2 * i] - output[2 * i - 2]));
        // A hard cut at the peak would be a step of 0.5. Steps below 0.01 mean the fall is spread
        // over at least 50 frames.
        Assert.True(steepest < 0.01f, $"a step of {steepest}");
        // The fade must be over within 10 ms; the factor 2 turns frames into interleaved samples.
        Assert.Equal((-1, -1), Sounding(output[(Rate / 100 * 2)..]));
    }

    [Fact]
    public void ThePileOfManyLoudSoundsNeverClips()
    {
        using var f = new MixerFixture();
        var square = new float[Rate];
        for (var i = 0; i < square.Length; i++) square[i] = i / 60 % 2 == 0 ? 1 : -1;
        // All twelve waves start together and flip every 60 frames in step, so unlimited they
        // would add up to 12 times full scale.
        for (var k = 0; k < 12; k++) f.Source(new AudioClip("square", square)).Play();
        var output = f.Render(1);
        Assert.All(output, s => Assert.InRange(s, -Mixer.Ceiling, Mixer.Ceiling));
        Assert.True(Rms(output, Rate / 2, Rate) > 0.8, "the limiter keeps the level up once it has settled");
    }

    [Fact]
    public void BusesScaleTheirOwnSourcesOnly()
    {
        using var f = new MixerFixture();
        var tune = f.Source(Sine(1, hertz: 300));
        tune.Bus = AudioBus.Music;
        f.Mixer.Music.Mute = true;
        tune.Play();
        Assert.Equal(0, Rms(f.Render(0.2), Rate / 50, Rate / 5), 6);
        f.Source(Sine(1, hertz: 500)).Play();
        // The muted tune is still playing here, so this level comes from the new source alone,
        // which is on another bus.
        Assert.True(Rms(f.Render(0.2), Rate / 50, Rate / 5) > 0.3);
    }

    [Fact]
    public void WithoutADeviceTheFrameLoopRendersTheFramesRealTime()
    {
        using var f = new MixerFixture();
        f.Mixer.PulledByDevice = false;
        var source = f.Source(Sine(0.1));
        source.Play();
        // The clip lasts 6 frames of 1/60 second: after 5 it must still play, and after 7 it must
        // have ended.
        for (var i = 0; i < 5; i++) f.World.Frame(1.0 / 60);
        Assert.True(source.IsPlaying);
        for (var i = 0; i < 2; i++) f.World.Frame(1.0 / 60);
        Assert.False(source.IsPlaying);
        Assert.InRange(f.Mixer.RenderedFrames, 7 * Rate / 60 - 1, 7 * Rate / 60 + 1);
    }

    [Fact]
    public async Task TheAudioThreadRendersWhileTheGameChangesSources()
    {
        using var f = new MixerFixture();
        var clip = Sine(0.05);
        var sources = Enumerable.Range(0, 8).Select(_ => f.Source(clip)).ToArray();
        using var stop = new CancellationTokenSource();
        var device = Task.Run(() =>
        {
            var buffer = new float[512];
            // At least once, even when the changes are over before the thread gets going.
            do
            {
                f.Mixer.Render(buffer);
                Thread.Sleep(1);
            } while (!stop.IsCancellationRequested);
        });
        for (var i = 0; i < 5000; i++)
        {
            var source = sources[i % sources.Length];
            // Every third change stops a source and the others start it again after 0 to 4 ms, so
            // the renders meet sources that are starting, waiting and ending.
            if (i % 3 == 0) source.Stop();
            else source.PlayDelayed(i % 5 * 0.001);
            source.Pitch = 0.5f + i % 4;
        }
        // On a busy machine the device thread may not have run yet; give it time to render at least once.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (f.Mixer.RenderedFrames == 0 && patience.Elapsed < TimeSpan.FromSeconds(10)) await Task.Delay(5);
        stop.Cancel();
        // Awaiting the task rethrows anything Render threw on the other thread. That is the main
        // check here, as the sound itself is not examined.
        await device;
        Assert.True(f.Mixer.RenderedFrames > 0);
    }
}
