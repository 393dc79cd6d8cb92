using System.Diagnostics;
using System.Reflection;
using System.Security.Cryptography;
using Penalty.Engine.Audio;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using Penalty.Game.Ui.Audio.Synth;

namespace Penalty.Tests.Game.Audio;

public class SoundBankTests
{
    static readonly SoundBank Bank = SoundBank.Shared;

    static IEnumerable<string> SoundNames() => typeof(AudioConstants)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.Name is not (nameof(AudioConstants.AUDIO_SO_ADDRESS) or
            nameof(AudioConstants.ASSET_EXTENSION)))
        .Select(f => (string)f.GetRawConstantValue()!);

    static IEnumerable<AudioClip> AllClips() => Bank.Names.SelectMany(Bank.Clips);

    [Fact]
    public void EveryNameThatTheGamePlaysHasItsOwnSet()
    {
        var lists = Enum.GetValues<GameSceneManager.Scenes>().SelectMany(AudioConstants.ForScene);
        var missing = SoundNames().Concat(lists).Concat(SoundSets.Static).Concat(SoundSets.Preloaded)
            .Where(n => !Bank.Contains(n)).Distinct().ToArray();
        Assert.Empty(missing);
        Assert.Equal(64, SoundNames().Distinct().Count());
    }

    [Fact]
    public void NoTwoNamesShareAWaveform()
    {
        var clips = AllClips().ToArray();
        var hashes = clips.GroupBy(c => Convert.ToHexString(SHA256.HashData(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(c.Decode().AsSpan()))));
        Assert.All(hashes, g => Assert.Single(g));
        // Nor a copy at another level: the first second of any two clips is far from alike.
        var heads = clips.Select(c => (c.Name, Head: Mono(c, AudioClip.SampleRate))).ToArray();
        for (var a = 0; a < heads.Length; a++)
            for (var b = a + 1; b < heads.Length; b++)
            {
                var likeness = Correlation(heads[a].Head, heads[b].Head);
                Assert.True(likeness < 0.9, $"{heads[a].Name} and {heads[b].Name} correlate at {likeness:F2}");
            }
    }

    [Fact]
    public void NothingClipsAndEachKindIsBalanced()
    {
        foreach (var name in Bank.Names)
            foreach (var clip in Bank.Clips(name))
            {
                var samples = clip.Decode();
                Assert.True(SoundLevels.Peak(samples) <= SoundLevels.Ceiling, $"{clip} peaks too high");
                var level = SoundLevels.LoudnessDb(samples, clip.Channels);
                var target = SoundLevels.TargetDb(Bank.KindOf(name));
                Assert.True(Math.Abs(level - target) <= 3, $"{clip} is at {level:F1} dB, its kind at {target} dB");
            }
    }

    [Fact]
    public void LoopsMeetThemselvesAtTheSeam()
    {
        foreach (var name in Bank.Names.Where(Bank.Loops))
        {
            var clip = Bank.Clips(name).Single();
            var samples = clip.Decode();
            var channels = clip.Channels;
            var frames = clip.Frames;
            // The seam is one more step of the clip, and no bigger than two of its ordinary ones: a signal that falls
            // towards zero before the end, and starts again from its own level, makes a step far past that.
            for (var channel = 0; channel < channels; channel++)
            {
                var steps = new List<float>();
                for (var i = 1; i < frames; i++)
                    steps.Add(MathF.Abs(samples[i * channels + channel] - samples[(i - 1) * channels + channel]));
                steps.Sort();
                var median = steps[steps.Count / 2];
                var seam = MathF.Abs(samples[channel] - samples[(frames - 1) * channels + channel]);
                Assert.True(seam <= 2 * median, $"{name}: a step of {seam} at the seam, a median of {median} inside");
            }
            // A bed's level carries over too: its last and first tenth of a second are alike. (The tune and the
            // clocks have beats, which are meant to stand out.)
            if (Bank.KindOf(name) is not (SoundKind.Ambience or SoundKind.Celebration)) continue;
            var tenth = AudioClip.SampleRate / 10 * channels;
            var end = Rms(samples[^tenth..]);
            var start = Rms(samples[..tenth]);
            Assert.True(Math.Abs(20 * Math.Log10(end / start)) < 3, $"{name}: {end} before the seam, {start} after");
        }
    }

    /// <summary>The crowd's answers to a shot are drawn at random from lists that mix roars, groans and the
    /// murmur of no reaction, so they stand at one level: none drops out from beside the others.</summary>
    [Fact]
    public void TheCrowdsAnswersStandAtOneLevel()
    {
        string[] answers =
        [
            AudioConstants.CHEER_1, AudioConstants.CHEER_2, AudioConstants.CHEER_3, AudioConstants.CHANT_1,
            AudioConstants.CHANT_2, AudioConstants.CHANT_3, AudioConstants.DISAPPOINTED_CROWD_1,
            AudioConstants.DISAPPOINTED_CROWD_2, AudioConstants.DISAPPOINTED_CROWD_3, AudioConstants.NO_REACTION,
        ];
        var levels = answers.ToDictionary(n => n, n => Bank.Clips(n).Select(c => SoundLevels.LoudnessDb(c.Decode(),
            c.Channels)).Average());
        var (quietest, loudest) = (levels.MinBy(l => l.Value), levels.MaxBy(l => l.Value));
        Assert.True(loudest.Value - quietest.Value <= 1.5,
            $"{quietest.Key} at {quietest.Value:F1} dB beside {loudest.Key} at {loudest.Value:F1} dB");
    }

    /// <summary>A boot on a ball is a crack with a body under it, not a bass drum: a good part of its energy lies
    /// above 1 kHz, and some below.</summary>
    [Fact]
    public void TheKickIsACrackWithABody()
    {
        var share = ShareAbove(Bank.Clips(AudioConstants.BALL_KICK).Single(), 1000);
        Assert.InRange(share, 0.25, 0.75);
    }

    /// <summary>An outside tool measures every clip as it is written to a file: its peak and level agree with ours,
    /// nothing reaches full scale, and the kick's share above 1 kHz is what ours says.</summary>
    [SkippableFact]
    public void AnAudioToolMeasuresTheSameAsWeDo()
    {
        Skip.If(FindSox() is null, "sox is not installed");
        var folder = Directory.CreateTempSubdirectory("penalty-sounds-").FullName;
        try
        {
            foreach (var clip in AllClips())
            {
                var file = Path.Combine(folder, clip.Name + ".wav");
                var samples = clip.Decode();
                WavFile.Write(file, samples, clip.Channels);
                for (var channel = 0; channel < clip.Channels; channel++)
                {
                    var ours = Channel(clip, channel);
                    var stat = Sox(file, channel);
                    Assert.True(stat.Peak <= SoundLevels.Ceiling, $"{clip}: sox finds a peak of {stat.Peak}");
                    Assert.True(Math.Abs(stat.Peak - SoundLevels.Peak(ours)) < 1e-3, $"{clip}: sox peak {stat.Peak}");
                    Assert.True(Math.Abs(stat.Rms - Rms(ours)) < 1e-3, $"{clip}: sox level {stat.Rms}, ours {Rms(ours)}");
                }
            }
            var kick = Bank.Clips(AudioConstants.BALL_KICK).Single();
            var kickFile = Path.Combine(folder, kick.Name + ".wav");
            var high = Sox(kickFile, 0, "sinc", "1000").Rms / Sox(kickFile, 0).Rms;
            Assert.True(Math.Abs(high * high - ShareAbove(kick, 1000)) < 0.1, $"sox finds {high * high:F2} above 1 kHz");
            Assert.InRange(high * high, 0.25, 0.75);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The share of a clip's energy (its first channel) that a steep high-pass at
    /// <paramref name="hertz"/> lets through.</summary>
    static double ShareAbove(AudioClip clip, double hertz)
    {
        var samples = clip.Decode();
        var (first, second) = (Biquad.HighPass(hertz), Biquad.HighPass(hertz));
        double all = 0, high = 0;
        for (var i = 0; i < clip.Frames; i++)
        {
            var x = samples[i * clip.Channels];
            var y = second.Process(first.Process(x));
            all += x * x;
            high += y * y;
        }
        return high / all;
    }

    static string? FindSox() => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, OperatingSystem.IsWindows() ? "sox.exe" : "sox")).FirstOrDefault(File.Exists);

    /// <summary>sox's peak and RMS of one channel of a file (counted from 0), after the effects given.</summary>
    static (double Peak, double Rms) Sox(string file, int channel, params string[] effects)
    {
        var start = new ProcessStartInfo(FindSox()!) { RedirectStandardError = true, RedirectStandardOutput = true };
        string[] head = [file, "-n", "remix", (channel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)];
        foreach (var arg in head.Concat(effects).Append("stat")) start.ArgumentList.Add(arg);
        using var sox = Process.Start(start)!;
        var report = sox.StandardError.ReadToEnd();
        sox.WaitForExit();
        Assert.True(sox.ExitCode == 0, report);
        double Field(string label) => double.Parse(report.Split('\n').Single(l => l.StartsWith(label, StringComparison.Ordinal))
            .Split(':')[1], System.Globalization.CultureInfo.InvariantCulture);
        return (Math.Max(Field("Maximum amplitude"), -Field("Minimum amplitude")), Field("RMS     amplitude"));
    }

    /// <summary>Writes every sound to artifacts/audio, one file each and all in one, for listening and for
    /// measuring with an audio tool.</summary>
    [Fact]
    public void TheBankIsWrittenOutForListening()
    {
        var folder = Path.Combine(RepositoryRoot(), "artifacts", "audio");
        Directory.CreateDirectory(folder);
        var all = new List<float>();
        var gap = new float[AudioClip.SampleRate];
        foreach (var clip in AllClips())
        {
            var stereo = Stereo(clip);
            WavFile.Write(Path.Combine(folder, clip.Name + ".wav"), stereo, 2);
            all.AddRange(stereo);
            all.AddRange(gap);
        }
        WavFile.Write(Path.Combine(folder, "bank.wav"), all.ToArray(), 2);
        Assert.True(File.Exists(Path.Combine(folder, "bank.wav")));
    }

    static float[] Stereo(AudioClip clip) =>
        clip.Channels == 2 ? clip.Decode() : clip.Decode().SelectMany(s => new[] { s, s }).ToArray();

    static float[] Mono(AudioClip clip, int frames)
    {
        var samples = clip.Decode();
        var mono = new float[Math.Min(frames, clip.Frames)];
        for (var i = 0; i < mono.Length; i++) mono[i] = samples[i * clip.Channels];
        return mono;
    }

    static float[] Channel(AudioClip clip, int channel)
    {
        var samples = clip.Decode();
        var one = new float[clip.Frames];
        for (var i = 0; i < one.Length; i++) one[i] = samples[i * clip.Channels + channel];
        return one;
    }

    static double Correlation(float[] a, float[] b)
    {
        var n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < n; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return aa == 0 || bb == 0 ? 0 : Math.Abs(ab) / Math.Sqrt(aa * bb);
    }

    static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PenaltyDuel.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root was not found");
    }
}
