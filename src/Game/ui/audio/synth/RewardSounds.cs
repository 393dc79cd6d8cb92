/*
 * Renders the reward cues, mostly as runs or chords of struck and synthesised notes, with noise
 * for cloth, leather and bags. All hands out recipes whose functions do the rendering when called
 * with a Studio, which supplies the random pitch, timing and position. Busy sounds fill a Track
 * note by note in a loop, and simpler ones go through Layer.Mix. Where a room is wanted,
 * Reverb.Apply comes after the last Place, so that it covers everything in the track; it works in
 * place and adds no length.
 */
using static Penalty.Game.Ui.Audio.Synth.Studio;

namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>What winning sounds like: coins that clink, gems that ring like glass, cards and fanfares.</summary>
static class RewardSounds
{
    /// <summary>A major pentatonic from C6, the scale that gem runs climb.</summary>
    static readonly int[] Sparkle = [84, 86, 88, 91, 93, 96, 98, 100, 103];

    /// <summary>
    /// LEVEL_UP returns two separate tracks of different lengths, 1.9 s and 1.0 s, while the other
    /// recipes return one. Stereo marks the recipes that pan their notes.
    /// </summary>
    public static IEnumerable<SoundRecipe> All =>
    [
        new(AudioConstants.GEMS_TRANSFER, SoundKind.Reward, s => [GemRun(s, 1.3, 12, 0.085)]) { Stereo = true },
        new(AudioConstants.GEM_LERP, SoundKind.Reward, s => [GemRun(s, 1.8, 20, 0.075)]) { Stereo = true },
        new(AudioConstants.GEM_SHORT, SoundKind.Reward, _ => [Layer.Mix(0.5,
            new Layer(0, Tones.Struck(Hertz(88), Tones.Glass, 0.4)),
            new Layer(0.07, Tones.Struck(Hertz(95), Tones.Glass, 0.43), 0.8f))]),
        new(AudioConstants.MEDALS_TRANSFER, SoundKind.Reward, s => [Medals(s)]) { Stereo = true },
        new(AudioConstants.REWARD_BLINK, SoundKind.Reward, _ => [RewardBlink()]),
        new(AudioConstants.COIN_LERP, SoundKind.Reward, s => [CoinStream(s, 1.8, 26)]) { Stereo = true },
        new(AudioConstants.COIN_SHORT, SoundKind.Reward, _ => [Layer.Mix(0.4,
            new Layer(0, Tones.Struck(2300, Tones.Coin, 0.3)),
            new Layer(0.08, Tones.Struck(2650, Tones.Coin, 0.3), 0.9f))]),
        new(AudioConstants.COINS_CARD, SoundKind.Reward, s => [CoinsCard(s)]) { Stereo = true },
        new(AudioConstants.GEMS_CARD, SoundKind.Reward, s => [GemsCard(s)]) { Stereo = true },
        new(AudioConstants.SHIRT_SHORT_SOCKS_CARD, SoundKind.Reward, s => [ClothCard(s)]),
        new(AudioConstants.GLOVES_BOOTS_CARD, SoundKind.Reward, s => [LeatherCard(s)]),
        new(AudioConstants.LEVEL_UP, SoundKind.Reward, s => [Fanfare(), Sparkles(s, 1.0)]) { Stereo = true },
        new(AudioConstants.HIGH_SCORE, SoundKind.Reward, s => [HighScore(s)]) { Stereo = true },
        new(AudioConstants.SCORE_POINTS, SoundKind.Reward, _ => [Layer.Mix(0.6,
            new Layer(0, Tones.Fm(Hertz(84), 3.5, 1.5, 0.1, 0.25, 0.4)),
            new Layer(0.09, Tones.Fm(Hertz(89), 3.5, 1.5, 0.1, 0.3, 0.5)))]),
        new(AudioConstants.FLAP_OPENING, SoundKind.Reward, s => [FlapOpening(s)]),
        new(AudioConstants.BAG_DROP, SoundKind.Reward, s => [BagDrop(s)]),
        new(AudioConstants.BOUNCE_IMPACT, SoundKind.Reward, _ => [BounceImpact()]),
    ];

    static Track GemRun(Studio s, double seconds, int notes, double gap)
    {
        var track = new Track(seconds);
        for (var k = 0; k < notes; k++)
        {
            // Integer division stretches the nine scale steps over the run, and every odd note
            // goes up an octave. With 12 notes, k = 3 gives step 2, which is 88, plus 12 for 100;
            // k = 4 gives step 3, a plain 91. The last, k = 11, reaches step 8.
            var note = Sparkle[Math.Min(Sparkle.Length - 1, k * Sparkle.Length / notes)] + (k % 2) * 12;
            track.Place(Tones.Struck(Hertz(note), Tones.Glass, 0.35), k * gap, 0.5f, s.Uniform(-0.6f, 0.6f));
        }
        Reverb.Apply(track, 0.25f);
        return track;
    }

    static Track CoinStream(Studio s, double seconds, int coins)
    {
        var track = new Track(seconds);
        for (var k = 0; k < coins; k++)
        {
            // Starts are spread over all but the last 0.3 s. That margin covers the 0.02 s of
            // jitter and the 0.25 s ring, so the latest coin still ends inside the track.
            var at = k * (seconds - 0.3) / coins + s.Uniform(0, 0.02f);
            track.Place(Tones.Struck(s.Uniform(2100, 3200), Tones.Coin, 0.25), at, s.Uniform(0.5f, 0.8f),
                s.Uniform(-0.5f, 0.5f));
        }
        return track;
    }

    static Track Medals(Studio s)
    {
        var track = new Track(1.1);
        for (var k = 0; k < 7; k++)
        {
            var clink = Tones.Struck(s.Uniform(1400, 1900), Tones.Tube, 0.4);
            track.Place(clink, k * 0.11 + s.Uniform(0, 0.02f), 0.5f, s.Uniform(-0.5f, 0.5f));
        }
        // The bell falls at 7 * 0.11 = 0.77 s, where an eighth clink would have been, and so
        // closes the run in rhythm.
        track.Place(Tones.Struck(Hertz(79), Tones.Bell, 0.5), 0.77, 0.3f);
        return track;
    }

    static Track RewardBlink()
    {
        var notes = new[] { 91, 96, 100, 103, 100, 96 }.Select(n => Tones.Fm(Hertz(n), 3.5, 0.8, 0.08, 0.18, 0.3));
        var track = Layer.Mix(0.9, [.. Layer.Run(0, 0.09, notes, 0.5f)]);
        // A quick tremolo makes the run twinkle.
        for (var i = 0; i < track.Length; i++)
        {
            // Moves between 0.5 and 1, fourteen times a second. It is applied to the finished mix,
            // so it runs on across the notes instead of restarting with each, and equally to both
            // sides, so the balance holds.
            var wobble = 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * 14 * i / Track.Rate);
            track.Left[i] *= wobble;
            track.Right[i] *= wobble;
        }
        return track;
    }

    static Track CoinsCard(Studio s)
    {
        var track = CoinStream(s, 1.3, 18);
        // The four notes start 0.02 s apart, close enough to be heard as one strummed chord under
        // the coins.
        foreach (var (note, i) in new[] { 72, 76, 79, 84 }.Select((n, i) => (n, i)))
            track.Place(Tones.Fm(Hertz(note), 1, 1, 0.2, 0.5, 1.0), 0.02 * i, 0.25f);
        return track;
    }

    static Track GemsCard(Studio s)
    {
        var track = new Track(1.4);
        // The index sets both the delay and the place: the notes go from -0.6 to 0.6 in steps of
        // 0.3, lowest first. The last starts at 0.12 s and rings for 1.2 s, inside the 1.4 s
        // track.
        foreach (var (note, i) in new[] { 79, 83, 86, 91, 95 }.Select((n, i) => (n, i)))
            track.Place(Tones.Struck(Hertz(note), Tones.Glass, 1.2, attack: 0.01), 0.03 * i, 0.35f, (i - 2) * 0.3f);
        track.Place(Noises.Whoosh(s, 0.8, 3000, 9000), 0, 0.15f);
        Reverb.Apply(track, 0.35f, 0.8f);
        return track;
    }

    static Track ClothCard(Studio s)
    {
        // Cloth flaps: noise that flutters thirty times a second.
        var flutter = Noises.Sweep(s, 0.35, t => 900 + 600 * t, t => Env.Bump(t, 0.35, 0.2) *
            (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * 30 * (float)t)), q: 0.7);
        // The query is lazy, so the plucks draw on the Studio only when the list below is built,
        // after the flutter has taken its noise. Reordering the two changes which random values
        // each one gets.
        var chord = new[] { 67, 71, 74 }.Select((n, i) =>
            new Layer(0.12 + 0.03 * i, Tones.Pluck(s, Hertz(n), 0.7), 0.3f));
        return Layer.Mix(0.9, [new Layer(0, flutter, 0.8f), .. chord]);
    }

    static Track LeatherCard(Studio s)
    {
        var slap = Noises.Tap(s, 700, 1.5, 0.03, 0.15);
        var thud = Tones.Thump(180, 80, 0.02, 0.08, 0.25);
        // Starts at 0.1 s, once the slap and thud have struck, and adds a note every 0.025 s.
        var chord = new[] { 62, 66, 69, 74 }.Select((n, i) => new Layer(0.1 + 0.025 * i,
            Tones.Analog(Hertz(n), 0.7, 0.005, 0.25, 2200, 0.1, detune: 0.005f), 0.25f));
        return Layer.Mix(0.9, [new Layer(0, slap, 0.7f), new Layer(0, thud, 0.8f), .. chord]);
    }

    static Track Fanfare()
    {
        var track = new Track(1.9);
        var run = new[] { 67, 72, 76, 79 };
        for (var k = 0; k < run.Length; k++)
            track.Place(Tones.Analog(Hertz(run[k]), 0.3, 0.01, 0.12, 2500, 0.08, detune: 0.006f), k * 0.09, 0.4f);
        // The held chord enters at 0.36 s, which is 4 * 0.09, the next beat after the four notes
        // of the run. A change to the run's length or gap must move it too.
        foreach (var note in new[] { 72, 76, 79, 84 })
        {
            var brass = Tones.Analog(Hertz(note), 1.5, 0.03, 0.6, 2800, 0.5, detune: 0.007f);
            // Swells the level by 8 percent either way, 5.5 times a second. Each note starts at
            // the same phase, so the chord swells as one.
            for (var i = 0; i < brass.Length; i++)
                brass[i] *= 1 + 0.08f * MathF.Sin(2 * MathF.PI * 5.5f * i / Track.Rate);
            // Spreads the chord by pitch: 72 goes to -0.6, 76 to -0.2, 79 to 0.1 and 84 to 0.6.
            track.Place(brass, 0.36, 0.3f, (note - 78) / 10f);
        }
        Reverb.Apply(track, 0.3f);
        return track;
    }

    static Track Sparkles(Studio s, double seconds)
    {
        var track = new Track(seconds);
        // The count and spacing are fixed and do not follow seconds. The last note ends at 13 *
        // 0.06 + 0.2 = 0.98 s, so the track needs about a second.
        for (var k = 0; k < 14; k++)
            track.Place(Tones.Struck(Hertz(Sparkle[s.Random.Next(Sparkle.Length)] + 12), Tones.Glass, 0.2),
                k * 0.06, 0.4f, s.Uniform(-0.8f, 0.8f));
        return track;
    }

    static Track HighScore(Studio s)
    {
        var track = new Track(1.4);
        var run = new[] { 67, 72, 76, 79, 84 };
        for (var k = 0; k < run.Length; k++)
            track.Place(Tones.Struck(Hertz(run[k]), Tones.Bell, 0.7), k * 0.07, 0.4f, (k - 2) * 0.2f);
        // The band climbs from 6000 to 9600 hertz in 0.9 s, a faint shimmer that starts just after
        // the first bell.
        track.Place(Noises.Sweep(s, 0.9, t => 6000 + 4000 * t, t => Env.Bump(t, 0.9, 0.4)), 0.1, 0.15f);
        Reverb.Apply(track, 0.3f);
        return track;
    }

    static Track FlapOpening(Studio s)
    {
        var whump = Noises.Sweep(s, 0.25, t => 300 + 1200 * t, t => Env.Hit(t, 0.01, 0.07), q: 0.8);
        // The chimes start at 0.12, 0.19 and 0.26 s, as the whump dies away; the last ends at 0.71
        // s, inside the 0.75 s track.
        var chime = new[] { 79, 84, 88 }.Select((n, i) => new Layer(0.12 + i * 0.07,
            Tones.Struck(Hertz(n), Tones.Glass, 0.45), 0.35f));
        return Layer.Mix(0.75, [new Layer(0, whump), new Layer(0, Tones.Thump(120, 70, 0.02, 0.06, 0.2), 0.5f),
            .. chime]);
    }

    /// <summary>
    /// The thump and the low noise band land together, and the contents rustle 0.03 s later.
    /// </summary>
    static Track BagDrop(Studio s) => Layer.Mix(0.8,
        new Layer(0, Tones.Thump(95, 38, 0.05, 0.22, 0.8, drive: 2)),
        new Layer(0, Noises.Sweep(s, 0.3, _ => 250, t => Env.Hit(t, 0.002, 0.06), q: 0.6), 0.5f),
        new Layer(0.03, Noises.Rustle(s, 0.25, 3000, 90, t => Env.Hit(t, 0.005, 0.08)), 0.25f));

    static Track BounceImpact()
    {
        // A spring: the pitch swings about its rest while it fades.
        var boing = new float[Frames(0.6)];
        var osc = new Osc();
        for (var i = 0; i < boing.Length; i++)
        {
            var t = (double)i / Track.Rate;
            // The swing starts at a quarter of the pitch and dies away with a time constant of
            // 0.25 s. At the first peak, near 0.028 s, the pitch is about 318 hertz, and it then
            // settles on 260.
            var hertz = 260 * (1 + 0.25 * Math.Sin(2 * Math.PI * 9 * t) * Math.Exp(-t / 0.25));
            boing[i] = osc.Triangle(hertz) * Env.Hit(t, 0.003, 0.18);
        }
        return Layer.Mix(0.65, new Layer(0, Tones.Thump(160, 60, 0.025, 0.08, 0.3), 0.8f),
            new Layer(0.01, boing, 0.6f));
    }
}
