using System.Numerics;

namespace Penalty.Engine.Audio;

/// <summary>
/// Keeps the master below <see cref="Ceiling"/>: a peak that would pass it lowers the gain at once, and the gain
/// recovers smoothly afterwards, so a pile of loud sounds ducks instead of clipping.
/// </summary>
sealed class SoftLimiter
{
    public const float Ceiling = Mixer.Ceiling;

    /// <summary>Seconds for the gain to recover most of the way after a peak.</summary>
    const double ReleaseSeconds = 0.15;

    static readonly float Release = (float)Math.Exp(-1 / (ReleaseSeconds * AudioClip.SampleRate));

    float gain = 1;

    public void Process(Span<float> interleavedStereo)
    {
        // At rest and with every sample within the ceiling, the gain stays at 1 and each sample as it is.
        if (gain == 1 && WithinCeiling(interleavedStereo)) return;
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            var left = Finite(interleavedStereo[i]);
            var right = Finite(interleavedStereo[i + 1]);
            gain = 1 - (1 - gain) * Release;
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right)) * gain;
            if (peak > Ceiling) gain *= Ceiling / peak;
            // The clamp only catches rounding: the gain has already brought the peak to the ceiling.
            interleavedStereo[i] = Math.Clamp(left * gain, -Ceiling, Ceiling);
            interleavedStereo[i + 1] = Math.Clamp(right * gain, -Ceiling, Ceiling);
        }
    }

    /// <summary>Whether every sample is a number no louder than the ceiling.</summary>
    static bool WithinCeiling(ReadOnlySpan<float> samples)
    {
        var k = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var ceiling = new Vector<float>(Ceiling);
            for (; k + Vector<float>.Count <= samples.Length; k += Vector<float>.Count)
                if (!Vector.LessThanOrEqualAll(Vector.Abs(new Vector<float>(samples[k..])), ceiling)) return false;
        }
        for (; k < samples.Length; k++)
            if (!(MathF.Abs(samples[k]) <= Ceiling)) return false;
        return true;
    }

    static float Finite(float sample) => float.IsFinite(sample) ? sample : 0;
}
