namespace Penalty.Engine.Audio;

/// <summary>
/// A sampled sound at the mixer's rate: mono, or interleaved stereo, floats within -1..1. The samples are not
/// copied and must not change once the clip plays.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Frames per second of every clip and of the mixer's output.</summary>
    public const int SampleRate = 48000;

    readonly float[] samples;

    public AudioClip(string name, float[] samples, int channels = 1)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo");
        if (samples.Length % channels != 0)
            throw new ArgumentException("A stereo clip holds whole frames", nameof(samples));
        Name = name;
        this.samples = samples;
        Channels = channels;
    }

    public string Name { get; }
    public int Channels { get; }
    public ReadOnlySpan<float> Samples => samples;
    public int Frames => samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public double Length => (double)Frames / SampleRate;

    internal float[] Data => samples;

    public override string ToString() => Name;
}
