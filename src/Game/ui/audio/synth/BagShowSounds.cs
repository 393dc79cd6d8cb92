using static Penalty.Game.Ui.Audio.Synth.Studio;

namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>
/// The bag show's fifteen sounds: the fall, the cards flying out and the spread; an opening for each bag type, the
/// pro one longest and richest; and a reveal for each kind of card, from a leather slap for boots to a glass run for
/// gems.
/// </summary>
static class BagShowSounds
{
    public const string Fall = "BagShowFall", FlyUp = "BagShowFlyUp", Spread = "BagShowSpread";
    public static readonly string[] Open = ["BagShowOpenBasic", "BagShowOpenAdvance", "BagShowOpenPro"];

    /// <summary>Outfit (boots, gloves, other), cloth, the four attributes, ball, coins, gems.</summary>
    public static readonly string[] Reveal =
    [
        "BagRevealKit", "BagRevealCloth", "BagRevealPower", "BagRevealAccuracy", "BagRevealCurve",
        "BagRevealGoalkeeping", "BagRevealBall", "BagRevealCoins", "BagRevealGems",
    ];

    public static IEnumerable<SoundRecipe> All =>
    [
        new(Fall, SoundKind.Reward, s => [FallSound(s)]),
        new(FlyUp, SoundKind.Reward, s => [FlyUpSound(s)]) { Stereo = true },
        new(Spread, SoundKind.Reward, s => [SpreadSound(s)]) { Stereo = true },
        new(Open[0], SoundKind.Reward, s => [Opening(s, 0.15, 1, [72, 76, 79])]) { Stereo = true },
        new(Open[1], SoundKind.Reward, s => [Opening(s, 1.25, 3, [69, 72, 76, 81])]) { Stereo = true },
        new(Open[2], SoundKind.Reward, s => [Opening(s, 1.85, 5, [67, 71, 74, 79, 83, 86])]) { Stereo = true },
        new(Reveal[0], SoundKind.Reward, s => [Kit(s)]),
        new(Reveal[1], SoundKind.Reward, s => [Cloth(s)]),
        new(Reveal[2], SoundKind.Reward, s => [Attribute(s, 60, 2.2)]) { Stereo = true },
        new(Reveal[3], SoundKind.Reward, s => [Attribute(s, 67, 3.0)]) { Stereo = true },
        new(Reveal[4], SoundKind.Reward, s => [Attribute(s, 64, 1.5)]) { Stereo = true },
        new(Reveal[5], SoundKind.Reward, s => [Attribute(s, 57, 1.0)]) { Stereo = true },
        new(Reveal[6], SoundKind.Reward, s => [Ball(s)]),
        new(Reveal[7], SoundKind.Reward, s => [Coins(s)]) { Stereo = true },
        new(Reveal[8], SoundKind.Reward, s => [Gems(s)]) { Stereo = true },
    ];

    /// <summary>A rush of air as the bag falls, then the heavy landing on a padded floor.</summary>
    static Track FallSound(Studio s) => Layer.Mix(1.1,
        new Layer(0, Noises.Whoosh(s, 0.42, 400, 2400, 0.85), 0.35f),
        new Layer(0.42, Tones.Thump(110, 36, 0.05, 0.25, 0.6, drive: 2.2f)),
        new Layer(0.42, Noises.Sweep(s, 0.3, _ => 280, t => Env.Hit(t, 0.002, 0.07), q: 0.6), 0.45f),
        new Layer(0.46, Noises.Rustle(s, 0.3, 3200, 80, t => Env.Hit(t, 0.005, 0.09)), 0.25f));

    static Track FlyUpSound(Studio s)
    {
        var track = new Track(0.9);
        track.Place(Noises.Sweep(s, 0.7, t => 700 + 5200 * t, t => Env.Bump(t, 0.7, 0.35), q: 1.4), 0, 0.45f);
        track.Place(Tones.Struck(Hertz(91), Tones.Glass, 0.5), 0.32, 0.2f, 0.3f);
        Reverb.Apply(track, 0.25f);
        return track;
    }

    /// <summary>The cards fan out: a run of soft card flicks under a rising chord.</summary>
    static Track SpreadSound(Studio s)
    {
        var track = new Track(1.6);
        for (var k = 0; k < 6; k++)
            track.Place(Noises.Tap(s, 2400 + 300 * k, 1.2, 0.02, 0.1), 0.2 + k * 0.11, 0.35f, (k - 2.5f) * 0.25f);
        foreach (var (note, i) in new[] { 72, 76, 79, 84 }.Select((n, i) => (n, i)))
            track.Place(Tones.Struck(Hertz(note), Tones.Bell, 0.9), 0.25 + i * 0.09, 0.22f, (i - 1.5f) * 0.3f);
        Reverb.Apply(track, 0.35f, 0.8f);
        return track;
    }

    /// <summary>Rattles that grow for <paramref name="shakeSeconds"/>, then the burst: a deep whump, a shower of
    /// sparkle and a chord that is wider the better the bag.</summary>
    static Track Opening(Studio s, double shakeSeconds, int shakes, int[] chord)
    {
        var track = new Track(shakeSeconds + 1.8);
        for (var k = 1; k <= shakes; k++)
        {
            var at = shakeSeconds * k / (shakes + 0.5);
            track.Place(Noises.Rustle(s, 0.16, 2200 + 300 * k, 120, t => Env.Hit(t, 0.004, 0.05)), at,
                0.25f + 0.35f * k / shakes, k % 2 == 0 ? 0.3f : -0.3f);
            track.Place(Tones.Thump(160 + 20 * k, 90, 0.02, 0.06, 0.15), at, 0.3f);
        }
        var burst = shakeSeconds + 0.1;
        track.Place(Tones.Thump(140, 45, 0.04, 0.3, 0.7, drive: 2), burst, 0.9f);
        track.Place(Noises.Whoosh(s, 0.7, 900, 7000, 0.2), burst, 0.35f);
        for (var i = 0; i < chord.Length; i++)
            track.Place(Tones.Analog(Hertz(chord[i]), 1.4, 0.02, 0.55, 2600, 0.45, detune: 0.006f), burst + 0.03 * i,
                0.16f, (i - (chord.Length - 1) / 2f) * 0.25f);
        for (var k = 0; k < 6 + 3 * shakes; k++)
            track.Place(Tones.Struck(Hertz(chord[s.Random.Next(chord.Length)] + 24), Tones.Glass, 0.3),
                burst + 0.08 + k * 0.05, 0.18f, s.Uniform(-0.8f, 0.8f));
        Reverb.Apply(track, 0.35f, 0.85f);
        return track;
    }

    static Track Kit(Studio s) => Layer.Mix(0.9,
        new Layer(0, Noises.Tap(s, 650, 1.5, 0.03, 0.15), 0.7f),
        new Layer(0, Tones.Thump(170, 75, 0.02, 0.09, 0.25), 0.8f),
        new Layer(0.1, Tones.Analog(Hertz(62), 0.7, 0.005, 0.25, 2200, 0.1, detune: 0.005f), 0.22f),
        new Layer(0.13, Tones.Analog(Hertz(69), 0.7, 0.005, 0.25, 2200, 0.1, detune: 0.005f), 0.22f));

    static Track Cloth(Studio s) => Layer.Mix(0.9,
        new Layer(0, Noises.Sweep(s, 0.35, t => 900 + 700 * t, t => Env.Bump(t, 0.35, 0.2) *
            (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * 28 * (float)t)), q: 0.7), 0.8f),
        new Layer(0.12, Tones.Pluck(s, Hertz(67), 0.7), 0.3f),
        new Layer(0.15, Tones.Pluck(s, Hertz(71), 0.7), 0.3f),
        new Layer(0.18, Tones.Pluck(s, Hertz(74), 0.7), 0.3f));

    /// <summary>A power chord in the attribute's own key: a bright FM stab with a rising glint.</summary>
    static Track Attribute(Studio s, int root, double brightness)
    {
        var track = new Track(1.1);
        foreach (var (step, i) in new[] { 0, 7, 12 }.Select((n, i) => (n, i)))
            track.Place(Tones.Fm(Hertz(root + step), 2, brightness, 0.15, 0.35, 0.9), 0.01 * i, 0.25f, (i - 1) * 0.3f);
        track.Place(Noises.Sweep(s, 0.5, t => 2000 + 6000 * t, t => Env.Bump(t, 0.5, 0.2)), 0, 0.18f);
        Reverb.Apply(track, 0.25f);
        return track;
    }

    /// <summary>A ball bouncing once on the card, and a glassy chime.</summary>
    static Track Ball(Studio s) => Layer.Mix(1.0,
        new Layer(0, Tones.Thump(210, 90, 0.015, 0.07, 0.2, drive: 1.5f), 0.8f),
        new Layer(0.28, Tones.Thump(230, 100, 0.015, 0.05, 0.15, drive: 1.5f), 0.45f),
        new Layer(0.05, Tones.Struck(Hertz(84), Tones.Glass, 0.6), 0.3f),
        new Layer(0.12, Tones.Struck(Hertz(91), Tones.Glass, 0.5), 0.25f));

    static Track Coins(Studio s)
    {
        var track = new Track(1.0);
        for (var k = 0; k < 14; k++)
            track.Place(Tones.Struck(s.Uniform(2000, 3300), Tones.Coin, 0.25), k * 0.045 + s.Uniform(0, 0.015f),
                s.Uniform(0.4f, 0.7f), s.Uniform(-0.6f, 0.6f));
        track.Place(Tones.Struck(Hertz(84), Tones.Bell, 0.6), 0.05, 0.25f);
        return track;
    }

    static Track Gems(Studio s)
    {
        var track = new Track(1.2);
        int[] run = [84, 88, 91, 96, 100, 103];
        for (var k = 0; k < run.Length; k++)
            track.Place(Tones.Struck(Hertz(run[k]), Tones.Glass, 0.45), k * 0.06, 0.45f, (k - 2.5f) * 0.25f);
        track.Place(Noises.Whoosh(s, 0.7, 3000, 9000), 0, 0.12f);
        Reverb.Apply(track, 0.35f, 0.8f);
        return track;
    }
}
