/*
 * Renders the short cues of the menus from code, with no sample files. Reading All builds a fresh
 * list of recipes, each tying a sound's key to a function that takes a Studio and returns one or
 * more finished tracks; nothing is rendered until such a function runs. The helpers either lay
 * tones and noise out as Layers and let Layer.Mix place them, or fill a Track themselves when
 * pitch or position has to move with time. The Studio supplies the random values, so recipes that
 * ignore it use fixed tones alone. No state is kept here between sounds.
 */
using static Penalty.Game.Ui.Audio.Synth.Studio;

namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>The interface's notes: soft mallets and glass for moves, airy swishes for things that slide.</summary>
static class InterfaceSounds
{
    /// <summary>
    /// Stereo is set on the recipes whose helpers pan their signal, so keep the flag in step when a
    /// helper starts or stops panning. DOUBLE_HISS returns two separate tracks rather than two
    /// layers of one.
    /// </summary>
    public static IEnumerable<SoundRecipe> All =>
    [
        new(AudioConstants.NAVIGATION, SoundKind.Interface, _ => [Navigation()]),
        new(AudioConstants.NAVIGATION_1, SoundKind.Interface, _ => [Confirm()]),
        new(AudioConstants.BACK, SoundKind.Interface, _ => [Back()]),
        new(AudioConstants.PLAY_BUTTON, SoundKind.Interface, s => [PlayButton(s)]),
        new(AudioConstants.SOCIAL, SoundKind.Interface, _ => [Social()]),
        new(AudioConstants.POP_UP, SoundKind.Interface, s => [PopUp(s)]),
        new(AudioConstants.NEGATIVE, SoundKind.Interface, _ => [Negative()]),
        new(AudioConstants.SCROLL_ENTRY, SoundKind.Interface, s => [ScrollEntry(s)]) { Stereo = true },
        new(AudioConstants.ATTRIBUTE_DISPLAY, SoundKind.Interface, _ => [AttributeDisplay()]),
        new(AudioConstants.PLAYER_SELECTED, SoundKind.Interface, s => [PlayerSelected(s)]),
        new(AudioConstants.BELL_1, SoundKind.Interface, _ => [Bell(Hertz(74), 1.6, Tones.Bell)]),
        new(AudioConstants.BELL_2, SoundKind.Interface, _ => [Bell(Hertz(81), 1.1, Tones.Glass)]),
        new(AudioConstants.WOOSH, SoundKind.Interface, s => [Woosh(s, 0.5, 350, 2600, -0.7f, 0.7f)]) { Stereo = true },
        new(AudioConstants.WOOSH_1, SoundKind.Interface, s => [Woosh(s, 0.28, 900, 5200, 0.5f, -0.5f)])
            { Stereo = true },
        new(AudioConstants.HISS, SoundKind.Interface, s =>
            [Layer.Mix(0.4, new Layer(0, Noises.Hiss(s, 0.4, 4500, 0.06)))]),
        new(AudioConstants.DOUBLE_HISS, SoundKind.Interface, s =>
            [Layer.Mix(0.25, new Layer(0, Noises.Hiss(s, 0.25, 3500, 0.03))),
                Layer.Mix(0.3, new Layer(0, Noises.Hiss(s, 0.3, 6500, 0.04)))]),
        new(AudioConstants.CARD_FLY_OUT, SoundKind.Interface, s => [CardFlyOut(s)]) { Stereo = true },
        new(AudioConstants.EXP_SWISH, SoundKind.Interface, s => [ExpSwish(s)]) { Stereo = true },
    ];

    static Track Navigation() =>
        Layer.Mix(0.25, new Layer(0, Tones.Struck(Hertz(79), Tones.Marimba, 0.25, glide: 0.03)));

    /// <summary>
    /// Rises seven semitones, from 84 to 91. The second note starts at 0.05 s and lasts 0.4 s, so
    /// it ends exactly with the 0.45 s track; lengthen both together.
    /// </summary>
    static Track Confirm() => Layer.Mix(0.45,
        new Layer(0, Tones.Struck(Hertz(84), Tones.Glass, 0.3, glide: 0.02), 0.8f),
        new Layer(0.05, Tones.Struck(Hertz(91), Tones.Glass, 0.4), 0.6f));

    /// <summary>
    /// Falls five semitones, the opposite direction to Confirm, and again the last note ends with
    /// the track: 0.07 + 0.28 = 0.35 s.
    /// </summary>
    static Track Back() => Layer.Mix(0.35,
        new Layer(0, Tones.Struck(Hertz(81), Tones.Marimba, 0.2), 0.7f),
        new Layer(0.07, Tones.Struck(Hertz(76), Tones.Marimba, 0.28), 0.8f));

    static Track PlayButton(Studio s)
    {
        var notes = new[] { 72, 76, 79, 84 }.Select(n => Tones.Fm(Hertz(n), 1, 1.2, 0.15, 0.35, 0.7));
        // Run starts the four notes at 0, 0.045, 0.09 and 0.135 s, while the whoosh starts with
        // the first of them.
        var layers = Layer.Run(0, 0.045, notes, 0.6f).Append(new Layer(0, Noises.Whoosh(s, 0.35, 600, 4000), 0.3f));
        return Layer.Mix(0.85, [.. layers]);
    }

    static Track Social() => Layer.Mix(0.35,
        new Layer(0, Bloop(420, 820, 0.12)),
        new Layer(0.1, Bloop(620, 1150, 0.14), 0.8f));

    /// <summary>A bubble: a sine that jumps up in pitch as it fades.</summary>
    static float[] Bloop(double from, double to, double seconds)
    {
        var samples = new float[Frames(seconds)];
        // The oscillator carries its phase from sample to sample, so the pitch can bend without a
        // break in the wave. It is a struct that changes on every call, so a copy of it would run
        // on separately.
        var osc = new Osc();
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Track.Rate;
            // The pitch climbs in a straight line for the first half and then holds. For 420 to
            // 820 over 0.12 s it is 620 at 0.03 s and stays at 820 from 0.06 s.
            var hertz = from + (to - from) * Math.Min(1, t / (seconds * 0.5));
            samples[i] = osc.Sine(hertz) * Env.Hit(t, 0.004, seconds / 3);
        }
        return samples;
    }

    /// <summary>
    /// The mallet enters at 0.05 s, just after the bubble reaches its top pitch at 0.045 s, half of
    /// its 0.09 s.
    /// </summary>
    static Track PopUp(Studio s) => Layer.Mix(0.3,
        new Layer(0, Bloop(260, 900, 0.09)),
        new Layer(0.01, Noises.Tap(s, 1800, 1.2, 0.01, 0.05), 0.4f),
        new Layer(0.05, Tones.Struck(Hertz(86), Tones.Marimba, 0.2), 0.35f));

    /// <summary>
    /// Drops four semitones, and the lower second note has the greater gain, so the weight falls on
    /// the end.
    /// </summary>
    static Track Negative() => Layer.Mix(0.5,
        new Layer(0, Tones.Analog(Hertz(52), 0.18, 0.005, 0.09, 900, 0.05, square: true), 0.8f),
        new Layer(0.16, Tones.Analog(Hertz(48), 0.3, 0.005, 0.14, 800, 0.06, square: true)));

    static Track ScrollEntry(Studio s)
    {
        var track = new Track(1.4);
        track.Place(Noises.Whoosh(s, 1.2, 500, 1800, 0.3), 0, 0.25f, -0.3f);
        // Running start time of the ticks. The gap added grows from 0.035 s at k = 0 to 0.095 s at
        // k = 13, which puts the last tick at about 0.78 s, well inside the 1.4 s track.
        var t = 0.0;
        for (var k = 0; k < 14; k++)
        {
            // Ticks close up as the list speeds in and spread out as it settles.
            t += 0.035 + 0.06 * Math.Pow(k / 13.0, 2);
            // The pitch cycles through 88, 86 and 84, since k % 3 is taken before the doubling,
            // while the pan moves evenly from -0.5 to 0.5.
            track.Place(Tones.Struck(Hertz(88 - k % 3 * 2), Tones.Marimba, 0.06), t, 0.5f, (float)(k / 13.0 - 0.5));
        }
        return track;
    }

    static Track AttributeDisplay()
    {
        var blips = new[] { 84, 88, 91, 96 }.Select(n => Tones.Analog(Hertz(n), 0.05, 0.002, 0.02, 3000, 0.02,
            square: true));
        return Layer.Mix(0.35, [.. Layer.Run(0, 0.055, blips, 0.5f)]);
    }

    static Track PlayerSelected(Studio s)
    {
        var chord = new[] { 60, 64, 67, 72 }.Select(n => new Layer(0, Tones.Analog(Hertz(n), 0.9, 0.01, 0.3, 2500,
            0.15, detune: 0.004f), 0.3f));
        // The same three notes as the bottom of the chord, two octaves up, entering one by one at
        // 0.05, 0.09 and 0.13 s.
        var shimmer = new[] { 84, 88, 91 }.Select((n, i) => new Layer(0.05 + i * 0.04,
            Tones.Struck(Hertz(n), Tones.Glass, 0.5), 0.25f));
        var thump = new Layer(0, Tones.Thump(140, 60, 0.03, 0.12, 0.3), 0.6f);
        return Layer.Mix(1.0, [.. chord, .. shimmer, thump, new Layer(0, Noises.Tap(s, 3000, 1, 0.02, 0.1), 0.2f)]);
    }

    static Track Bell(double hertz, double seconds, Partial[] body) =>
        Layer.Mix(seconds, new Layer(0, Tones.Struck(hertz, body, seconds, attack: 0.001)));

    static Track Woosh(Studio s, double seconds, double low, double high, float fromPan, float toPan)
    {
        var track = new Track(seconds);
        var air = Noises.Whoosh(s, seconds, low, high);
        for (var i = 0; i < air.Length; i++)
        {
            // The two gains add up to 1.4 wherever the sound is. At a pan of -0.7 they are 1.19
            // and 0.21, and at 0 both are 0.7.
            var pan = fromPan + (toPan - fromPan) * i / (float)air.Length;
            track.Add(i, air[i] * (1 - pan) * 0.7f, air[i] * (1 + pan) * 0.7f);
        }
        return track;
    }

    static Track CardFlyOut(Studio s)
    {
        var track = Woosh(s, 0.4, 800, 6000, -0.4f, 0.4f);
        var glint = new float[Frames(0.35)];
        var osc = new Osc();
        for (var i = 0; i < glint.Length; i++)
        {
            var t = (double)i / Track.Rate;
            // Climbs from 1200 to 3600 hertz over the glint's 0.35 s. Placed at 0.03 s, it ends at
            // 0.38 s, inside the 0.4 s woosh.
            glint[i] = osc.Sine(1200 + 2400 * t / 0.35) * Env.Bump(t, 0.35, 0.7) * 0.3f;
        }
        track.Place(glint, 0.03);
        return track;
    }

    static Track ExpSwish(Studio s)
    {
        var track = Woosh(s, 0.7, 1500, 7000, 0.6f, -0.6f);
        // The last chime starts at 0.05 + 8 * 0.055 = 0.49 s and ends at 0.64 s, before the 0.7 s
        // woosh does.
        for (var k = 0; k < 9; k++)
            track.Place(Tones.Struck(s.Uniform(2000, 5000), Tones.Glass, 0.15), 0.05 + k * 0.055, 0.18f,
                s.Uniform(-0.7f, 0.7f));
        return track;
    }
}
