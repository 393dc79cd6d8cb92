using static Penalty.Game.Ui.Audio.Synth.Studio;

namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>
/// The home screen's tune: eight bars at 120 beats a minute in C major (C G Am F, then C G F G), with drums, a
/// pulsing bass, off-beat stabs, a soft pad and a mallet melody. It is drawn on a circular track, so the tails of
/// the last bar ring into the first and the loop never seams.
/// </summary>
static class HomeTune
{
    const double Beat = 0.5;
    const int Bars = 8;
    const double Bar = 4 * Beat;

    /// <summary>Each bar's chord: its bass note and three notes voiced around middle C.</summary>
    static readonly (int Bass, int[] Notes)[] Chords =
    [
        (36, [60, 64, 67]), (43, [59, 62, 67]), (45, [60, 64, 69]), (41, [60, 65, 69]),
        (36, [60, 64, 67]), (43, [59, 62, 67]), (41, [60, 65, 69]), (43, [59, 62, 67]),
    ];

    /// <summary>The melody: (bar, beat in the bar, length in beats, note).</summary>
    static readonly (int Bar, double At, double Beats, int Note)[] Melody =
    [
        (0, 0, 0.5, 76), (0, 0.5, 0.5, 79), (0, 1, 1, 84), (0, 2, 0.5, 83), (0, 2.5, 0.5, 79), (0, 3, 1, 76),
        (1, 0, 0.5, 74), (1, 0.5, 0.5, 79), (1, 1, 1, 83), (1, 2, 0.5, 81), (1, 2.5, 0.5, 79), (1, 3, 1, 74),
        (2, 0, 0.5, 72), (2, 0.5, 0.5, 76), (2, 1, 1.5, 81), (2, 2.5, 0.5, 79), (2, 3, 1, 76),
        (3, 0, 0.5, 77), (3, 0.5, 0.5, 81), (3, 1, 1, 84), (3, 2, 0.5, 81), (3, 2.5, 1.5, 79),
        (4, 0, 0.5, 76), (4, 0.5, 0.5, 79), (4, 1, 0.5, 84), (4, 1.5, 0.5, 86), (4, 2, 1, 88), (4, 3, 0.5, 86),
        (4, 3.5, 0.5, 84),
        (5, 0, 1, 83), (5, 1, 0.5, 79), (5, 1.5, 0.5, 81), (5, 2, 1, 83), (5, 3, 1, 86),
        (6, 0, 0.5, 84), (6, 0.5, 0.5, 81), (6, 1, 0.5, 77), (6, 1.5, 0.5, 81), (6, 2, 1, 84), (6, 3, 1, 86),
        (7, 0, 1.5, 83), (7, 1.5, 0.5, 81), (7, 2, 1, 79), (7, 3, 0.5, 74), (7, 3.5, 0.5, 79),
    ];

    public static SoundRecipe Recipe => new(AudioConstants.BACKGROUND_MUSIC, SoundKind.Music, s => [Tune(s)])
    {
        Loop = true,
        Stereo = true,
    };

    static Track Tune(Studio s)
    {
        var track = new Track(Bars * Bar, loop: true);
        Drums(s, track);
        // Bars that share a chord share its notes: each is drawn once and placed again.
        var drawn = new Dictionary<(string, int), float[]>();
        float[] Once(string part, int note, Func<float[]> draw) =>
            drawn.TryGetValue((part, note), out var made) ? made : drawn[(part, note)] = draw();
        for (var bar = 0; bar < Bars; bar++)
        {
            var (bass, notes) = Chords[bar];
            Bass(track, bar, bass, Once);
            Stabs(track, bar, notes, Once);
            Pad(track, bar, notes, Once);
        }
        var lead = new Track(track.Seconds, loop: true);
        foreach (var (bar, at, beats, note) in Melody)
        {
            var tone = Tones.Fm(Hertz(note), 1, 0.9, 0.12, 0.35 + beats * 0.15, beats * Beat + 0.6, attack: 0.004);
            var mallet = Tones.Struck(Hertz(note), Tones.Marimba, beats * Beat + 0.4);
            lead.Place(tone, bar * Bar + at * Beat, 0.22f, 0.15f);
            lead.Place(mallet, bar * Bar + at * Beat, 0.18f, 0.15f);
        }
        Echo(lead, 3 * Beat / 4, 0.3f);
        track.Place(lead, 0);
        Reverb.Apply(track, 0.22f, 0.75f);
        return track;
    }

    delegate float[] Memo(string part, int note, Func<float[]> draw);

    static void Drums(Studio s, Track track)
    {
        var kick = Tones.Thump(140, 45, 0.03, 0.16, 0.45, drive: 1.6f);
        var clap = Noises.Tap(s, 1400, 0.9, 0.05, 0.25);
        var snare = Tones.Thump(220, 170, 0.02, 0.05, 0.2);
        var hat = Noises.Hiss(s, 0.05, 8000, 0.002);
        var openHat = Noises.Hiss(s, 0.3, 7000, 0.004);
        for (var beat = 0; beat < Bars * 4; beat++)
        {
            var t = beat * Beat;
            if (beat % 2 == 0) track.Place(kick, t, 0.7f);
            else
            {
                track.Place(clap, t, 0.5f, -0.1f);
                track.Place(snare, t, 0.25f);
            }
            track.Place(hat, t, 0.08f, 0.3f);
            track.Place(beat % 8 == 7 ? openHat : hat, t + Beat / 2, 0.16f, 0.3f);
        }
        // A pickup kick leads each half back in.
        track.Place(kick, 4 * Bar - Beat / 2, 0.5f);
        track.Place(kick, 8 * Bar - Beat / 2, 0.5f);
    }

    static void Bass(Track track, int bar, int note, Memo once)
    {
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var pitch = eighth % 4 == 3 ? note + 12 : note;
            var tone = once("bass", pitch, () => Tones.Analog(Hertz(pitch), Beat / 2, 0.004, 0.12, 700, 0.05));
            var sub = once("sub", pitch, () => Tones.Thump(Hertz(pitch), Hertz(pitch), 1, 0.14, Beat / 2));
            track.Place(tone, bar * Bar + eighth * Beat / 2, 0.35f);
            track.Place(sub, bar * Bar + eighth * Beat / 2, 0.2f);
        }
    }

    static void Stabs(Track track, int bar, int[] notes, Memo once)
    {
        for (var beat = 0; beat < 4; beat++)
            foreach (var (note, i) in notes.Select((n, i) => (n, i)))
            {
                var stab = once("stab", note, () => Tones.Analog(Hertz(note), 0.25, 0.003, 0.07, 2600, 0.05,
                    detune: 0.006f));
                track.Place(stab, bar * Bar + beat * Beat + Beat / 2, 0.09f, (i - 1) * 0.5f);
            }
    }

    static void Pad(Track track, int bar, int[] notes, Memo once)
    {
        foreach (var (note, i) in notes.Select((n, i) => (n, i)))
        {
            var pad = once("pad", note, () =>
            {
                var tone = Tones.Analog(Hertz(note - 12), Bar + 0.4, 0.25, 1.6, 1100, 4, detune: 0.008f);
                for (var k = 0; k < tone.Length; k++)
                    tone[k] *= Env.Swell((double)k / Track.Rate, Bar + 0.4, 0.25, 0.4);
                return tone;
            });
            track.Place(pad, bar * Bar, 0.06f, (1 - i) * 0.6f);
        }
    }

    /// <summary>A dotted echo that goes round the loop twice, so the repeats of the last notes land at the
    /// start.</summary>
    static void Echo(Track track, double delay, float feedback)
    {
        var frames = Frames(delay);
        foreach (var channel in new[] { track.Left, track.Right })
        {
            var dry = (float[])channel.Clone();
            var wet = new float[channel.Length];
            for (var pass = 0; pass < 2; pass++)
                for (var i = 0; i < channel.Length; i++)
                {
                    var back = (i - frames + channel.Length) % channel.Length;
                    wet[i] = (dry[back] + wet[back]) * feedback;
                }
            for (var i = 0; i < channel.Length; i++) channel[i] = dry[i] + wet[i];
        }
    }
}
