namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>
/// How loud each kind is made, in dB below full scale, measured as the ear hears a short sound: the RMS of the
/// 100 ms windows that are within 15 dB of the loudest one (a thump counts by its body, a bed by all of it, and
/// silence between ticks not at all). No sample passes <see cref="Ceiling"/>. Impacts and reactions sit above the
/// interface, beds below it.
/// </summary>
public static class SoundLevels
{
    /// <summary>The loudest sample of any clip, about -1 dBFS.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Seconds of one loudness window, and the step between windows.</summary>
    const double Window = 0.1;
    const double Hop = 0.025;

    /// <summary>Windows quieter than the loudest by more than this many dB do not count.</summary>
    const double Gate = 15;

    public static double TargetDb(SoundKind kind) => kind switch
    {
        SoundKind.Interface => -21,
        SoundKind.Reward => -19,
        SoundKind.Machine => -21,
        SoundKind.Pitch => -16,
        SoundKind.Crowd => -18,
        SoundKind.Celebration => -20,
        SoundKind.Ambience => -26,
        _ => -19,
    };

    /// <summary>The gated loudness of interleaved samples, in dBFS.</summary>
    public static double LoudnessDb(ReadOnlySpan<float> samples, int channels)
    {
        var window = (int)(Window * Track.Rate) * channels;
        var hop = (int)(Hop * Track.Rate) * channels;
        var powers = new List<double>();
        for (var start = 0; start == 0 || start + window <= samples.Length; start += hop)
            powers.Add(MeanSquare(samples.Slice(start, Math.Min(window, samples.Length - start))));
        var loudest = powers.Max();
        if (loudest <= 0) return double.NegativeInfinity;
        var gate = loudest * Math.Pow(10, -Gate / 10);
        return 10 * Math.Log10(powers.Where(p => p >= gate).Average());
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the clip to its kind's level, then down again if a peak would pass the ceiling.</summary>
    internal static void Normalise(float[] samples, int channels, SoundKind kind)
    {
        var loudness = LoudnessDb(samples, channels);
        if (double.IsNegativeInfinity(loudness)) return;
        var gain = (float)Math.Pow(10, (TargetDb(kind) - loudness) / 20);
        var peak = Peak(samples) * gain;
        // A hair under the ceiling, so rounding cannot lift a peak past it.
        if (peak > Ceiling * 0.999f) gain *= Ceiling * 0.999f / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    static double MeanSquare(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return samples.Length == 0 ? 0 : sum / samples.Length;
    }
}
