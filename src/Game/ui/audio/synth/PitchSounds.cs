namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>The ball on the field: a deep thump for the kick, a dull thud on the grass, the ring of the post, the
/// slap of a glove and the swish of the net.</summary>
static class PitchSounds
{
    public static IEnumerable<SoundRecipe> All =>
    [
        new(AudioConstants.BALL_KICK, SoundKind.Pitch, s => [Kick(s)]),
        new(AudioConstants.BALL_BOUNCE, SoundKind.Pitch, s => [Bounce(s)]),
        new(AudioConstants.GOAL_POST_IMPACT, SoundKind.Pitch, s => [Post(s)]),
        new(AudioConstants.KEEPER_BLOCK, SoundKind.Pitch, s => [Block(s)]),
        new(AudioConstants.NET_IMPACT, SoundKind.Pitch, s => [Net(s, 0.8, 2600, 0.9f)]) { Stereo = true },
        new(AudioConstants.NET_OUT, SoundKind.Pitch, s => [Net(s, 0.5, 1300, 0.6f)]) { Stereo = true },
    ];

    /// <summary>Boot on leather: the crack of the strike on the panels, the hollow "pok" of the pumped shell and a
    /// short low body. The crack carries most of it, so it reads as a ball struck and not as a drum.</summary>
    static Track Kick(Studio s)
    {
        var track = Layer.Mix(0.4,
            new Layer(0, Tones.Thump(140, 75, 0.02, 0.045, 0.3, drive: 1.4f), 0.4f),
            new Layer(0, Tones.Thump(1050, 720, 0.008, 0.025, 0.12), 0.5f),
            new Layer(0, Noises.Tap(s, 2600, 0.8, 0.028, 0.14), 2.2f),
            new Layer(0, Noises.Tap(s, 5200, 1.2, 0.008, 0.05), 1.0f));
        // The crack's first grains stand far above its body; rounding them lets it reach its level.
        track.Saturate(2.2f);
        return track;
    }

    static Track Bounce(Studio s) => Layer.Mix(0.3,
        new Layer(0, Tones.Thump(115, 72, 0.02, 0.06, 0.3)),
        new Layer(0, Noises.Sweep(s, 0.12, _ => 700, t => Env.Hit(t, 0.001, 0.025), q: 0.7), 0.4f));

    /// <summary>An aluminium post: the modes of a tube, a hard strike, and the ring that hangs in the
    /// stadium.</summary>
    static Track Post(Studio s)
    {
        const double seconds = 2.4;
        var track = Layer.Mix(seconds,
            new Layer(0, Tones.Struck(610, Tones.Tube, seconds, attack: 0.0005)),
            new Layer(0, Tones.Struck(655, Tones.Tube, seconds, attack: 0.0005), 0.5f),
            new Layer(0, Tones.Thump(130, 60, 0.02, 0.07, 0.45), 0.7f),
            new Layer(0, Noises.Tap(s, 4000, 1, 0.004, 0.04), 0.6f));
        Reverb.Apply(track, 0.3f, 0.85f);
        track.FadeOutEnd(0.4);
        return track;
    }

    /// <summary>A glove meeting the ball: a flat slap with a soft body.</summary>
    static Track Block(Studio s) => Layer.Mix(0.35,
        new Layer(0, Noises.Tap(s, 1100, 0.9, 0.028, 0.25)),
        new Layer(0, Tones.Thump(170, 85, 0.015, 0.05, 0.2), 0.6f),
        new Layer(0.008, Noises.Tap(s, 2600, 1.5, 0.01, 0.08), 0.35f));

    /// <summary>The net taking the ball: a swish of cords that rustle as they settle, and the ball's soft
    /// landing.</summary>
    static Track Net(Studio s, double seconds, double hertz, float thud)
    {
        var track = new Track(seconds);
        foreach (var pan in new[] { -0.5f, 0.5f })
        {
            var swish = Noises.Rustle(s, seconds, hertz, 160, t => Env.Hit(t, 0.015, seconds / 4));
            track.Place(swish, 0, 0.8f, pan);
        }
        track.Saturate(2.5f);
        track.Place(Tones.Thump(120, 70, 0.02, 0.05, 0.2), 0.01, thud * 0.5f);
        return track;
    }
}
