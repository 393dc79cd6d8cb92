/*
 * Builds the crowd's one-shot reactions by layering synthetic voices, noise, claps, whistles and
 * drums on a track. A recipe in the table holds a function that draws its track from the studio it
 * is given. The builders share a pattern: place the layers dry, apply reverb to the sum, then roll
 * off the highs with FromThePitch, so the reverb tail is dulled as well. Cheer and Groan are also
 * starting points for BigCheer and Aww, which add layers to the finished track they return. Times
 * are in seconds from the start of the track.
 */
using static Penalty.Game.Ui.Audio.Synth.Studio;

namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>The crowd's answers to a shot: roars that swell, chants on the beat, groans that fall away.</summary>
static class CrowdSounds
{
    /// <summary>
    /// Contours are factors on a base pitch. The first groan's goes from 1 to 1.15 in 0.4 s, then
    /// down to 0.75 at 2.0 s, so its 150 Hz climbs to 172.5 and sinks to 112.5.
    /// </summary>
    public static IEnumerable<SoundRecipe> All =>
    [
        new(AudioConstants.CHEER_1, SoundKind.Crowd, s => [Cheer(s, 2.6, 26, 0, 0.8)]) { Stereo = true },
        new(AudioConstants.CHEER_2, SoundKind.Crowd, s => [Cheer(s, 3.4, 30, 4, 0.6)]) { Stereo = true },
        new(AudioConstants.CHEER_3, SoundKind.Crowd, s => [BigCheer(s)]) { Stereo = true },
        new(AudioConstants.CHANT_1, SoundKind.Crowd, s => [ClapClapHey(s)]) { Stereo = true },
        new(AudioConstants.CHANT_2, SoundKind.Crowd, s => [SungChant(s)]) { Stereo = true },
        new(AudioConstants.CHANT_3, SoundKind.Crowd, s => [DrumChant(s)]) { Stereo = true },
        new(AudioConstants.DISAPPOINTED_CROWD_1, SoundKind.Crowd, s => [Groan(s, 2.4, Vowel.Oh, Vowel.Ooh,
            t => t < 0.4 ? 1 + 0.15 * t / 0.4 : 1.15 - 0.4 * Math.Min(1, (t - 0.4) / 1.6), 150)]) { Stereo = true },
        new(AudioConstants.DISAPPOINTED_CROWD_2, SoundKind.Crowd, s => [Aww(s)]) { Stereo = true },
        new(AudioConstants.DISAPPOINTED_CROWD_3, SoundKind.Crowd, s => [Gasp(s)]) { Stereo = true },
        new(AudioConstants.NO_REACTION, SoundKind.Crowd, s => [Murmur(s)]) { Stereo = true },
    ];

    static Track Cheer(Studio s, double seconds, int voices, int whistles, double applauseFrom)
    {
        var track = new Track(seconds);
        // The spare 0.3 s leaves room for voices that Roar starts up to 0.12 s late, and for some
        // of the reverb tail.
        var body = seconds - 0.3;
        Func<double, float> swell = t => Env.Swell(t, body, 0.15, body * 0.55);
        // The pitch factor climbs from 0.85 to 1.1 in 0.3 s while the vowel opens from Eh to Ah,
        // so the shout seems to burst out.
        Crowd.Roar(s, track, 0, body, voices, 230, t => 0.85 + 0.25 * Math.Min(1, t / 0.3),
            t => Vowel.Lerp(Vowel.Eh, Vowel.Ah, Math.Min(1, t / 0.5)), swell, 1);
        Crowd.Air(s, track, 0, body, 1100, swell, 0.5f);
        // Clapping ends with the body, so applauseFrom must be less than body. With 2.6 s and a
        // start of 0.8 it lasts 1.5 s, about 60 claps.
        Crowd.Applause(s, track, applauseFrom, body - applauseFrom, 40, t => Env.Swell(t, body - applauseFrom, 0.3,
            1), 0.35f);
        for (var w = 0; w < whistles; w++) Crowd.Whistle(s, track, 0.3 + w * 0.55 + s.Uniform(0, 0.2f), 0.12f);
        Reverb.Apply(track, 0.4f, 0.9f);
        Crowd.FromThePitch(track);
        return track;
    }

    static Track BigCheer(Studio s)
    {
        const double seconds = 4.4;
        // This track already has its reverb and roll-off, so the layers added below stay dry and
        // keep their highs.
        var track = Cheer(s, seconds, 36, 3, 1.2);
        // A second wave as the goal sinks in, and the stadium drum answering it.
        Crowd.Roar(s, track, 1.4, 2.6, 20, 260, t => 1 + 0.1 * Math.Min(1, t / 0.4), _ => Vowel.Ah,
            t => Env.Swell(t, 2.6, 0.4, 1.6), 0.8f);
        foreach (var at in new[] { 0.05, 0.4, 0.75 })
            track.Place(Tones.Thump(110, 55, 0.03, 0.18, 0.6, drive: 1.5f), at, 0.35f);
        return track;
    }

    static Track ClapClapHey(Studio s)
    {
        var track = new Track(3.3);
        for (var bar = 0; bar < 2; bar++)
        {
            // A bar is four beats of 0.35 s: claps at 0, 0.35 and 0.7, then the shout at 1.05. The
            // second bar follows at 1.4 without a gap.
            var start = bar * 1.4;
            for (var beat = 0; beat < 3; beat++) Crowd.ClapTogether(s, track, start + beat * 0.35, 0.9f);
            Crowd.Roar(s, track, start + 1.05, 0.4, 24, 250, t => 1 + 0.1 * t, _ => Vowel.Eh,
                t => Env.Swell(t, 0.4, 0.03, 0.25), 1);
        }
        Crowd.Air(s, track, 0, 3.1, 900, t => Env.Swell(t, 3.1, 0.3, 0.6), 0.15f);
        Reverb.Apply(track, 0.45f, 0.9f);
        Crowd.FromThePitch(track);
        return track;
    }

    /// <summary>Everyone singing one tune on "oh", a little apart.</summary>
    static Track SungChant(Studio s)
    {
        double[] tune = [57, 60, 57, 55, 57, 60, 62, 60];
        const double note = 0.38;
        var seconds = tune.Length * note + 0.5;
        var track = new Track(seconds);
        double Pitch(double t)
        {
            // The voice outlasts the tune by 0.5 s, so the clamp holds the last note instead of
            // running off the array. At 1.0 s, 1.0 / 0.38 gives index 2.
            var k = Math.Clamp((int)(t / note), 0, tune.Length - 1);
            return Hertz(tune[k]);
        }
        float Level(double t)
        {
            // Loudness goes from 0.55 at a note's edges to 1 at its middle, so repeated pitches
            // still sound as separate notes. Swell returns 0 before the start and after the last
            // note.
            var inNote = t % note / note;
            return Env.Swell(t, tune.Length * note, 0.05, 0.3) * (0.55f + 0.45f * MathF.Sin(MathF.PI *
                (float)inNote));
        }
        for (var v = 0; v < 28; v++)
        {
            var lag = s.Uniform(0, 0.05f);
            // Voices 0, 3, 6 and so on sing an octave higher, 10 of the 28.
            var octave = v % 3 == 0 ? 2 : 1;
            var detune = s.Uniform(0.97f, 1.03f);
            var voice = Crowd.Voice(s, seconds, t => Pitch(t) * octave * detune, _ => Vowel.Oh,
                t => Level(t - lag), 0.3f);
            // Dividing by the root of the voice count keeps the sum's loudness steady, so the 28
            // here must match the loop's.
            track.Place(voice, lag, 1 / MathF.Sqrt(28), s.Uniform(-0.9f, 0.9f));
        }
        Crowd.Air(s, track, 0, seconds, 800, t => Env.Swell(t, seconds, 0.3, 0.5), 0.12f);
        Reverb.Apply(track, 0.45f, 0.9f);
        Crowd.FromThePitch(track);
        return track;
    }

    static Track DrumChant(Studio s)
    {
        var track = new Track(3.2);
        // "Boom boom, boom boom boom": the drummers' call, with claps on the last three.
        double[] hits = [0, 0.3, 0.9, 1.2, 1.5];
        for (var round = 0; round < 2; round++)
            foreach (var hit in hits)
            {
                // The rounds start 1.5 s apart, so the first round's last hit and the second's
                // first both land at 1.5 s. The second round's last, at 3.0, is skipped as too
                // near the end of the track.
                var at = round * 1.5 + hit;
                if (at > 2.8) continue;
                track.Place(Tones.Thump(95, 50, 0.03, 0.2, 0.6, drive: 1.6f), at, 0.6f);
                track.Place(Noises.Tap(s, 500, 0.8, 0.02, 0.1), at, 0.2f);
                // The test is on the place within the pattern, not on the track time, so both
                // rounds clap on the same hits.
                if (hit >= 0.9) Crowd.ClapTogether(s, track, at + 0.01, 0.5f);
            }
        Crowd.Roar(s, track, 0, 3.0, 20, 140, _ => 1, _ => Vowel.Ooh, t => Env.Swell(t, 3.0, 0.5, 1.0) * 0.6f, 0.6f);
        Reverb.Apply(track, 0.4f, 0.9f);
        Crowd.FromThePitch(track);
        return track;
    }

    static Track Groan(Studio s, double seconds, Vowel from, Vowel to, Func<double, double> contour, double pitch)
    {
        var track = new Track(seconds);
        var body = seconds - 0.2;
        // The fall takes 70% of the body: at 2.4 s in all, the level starts sinking at 0.66 s.
        Func<double, float> shape = t => Env.Swell(t, body, 0.12, body * 0.7);
        Crowd.Roar(s, track, 0, body, 30, pitch, contour, t => Vowel.Lerp(from, to, Math.Min(1, t / body)), shape, 1);
        Crowd.Air(s, track, 0, body, 700, shape, 0.3f);
        Reverb.Apply(track, 0.4f, 0.9f);
        Crowd.FromThePitch(track);
        return track;
    }

    static Track Aww(Studio s)
    {
        var track = Groan(s, 2.4, Vowel.Ah, Vowel.Oh, t => 1.1 - 0.4 * Math.Min(1, t / 1.8), 170);
        // A few hands clap the effort anyway.
        Crowd.Applause(s, track, 1.3, 1.0, 14, t => Env.Swell(t, 1.0, 0.2, 0.6), 0.2f);
        return track;
    }

    static Track Gasp(Studio s)
    {
        var track = new Track(2.1);
        // A short, rising intake of breath; the low, sinking murmur below starts at 0.35 s,
        // overlapping its end so that no hole opens between them.
        Crowd.Roar(s, track, 0, 0.45, 28, 280, t => 1 + 0.2 * t, _ => Vowel.Oh, t => Env.Swell(t, 0.45, 0.03, 0.3),
            1);
        Crowd.Roar(s, track, 0.35, 1.5, 22, 140, t => 1 - 0.2 * t, _ => Vowel.Ooh,
            t => Env.Swell(t, 1.5, 0.2, 1.0) * 0.5f, 0.8f);
        Reverb.Apply(track, 0.4f, 0.9f);
        Crowd.FromThePitch(track);
        return track;
    }

    /// <summary>Barely a reaction: the murmur lifts a little and settles.</summary>
    static Track Murmur(Studio s)
    {
        var track = new Track(2.2);
        for (var v = 0; v < 14; v++)
        {
            // The latest start plus the longest voice is 2.0 s, which fits the 2.2 s track.
            var at = s.Uniform(0, 0.8f);
            var length = s.Uniform(0.6f, 1.2f);
            // Drawn once here because Voice calls its vowel function for every block; a draw
            // inside the lambda would make the vowel flicker.
            var vowel = Vowel.All[s.Random.Next(Vowel.All.Length)];
            var pitch = s.Uniform(100, 220);
            var voice = Crowd.Voice(s, length, t => pitch * (1 - 0.1 * t), _ => vowel,
                t => Env.Bump(t, length, 0.3), 0.5f);
            track.Place(voice, at, 0.3f, s.Uniform(-1, 1));
        }
        Crowd.Air(s, track, 0, 2.1, 600, t => Env.Swell(t, 2.1, 0.5, 1.2), 0.25f);
        Reverb.Apply(track, 0.4f, 0.9f);
        Crowd.FromThePitch(track);
        return track;
    }
}
