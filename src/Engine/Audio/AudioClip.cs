namespace Penalty.Engine.Audio;

/// <summary>
/// A sampled sound at the mixer's rate: mono, or interleaved stereo, made from floats within -1..1 and kept as
/// 16-bit samples, which hold a sound as well as the output does and take half the memory of floats.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Frames per second of every clip and of the mixer's output.</summary>
    public const int SampleRate = 48000;

    /// <summary>A float of 1 is this sample; -1 is its negative.</summary>
    internal const float FullScale = short.MaxValue;

    readonly short[] samples;

    public AudioClip(string name, float[] samples, int channels = 1)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo");
        if (samples.Length % channels != 0)
            throw new ArgumentException("A stereo clip holds whole frames", nameof(samples));
        Name = name;
        this.samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            this.samples[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        Channels = channels;
    }

    public string Name { get; }
    public int Channels { get; }
    /// <summary>The samples as floats within -1..1, in a new array.</summary>
    public float[] Decode()
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) floats[i] = samples[i] / FullScale;
        return floats;
    }

    public int Frames => samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public double Length => (double)Frames / SampleRate;

    internal short[] Data => samples;

    public override string ToString() => Name;
}
