namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>
/// A crowd made of many synthetic voices: each a buzz with breath through the resonances of a vowel, with its own
/// pitch, timing and place in the stands. Claps and whistles are made the same way, many times over.
/// </summary>
static class Crowd
{
    const int TuneEvery = 64;

    /// <summary>One voice. <paramref name="pitch"/>, <paramref name="vowel"/> and <paramref name="envelope"/> may
    /// move over time (seconds); they are read every <see cref="TuneEvery"/> samples and the level glides between.
    /// </summary>
    public static float[] Voice(Studio synth, double seconds, Func<double, double> pitch, Func<double, Vowel> vowel,
        Func<double, float> envelope, float breath)
    {
        var samples = new float[Studio.Frames(seconds)];
        var f1 = Biquad.BandPass(vowel(0).F1, 6);
        var f2 = Biquad.BandPass(vowel(0).F2, 8);
        var f3 = Biquad.BandPass(vowel(0).F3, 10);
        var buzz = new Osc(synth.Random.NextDouble());
        var jitter = 0.0;
        var wobble = synth.Uniform(4, 6.5f);
        var voiced = 1 - breath;
        var breathy = breath * 1.5f;
        for (var block = 0; block < samples.Length; block += TuneEvery)
        {
            var t = (double)block / Track.Rate;
            var from = envelope(t);
            var to = envelope(t + (double)TuneEvery / Track.Rate);
            if (from <= 0 && to <= 0) continue;
            var v = vowel(t);
            f1.Tune(v.F1);
            f2.Tune(v.F2);
            f3.Tune(v.F3);
            jitter = jitter * 0.9 + synth.White() * 0.004;
            var hertz = pitch(t) * (1 + jitter + 0.012 * Osc.SineAt(wobble * t % 1));
            var end = Math.Min(block + TuneEvery, samples.Length);
            for (var i = block; i < end; i++)
            {
                var source = buzz.Saw(hertz) * voiced + synth.White() * breathy;
                var level = from + (to - from) * (i - block) / TuneEvery;
                samples[i] = (f1.Process(source) + 0.7f * f2.Process(source) + 0.3f * f3.Process(source)) * level;
            }
        }
        return samples;
    }

    /// <summary>A crowd shouting together: <paramref name="voices"/> voices near <paramref name="pitch"/> hertz,
    /// whose pitch follows <paramref name="contour"/> (a factor over time), each starting a little apart.</summary>
    public static void Roar(Studio synth, Track track, double at, double seconds, int voices, double pitch,
        Func<double, double> contour, Func<double, Vowel> vowel, Func<double, float> envelope, float gain,
        float breath = 0.35f)
    {
        for (var v = 0; v < voices; v++)
        {
            var lag = synth.Uniform(0, 0.12f);
            var own = pitch * synth.Uniform(0.7f, 1.5f);
            var level = synth.Uniform(0.5f, 1);
            var voice = Voice(synth, seconds, t => own * contour(t), vowel, t => envelope(t - lag) * level, breath);
            track.Place(voice, at + lag, gain / MathF.Sqrt(voices), synth.Uniform(-0.9f, 0.9f));
        }
    }

    /// <summary>People talking among themselves: short syllables of random vowels in phrases with pauses, over the
    /// whole track.</summary>
    public static void Babble(Studio synth, Track track, int voices, float gain)
    {
        for (var v = 0; v < voices; v++)
        {
            var pitch = synth.Uniform(95, 240);
            var t0 = synth.Uniform(0, (float)track.Seconds);
            var syllables = BuildSyllables(synth, track.Seconds);
            var voice = Voice(synth, track.Seconds, t => pitch * (1 + 0.1 * Math.Sin(t * 2.3 + pitch)),
                t => syllables.VowelAt(t), t => syllables.LevelAt(t), breath: 0.45f);
            track.Place(voice, t0, gain / MathF.Sqrt(voices), synth.Uniform(-1, 1));
        }
    }

    static Syllables BuildSyllables(Studio synth, double seconds)
    {
        var starts = new List<double>();
        var vowels = new List<Vowel>();
        // The last phrase ends well before the voice does, so no syllable is cut off.
        for (var t = 0.0; t < seconds - 0.8;)
        {
            var phrase = synth.Uniform(0.6f, 2.2f);
            for (var end = t + phrase; t < end; t += synth.Uniform(0.12f, 0.26f))
            {
                starts.Add(t);
                vowels.Add(Vowel.All[synth.Random.Next(Vowel.All.Length)]);
            }
            starts.Add(t);
            vowels.Add(default);
            t += synth.Uniform(0.3f, 1.5f);
        }
        return new Syllables([.. starts], [.. vowels]);
    }

    /// <summary>A voice's words: each syllable a vowel that rises and falls; a default vowel is a pause.</summary>
    sealed class Syllables(double[] starts, Vowel[] vowels)
    {
        int Index(double t)
        {
            var i = Array.BinarySearch(starts, t);
            return Math.Clamp(i < 0 ? ~i - 1 : i, 0, starts.Length - 1);
        }

        public Vowel VowelAt(double t)
        {
            var i = Index(t);
            return vowels[i] == default ? Vowel.Oh : vowels[i];
        }

        public float LevelAt(double t)
        {
            var i = Index(t);
            if (vowels[i] == default || i + 1 >= starts.Length) return 0;
            return Env.Bump(t - starts[i], starts[i + 1] - starts[i], 0.25);
        }
    }

    /// <summary>Hands clapping: <paramref name="perSecond"/> claps from many people, each its own hollow
    /// tap.</summary>
    public static void Applause(Studio synth, Track track, double at, double seconds, double perSecond,
        Func<double, float> envelope, float gain)
    {
        var claps = (int)(seconds * perSecond);
        var shapes = Enumerable.Range(0, 12)
            .Select(_ => Noises.Tap(synth, synth.Uniform(900, 2400), synth.Uniform(1.5f, 3), 0.012, 0.05)).ToArray();
        for (var c = 0; c < claps; c++)
        {
            var t = synth.Uniform(0, (float)seconds);
            var level = envelope(t) * synth.Uniform(0.3f, 1);
            track.Place(shapes[synth.Random.Next(shapes.Length)], at + t, gain * level, synth.Uniform(-1, 1));
        }
    }

    /// <summary>Claps on the beat by everyone at once: a tight cluster around each given time.</summary>
    public static void ClapTogether(Studio synth, Track track, double at, float gain, int people = 30)
    {
        for (var p = 0; p < people; p++)
        {
            var clap = Noises.Tap(synth, synth.Uniform(900, 2000), 2, 0.014, 0.06);
            track.Place(clap, at + synth.Uniform(0, 0.03f), gain / MathF.Sqrt(people), synth.Uniform(-1, 1));
        }
    }

    /// <summary>A whistle through the fingers: a pure tone that slides up, holds and falls away.</summary>
    public static void Whistle(Studio synth, Track track, double at, float gain, double seconds = 0.7)
    {
        var low = synth.Uniform(1800, 2400);
        var high = low * synth.Uniform(1.2f, 1.45f);
        var osc = new Osc();
        var samples = new float[Studio.Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Track.Rate;
            var hertz = low + (high - low) * Math.Min(1, t / 0.12) - (high - low) * Math.Max(0, t - seconds * 0.7);
            samples[i] = (osc.Sine(hertz) + synth.White() * 0.06f) * Env.Swell(t, seconds, 0.04, seconds * 0.3);
        }
        track.Place(samples, at, gain, synth.Uniform(-0.8f, 0.8f));
    }

    /// <summary>The steady air of a crowd on a loop: noise, different in each ear, that repeats with the
    /// loop.</summary>
    public static void LoopAir(Studio synth, Track track, double centre, double q, float gain)
    {
        var air = new Track(track.Seconds, loop: true);
        for (var i = 0; i < air.Length; i++) air.Add(i, synth.White(), synth.White());
        air.Filter(() => Biquad.BandPass(centre, q));
        track.Place(air, 0, gain);
    }

    /// <summary>Heard from the pitch, a crowd has lost its highest highs on the way: a steep roll-off above
    /// <paramref name="hertz"/>, applied last.</summary>
    public static void FromThePitch(Track track, double hertz = 5500)
    {
        track.Filter(() => Biquad.LowPass(hertz));
        track.Filter(() => Biquad.LowPass(hertz));
    }

    /// <summary>The air of a crowd: broad noise, different in each ear, under <paramref name="envelope"/>.</summary>
    public static void Air(Studio synth, Track track, double at, double seconds, double centre,
        Func<double, float> envelope, float gain)
    {
        foreach (var pan in new[] { -0.8f, 0.8f })
        {
            var air = Noises.Sweep(synth, seconds, _ => centre, envelope, q: 0.5);
            track.Place(air, at, gain, pan);
        }
    }
}
