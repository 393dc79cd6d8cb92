namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>Shaped noise, each a mono signal: swishes, hisses, taps and rustles.</summary>
static class Noises
{
    /// <summary>Noise through a band whose centre moves along <paramref name="centre"/> (hertz at a time in
    /// seconds), shaped by <paramref name="envelope"/>.</summary>
    public static float[] Sweep(Studio synth, double seconds, Func<double, double> centre, Func<double, float> envelope,
        double q = 1.2)
    {
        var samples = synth.Noise(seconds);
        var filter = Biquad.BandPass(centre(0), q);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Track.Rate;
            if (i % 32 == 0) filter.Tune(centre(t));
            samples[i] = filter.Process(samples[i]) * envelope(t);
        }
        return samples;
    }

    /// <summary>A rise and fall of noise, as air rushing past: <paramref name="low"/> to <paramref name="high"/> hertz
    /// and back.</summary>
    public static float[] Whoosh(Studio synth, double seconds, double low, double high, double peak = 0.45) =>
        Sweep(synth, seconds, t => low + (high - low) * Env.Bump(t, seconds, peak), t => Env.Bump(t, seconds, peak),
            q: 1.5);

    /// <summary>A burst of high noise: "tss".</summary>
    public static float[] Hiss(Studio synth, double seconds, double cutoff, double attack)
    {
        var samples = synth.Noise(seconds);
        var high = Biquad.HighPass(cutoff);
        var soften = Biquad.LowPass(Math.Min(cutoff * 3, 16000));
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Track.Rate;
            samples[i] = soften.Process(high.Process(samples[i])) * Env.Swell(t, seconds, attack, seconds - attack);
        }
        return samples;
    }

    /// <summary>A short noise tap through a band: claps, clicks, slaps.</summary>
    public static float[] Tap(Studio synth, double hertz, double q, double decay, double seconds)
    {
        var samples = synth.Noise(seconds);
        var filter = Biquad.BandPass(hertz, q);
        var envelope = new HitEnvelope(0.0005, decay);
        for (var i = 0; i < samples.Length; i++) samples[i] = filter.Process(samples[i]) * envelope.Next();
        return samples;
    }

    /// <summary>Noise that crackles in grains, as a net or cloth that moves: <paramref name="grainsPerSecond"/>
    /// little bursts under an overall shape.</summary>
    public static float[] Rustle(Studio synth, double seconds, double hertz, double grainsPerSecond,
        Func<double, float> envelope)
    {
        var samples = synth.Noise(seconds);
        var filter = Biquad.BandPass(hertz, 0.8);
        var grain = 0f;
        var chance = grainsPerSecond / Track.Rate;
        for (var i = 0; i < samples.Length; i++)
        {
            if (synth.Random.NextDouble() < chance) grain = synth.Uniform(0.4f, 1);
            grain *= 0.9992f;
            samples[i] = filter.Process(samples[i]) * (0.25f + grain) * envelope((double)i / Track.Rate);
        }
        return samples;
    }
}
