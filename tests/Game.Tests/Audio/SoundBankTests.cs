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
            var steps = new List<float>();
            for (var i = 1; i < frames; i++) steps.Add(MathF.Abs(samples[i * channels] - samples[(i - 1) * channels]));
            steps.Sort();
            var typical = steps[(int)(steps.Count * 0.999)];
            var seam = MathF.Abs(samples[0] - samples[(frames - 1) * channels]);
            Assert.True(seam <= typical, $"{name}: a step of {seam} at the seam, {typical} inside");
            // A bed's level carries over too: its last and first tenth of a second are alike. (The tune and the
            // clocks have beats, which are meant to stand out.)
            if (Bank.KindOf(name) is not (SoundKind.Ambience or SoundKind.Celebration)) continue;
            var tenth = AudioClip.SampleRate / 10 * channels;
            var end = Rms(samples[^tenth..]);
            var start = Rms(samples[..tenth]);
            Assert.True(Math.Abs(20 * Math.Log10(end / start)) < 3, $"{name}: {end} before the seam, {start} after");
        }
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
