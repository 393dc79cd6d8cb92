/*
 * Builds the mechanical sounds from short ticks repeated at a steady or changing rate, with hums,
 * thumps and tones laid over them. The wheel and the reel each have a start, a loop and an end,
 * whose tick rates meet at the joins: the start climbs to the loop's rate and the end slows down
 * from it. Ticks handles the changing rates and TickLoop the steady ones, and both repeat a single
 * ready-made tick buffer.
 */
using static Penalty.Game.Ui.Audio.Synth.Studio;

namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>Things that turn and tick: the spin wheel's ratchet, the opponent reel, the turn clock and the
/// referee's whistle. The loops hold a whole number of ticks, so they run on without a stumble.</summary>
static class MachineSounds
{
    /// <summary>
    /// In ticks a second. START_SPIN reaches the same 18 through its own literals, 6 + 12, so a
    /// change here needs one there too.
    /// </summary>
    const double WheelRate = 18;
    const double ReelRate = 24;

    /// <summary>
    /// The upper mode has 0.4 of the level and half the decay time, so it colours only the onset.
    /// For a 1300 hertz tick it lies at about 3523 hertz.
    /// </summary>
    static readonly Partial[] Woodblock = [new(1, 1, 0.03), new(2.71, 0.4, 0.015)];

    public static IEnumerable<SoundRecipe> All =>
    [
        new(AudioConstants.START_SPIN, SoundKind.Machine, s => [Ticks(s, 1.2, t => 6 + 12 * t / 1.2, Ratchet(s))]),
        new(AudioConstants.LOOP_SPIN, SoundKind.Machine, s => [TickLoop(1.0, WheelRate, Ratchet(s))]) { Loop = true },
        new(AudioConstants.END_SPIN, SoundKind.Machine, s => [EndSpin(s)]),
        new(AudioConstants.START_SHUFFLE, SoundKind.Machine, s => [StartShuffle(s)]),
        new(AudioConstants.LOOP_SHUFFLE, SoundKind.Machine, _ => [ReelLoop()]) { Loop = true },
        new(AudioConstants.END_SHUFFLE, SoundKind.Machine, s => [EndShuffle(s)]),
        new(AudioConstants.TIMER, SoundKind.Machine, _ => [Clock()]) { Loop = true },
        new(AudioConstants.TIME_OUT, SoundKind.Machine, s => [Whistle(s)]),
    ];

    /// <summary>The wheel's pawl snapping over a peg: a hard plastic click.</summary>
    static float[] Ratchet(Studio s)
    {
        var click = Noises.Tap(s, 3200, 3, 0.004, 0.03);
        var body = Tones.Struck(1700, Woodblock, 0.03);
        // Reads body at click's indexes, so the two must be made with the same length, here 0.03
        // s.
        for (var i = 0; i < click.Length; i++) click[i] = click[i] * 0.8f + body[i] * 0.5f;
        return click;
    }

    static float[] ReelTick(double hertz) => Tones.Struck(hertz, Woodblock, 0.04);

    /// <summary>Ticks whose rate in ticks a second follows <paramref name="rate"/> over time.</summary>
    static Track Ticks(Studio s, double seconds, Func<double, double> rate, float[] tick, double tail = 0)
    {
        var track = new Track(seconds + tail);
        // Each gap comes from the rate at the tick before it. For START_SPIN the rate is 6 at 0 s,
        // so the next tick falls at 0.167 s, where the rate of 7.67 puts the one after at about
        // 0.297 s. The rate must stay above zero, as a negative one would move t backwards. No
        // tick starts in the tail, which leaves room for what callers add.
        for (var t = 0.0; t < seconds; t += 1 / rate(t)) track.Place(tick, t, s.Uniform(0.8f, 1));
        return track;
    }

    static Track TickLoop(double seconds, double perSecond, float[] tick)
    {
        var track = new Track(seconds, loop: true);
        // Rounding to a whole count and dividing the length by it makes the gap across the loop's
        // seam equal to the others. With 18 ticks in 1 s the last starts at 0.944 s, one gap
        // before the restart.
        var count = (int)Math.Round(seconds * perSecond);
        for (var k = 0; k < count; k++) track.Place(tick, k * seconds / count);
        return track;
    }

    static Track EndSpin(Studio s)
    {
        // The square root slows the wheel sharply at first: 18 ticks a second at 0 s, 10.25 at 0.4
        // s and 2.5 at 1.6 s. The tail of 0.9 s is the length of the bell placed there.
        var track = Ticks(s, 1.6, t => WheelRate - 15.5 * Math.Sqrt(t / 1.6), Ratchet(s), tail: 0.9);
        track.Place(Tones.Struck(Hertz(84), Tones.Bell, 0.9), 1.6, 0.5f);
        return track;
    }

    /// <summary>The reel's motor: a hum at whole cycles per loop, beating with the ticks.</summary>
    static float[] Whir(double seconds, Func<double, double> hertz, Func<double, float> envelope)
    {
        var samples = new float[Frames(seconds)];
        var osc = new Osc();
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Track.Rate;
            // At a constant pitch the sine sounds an octave above the triangle.
            samples[i] = (osc.Triangle(hertz(t)) * 0.6f + MathF.Sin(4 * MathF.PI * (float)(hertz(t) * t)) * 0.2f) *
                envelope(t);
        }
        return samples;
    }

    static Track StartShuffle(Studio s)
    {
        var track = Ticks(s, 0.8, t => 8 + (ReelRate - 8) * t / 0.8, ReelTick(1300));
        // The hum ends near 120 hertz and a level of 0.25, the values ReelLoop holds, so the two
        // join without a step.
        track.Place(Whir(0.8, t => 60 + 60 * t / 0.8, t => (float)(t / 0.8) * 0.25f), 0);
        return track;
    }

    static Track ReelLoop()
    {
        var track = TickLoop(1.0, ReelRate, ReelTick(1300));
        // 120 hertz over 1.0 s gives 120 whole cycles, and 240 of the sine, so the hum meets
        // itself at the seam. Another length or pitch must keep both counts whole.
        track.Place(Whir(1.0, _ => 120, _ => 0.25f), 0);
        return track;
    }

    static Track EndShuffle(Studio s)
    {
        // Slows from the loop's 24 ticks a second towards 5; the thump then lands at 0.7 s, where
        // the ticks stop.
        var track = Ticks(s, 0.7, t => ReelRate - 19 * t / 0.7, ReelTick(1250), tail: 0.8);
        track.Place(Tones.Thump(200, 90, 0.02, 0.07, 0.25), 0.7, 0.8f);
        foreach (var (note, i) in new[] { 76, 79, 84 }.Select((n, i) => (n, i)))
            track.Place(Tones.Fm(Hertz(note), 1, 1.2, 0.1, 0.3, 0.6), 0.72 + i * 0.06, 0.3f);
        return track;
    }

    static Track Clock()
    {
        var track = new Track(1.0, loop: true);
        track.Place(Tones.Struck(2100, Woodblock, 0.08), 0);
        // The lower, softer tock sits at exactly half the loop, so the beats stay even across the
        // seam.
        track.Place(Tones.Struck(1500, Woodblock, 0.08), 0.5, 0.85f);
        return track;
    }

    /// <summary>A referee's pea whistle: a high tone that trills as the pea rattles, with breath around it.</summary>
    static Track Whistle(Studio s)
    {
        const double seconds = 0.9;
        var samples = new float[Frames(seconds)];
        var osc = new Osc();
        var breath = Biquad.BandPass(3000, 2);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Track.Rate;
            // Swings between 2710 and 2990 hertz, 27 times a second.
            var hertz = 2850 + 140 * Math.Sin(2 * Math.PI * 27 * t);
            var envelope = Env.Swell(t, seconds - 0.02, 0.03, 0.12);
            samples[i] = (osc.Sine(hertz) * 0.8f + breath.Process(s.White()) * 0.5f) * envelope;
        }
        return Layer.Mix(seconds, new Layer(0, samples));
    }
}
