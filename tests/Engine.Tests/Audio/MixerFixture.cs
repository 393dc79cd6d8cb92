using Penalty.Engine;
using Penalty.Engine.Audio;

namespace Penalty.Tests.Engine.Audio;

/// <summary>A world whose mixer the test renders by hand, as an audio device would.</summary>
sealed class MixerFixture : IDisposable
{
    public const int Rate = AudioClip.SampleRate;

    public MixerFixture()
    {
        World = new World { FailOnError = true };
        Mixer = Mixer.Of(World);
        Mixer.PulledByDevice = true;
        Node = World.CreateScene("audio").Add(new Node("speaker"));
    }

    public World World { get; }
    public Mixer Mixer { get; }
    public Node Node { get; }

    public AudioSource Source(AudioClip clip, bool loop = false) =>
        Node.Add(new AudioSource { Clip = clip, Loop = loop });

    /// <summary>Interleaved stereo of the next <paramref name="seconds"/>.</summary>
    public float[] Render(double seconds)
    {
        var buffer = new float[(int)Math.Round(seconds * Rate) * 2];
        Mixer.Render(buffer);
        return buffer;
    }

    /// <summary>A sine that fills the clip at an amplitude of 0.5.</summary>
    public static AudioClip Sine(double seconds, double hertz = 440, string name = "sine")
    {
        var samples = new float[(int)Math.Round(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin((float)(2 * Math.PI * hertz * i / Rate));
        return new AudioClip(name, samples);
    }

    /// <summary>Root mean square of the left channel over frames [from, to).</summary>
    public static double Rms(float[] stereo, int from, int to)
    {
        double sum = 0;
        for (var i = from; i < to; i++) sum += stereo[2 * i] * stereo[2 * i];
        return to > from ? Math.Sqrt(sum / (to - from)) : 0;
    }

    /// <summary>The first and last frames louder than a whisper, or (-1, -1) for silence.</summary>
    public static (int First, int Last) Sounding(float[] stereo, float threshold = 1e-3f)
    {
        int first = -1, last = -1;
        for (var i = 0; i < stereo.Length / 2; i++)
        {
            if (MathF.Abs(stereo[2 * i]) <= threshold) continue;
            if (first < 0) first = i;
            last = i;
        }
        return (first, last);
    }

    public void Dispose() => World.Dispose();
}
