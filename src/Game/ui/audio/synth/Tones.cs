namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>Pitched building blocks: struck bodies, thumps, FM keys and plucked strings, each a mono signal.</summary>
static class Tones
{
    /// <summary>Bars of a mallet instrument: a soft, woody note.</summary>
    public static readonly Partial[] Marimba = [new(1, 1, 0.35), new(3.93, 0.35, 0.06), new(9.2, 0.1, 0.02)];

    /// <summary>A glass or crystal: bright, with partials that ring on.</summary>
    public static readonly Partial[] Glass = [new(1, 1, 0.5), new(2.32, 0.5, 0.35), new(4.25, 0.3, 0.2),
        new(6.63, 0.15, 0.12)];

    /// <summary>A hanging bell: long and inharmonic.</summary>
    public static readonly Partial[] Bell = [new(0.5, 0.4, 1.4), new(1, 1, 1.0), new(1.19, 0.5, 0.8),
        new(1.5, 0.3, 0.7), new(2, 0.35, 0.5), new(2.74, 0.2, 0.3), new(3.76, 0.12, 0.2)];

    /// <summary>A coin: small, hard and high.</summary>
    public static readonly Partial[] Coin = [new(1, 1, 0.18), new(1.47, 0.7, 0.14), new(2.09, 0.45, 0.1),
        new(2.56, 0.3, 0.08), new(3.2, 0.2, 0.05)];

    /// <summary>A hollow metal tube, as a goal post: the modes of a free bar.</summary>
    public static readonly Partial[] Tube = [new(1, 1, 0.9), new(2.76, 0.6, 0.6), new(5.40, 0.35, 0.35),
        new(8.93, 0.2, 0.2), new(13.34, 0.08, 0.1)];

    /// <summary>A struck body: a sum of decaying sines, with a short rise so the strike does not click.</summary>
    public static float[] Struck(double hertz, Partial[] partials, double seconds, double attack = 0.002,
        double glide = 0)
    {
        var samples = new float[Studio.Frames(seconds)];
        var attackFrames = Math.Max(1, (int)(attack * Track.Rate));
        foreach (var p in partials)
        {
            if (hertz * p.Ratio > Track.Rate * 0.45) continue;
            var osc = new Osc(p.Ratio * 0.13);
            // The decay as a factor per sample: the same curve as an exponential in time, without one per sample.
            var fall = (float)Math.Exp(-1 / (p.Decay * Track.Rate));
            var level = (float)p.Level;
            for (var i = 0; i < samples.Length; i++)
            {
                var bend = glide == 0 ? 1 : 1 + glide * Math.Exp(-(double)i / Track.Rate / 0.03);
                var rise = i < attackFrames ? (float)i / attackFrames : 1;
                samples[i] += level * rise * osc.Sine(hertz * p.Ratio * bend);
                if (i >= attackFrames) level *= fall;
                if (level < 1e-5f) break;
            }
        }
        return samples;
    }

    /// <summary>A sine whose pitch falls from <paramref name="from"/> to <paramref name="to"/> hertz: kicks,
    /// thuds, drops.</summary>
    public static float[] Thump(double from, double to, double sweep, double decay, double seconds, float drive = 1)
    {
        var samples = new float[Studio.Frames(seconds)];
        var osc = new Osc();
        var envelope = new HitEnvelope(0.001, decay);
        var bend = 1.0;
        var settle = Math.Exp(-1 / (sweep * Track.Rate));
        for (var i = 0; i < samples.Length; i++)
        {
            var hertz = to + (from - to) * bend;
            bend *= settle;
            var s = osc.Sine(hertz) * envelope.Next();
            samples[i] = drive > 1 ? MathF.Tanh(s * drive) / MathF.Tanh(drive) : s;
        }
        return samples;
    }

    /// <summary>Two-operator FM: a ratio of 1 sounds like an electric piano, 3.5 like a bell, 1.41 metallic.
    /// The brightness falls with <paramref name="indexDecay"/>.</summary>
    public static float[] Fm(double hertz, double ratio, double index, double indexDecay, double decay, double seconds,
        double attack = 0.003)
    {
        var samples = new float[Studio.Frames(seconds)];
        var carrier = new Osc();
        var modulator = new Osc();
        var envelope = new HitEnvelope(attack, decay);
        var depth = index;
        var dull = Math.Exp(-1 / (indexDecay * Track.Rate));
        for (var i = 0; i < samples.Length; i++)
        {
            var mod = modulator.Sine(hertz * ratio) * depth;
            depth *= dull;
            samples[i] = carrier.Sine(hertz * (1 + mod * ratio * 0.5)) * envelope.Next();
        }
        return samples;
    }

    /// <summary>A plucked string (a delay line that loses its highs on every pass).</summary>
    public static float[] Pluck(Studio synth, double hertz, double seconds, float damping = 0.5f)
    {
        var samples = new float[Studio.Frames(seconds)];
        var line = new float[Math.Max(2, (int)(Track.Rate / hertz))];
        for (var i = 0; i < line.Length; i++) line[i] = synth.White();
        // Averaging two neighbours is the string's loss of highs; the feedback below 1 is its loss of level.
        var feedback = 0.999f - damping * 0.01f;
        for (int i = 0, k = 0; i < samples.Length; i++)
        {
            var next = (k + 1) % line.Length;
            var s = line[k];
            line[k] = (s + line[next]) * 0.5f * feedback;
            samples[i] = s;
            k = next;
        }
        return samples;
    }

    /// <summary>A short note of band-limited waves through a closing low-pass: bass, stabs, brass.</summary>
    public static float[] Analog(double hertz, double seconds, double attack, double decay, double cutoff,
        double cutoffDecay, float detune = 0, bool square = false)
    {
        var samples = new float[Studio.Frames(seconds)];
        var a = new Osc();
        var b = new Osc(0.37);
        var filter = Biquad.LowPass(cutoff, 0.9);
        var envelope = new HitEnvelope(attack, decay);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % 32 == 0) filter.Tune(hertz + cutoff * Math.Exp(-(double)i / Track.Rate / cutoffDecay));
            var wave = square ? a.Square(hertz) : a.Saw(hertz);
            if (detune != 0) wave = (wave + b.Saw(hertz * (1 + detune))) * 0.5f;
            samples[i] = filter.Process(wave) * envelope.Next();
        }
        return samples;
    }
}
