using Penalty.Engine;
using Penalty.Engine.Audio;
using Penalty.Game.Ui.Audio;

namespace Penalty.Tests.Game.Audio;

/// <summary>
/// A headless game with an audio manager whose sets are plain tones: each clip holds one constant level, so the
/// rendered output tells which clips sound at any moment. Scene sets come from <see cref="Loader"/>.
/// </summary>
sealed class AudioManagerFixture : IDisposable
{
    public const int Rate = AudioClip.SampleRate;
    public const double Frame = 1.0 / 60;

    readonly string folder = Path.Combine(Path.GetTempPath(), "audio-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>With <paramref name="stored"/>, the stored switches before the manager starts.</summary>
    public AudioManagerFixture(Action<Settings>? stored = null, IEnumerable<AudioSO>? statics = null,
        IEnumerable<AudioSO>? preloaded = null)
    {
        World = new World(seed: 7) { FailOnError = true };
        Mixer = Mixer.Of(World);
        Settings = new Settings(folder);
        stored?.Invoke(Settings);
        Manager = new AudioManager
        {
            Loader = Loader,
            Settings = Settings,
            StaticSounds = [.. statics ?? [Set(AudioConstants.BACKGROUND_MUSIC, loop: true, seconds: [2])]],
            PreLoadedSounds = [.. preloaded ?? [Set(AudioConstants.NAVIGATION)]],
        };
        World.CreateScene("boot", 0).Add(new Node("Audio")).Add(Manager);
    }

    public World World { get; }
    public Mixer Mixer { get; }
    public Settings Settings { get; }
    public AudioManager Manager { get; }
    public TestLoader Loader { get; } = new();

    /// <summary>A set of constant-level clips, one per length in seconds, at levels 0.1, 0.2, 0.4, ...</summary>
    public static AudioSO Set(string name, bool loop = false, params double[] seconds)
    {
        if (seconds.Length == 0) seconds = [0.1];
        var clips = seconds.Select((length, k) =>
        {
            var samples = new float[(int)Math.Round(length * Rate)];
            Array.Fill(samples, 0.1f * (1 << k));
            return new SoundClip(new AudioClip($"{name}-{k}", samples));
        }).ToArray();
        return new AudioSO(name, name, clips, loop);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Frame(Frame);
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame));

    /// <summary>Steps frames, giving the loader's thread pool time between them, until the condition holds or
    /// a second has gone by.</summary>
    public void Until(Func<bool> condition)
    {
        for (var i = 0; i < 200 && !condition(); i++)
        {
            Thread.Sleep(5);
            Frames(1);
        }
    }

    /// <summary>Renders by hand from now on, as a device would, and gives the next seconds of the left
    /// channel.</summary>
    public float[] Render(double seconds)
    {
        Mixer.PulledByDevice = true;
        var stereo = new float[(int)Math.Round(seconds * Rate) * 2];
        Mixer.Render(stereo);
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }

    public bool Warned(string line) => World.Log.Lines.Contains(line);

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Serves any sound name as a one-clip set; while <see cref="Hold"/> is set, loads finish only at
    /// <see cref="Release"/>.</summary>
    public sealed class TestLoader : ISoundSetLoader
    {
        TaskCompletionSource gate = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public HashSet<string> Failing { get; } = [];
        public Dictionary<string, AudioSO> Custom { get; } = [];
        public bool Hold { get; set; }

        public Task<AudioSO?> LoadAsync(string address)
        {
            var name = address[AudioConstants.AUDIO_SO_ADDRESS.Length..^AudioConstants.ASSET_EXTENSION.Length];
            AudioSO? set = Failing.Contains(name) ? null
                : Custom.TryGetValue(name, out var c) ? new AudioSO(c.AssetName, c.AudioName, c.Clips, c.Loop)
                : Set(name);
            return Hold ? gate.Task.ContinueWith(_ => set, TaskScheduler.Default) : Task.FromResult(set);
        }

        public void Release()
        {
            Hold = false;
            gate.TrySetResult();
            gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
        }
    }
}
