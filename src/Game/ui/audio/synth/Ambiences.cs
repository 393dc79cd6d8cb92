namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>Loops under play and at the end of a match: the stadium's murmur, the practice ground's wind, the winners'
/// cheering and the losers' applause. Each is drawn on a circular track, so its seam is like any other
/// moment.</summary>
static class Ambiences
{
    public static IEnumerable<SoundRecipe> All =>
    [
        new(AudioConstants.STADIUM_AMBIANCE, SoundKind.Ambience, s => [Stadium(s)]) { Loop = true, Stereo = true },
        new(AudioConstants.PRACTICE_AMBIANCE, SoundKind.Ambience, s => [PracticeGround(s)])
            { Loop = true, Stereo = true },
        new(AudioConstants.CHEER, SoundKind.Celebration, s => [Celebration(s)]) { Loop = true, Stereo = true },
        new(AudioConstants.LOSE_APPLAUSE, SoundKind.Celebration, s => [Applause(s)]) { Loop = true, Stereo = true },
    ];

    static Track Stadium(Studio s)
    {
        var track = new Track(8, loop: true);
        Crowd.Babble(s, track, 26, 0.9f);
        Crowd.LoopAir(s, track, 650, 0.5, 0.25f);
        Crowd.Applause(s, track, 0, 8, 3, _ => 1, 0.15f);
        Crowd.Whistle(s, track, 2.7, 0.03f);
        Crowd.Whistle(s, track, 6.1, 0.025f);
        Reverb.Apply(track, 0.5f, 0.9f);
        Crowd.FromThePitch(track);
        return track;
    }

    static Track PracticeGround(Studio s)
    {
        var track = new Track(8, loop: true);
        var wind = new Track(8, loop: true);
        for (var i = 0; i < wind.Length; i++) wind.Add(i, s.White(), s.White());
        wind.Filter(() => Biquad.LowPass(380, 0.6));
        // Two gusts per loop: the swell repeats with the loop, so the seam does not show.
        for (var i = 0; i < wind.Length; i++)
        {
            var gust = 0.55f + 0.45f * MathF.Sin(2 * MathF.PI * 2 * i / wind.Length + 1);
            wind.Left[i] *= gust;
            wind.Right[i] *= gust * 0.9f + 0.1f;
        }
        track.Place(wind, 0, 1.2f);
        foreach (var at in new[] { 1.2, 1.35, 4.8, 5.0, 5.1 }) Chirp(s, track, at);
        Crowd.Babble(s, track, 5, 0.25f);
        track.Place(Tones.Thump(140, 55, 0.03, 0.1, 0.4), 3.3, 0.12f);
        return track;
    }

    /// <summary>A small bird far off.</summary>
    static void Chirp(Studio s, Track track, double at)
    {
        var seconds = s.Uniform(0.06f, 0.1f);
        var from = s.Uniform(3200, 4200);
        var samples = new float[Studio.Frames(seconds)];
        var osc = new Osc();
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Track.Rate;
            samples[i] = osc.Sine(from + 1500 * t / seconds) * Env.Bump(t, seconds, 0.2);
        }
        track.Place(samples, at, 0.06f, s.Uniform(-0.7f, 0.7f));
    }

    static Track Celebration(Studio s)
    {
        var track = new Track(6, loop: true);
        for (var k = 0; k < 16; k++)
        {
            // Overlapping waves of shouting keep the roar up all the way round the loop.
            var at = k * 6.0 / 16 + s.Uniform(0, 0.2f);
            var length = s.Uniform(1.2f, 2.2f);
            Crowd.Roar(s, track, at, length, 6, s.Uniform(200, 280), t => 1 + 0.08 * Math.Sin(t * 3),
                _ => Vowel.All[s.Random.Next(3)], t => Env.Swell(t, length, 0.3, 0.8), 0.5f);
        }
        Crowd.LoopAir(s, track, 1000, 0.5, 0.35f);
        Crowd.Applause(s, track, 0, 6, 45, _ => 1, 0.3f);
        foreach (var at in new[] { 0.8, 2.9, 4.6 }) Crowd.Whistle(s, track, at, 0.08f);
        Reverb.Apply(track, 0.45f, 0.9f);
        Crowd.FromThePitch(track);
        return track;
    }

    static Track Applause(Studio s)
    {
        var track = new Track(6, loop: true);
        Crowd.Applause(s, track, 0, 6, 70, _ => 1, 0.45f);
        Crowd.LoopAir(s, track, 1500, 0.7, 0.08f);
        Crowd.Babble(s, track, 8, 0.3f);
        Reverb.Apply(track, 0.4f, 0.85f);
        Crowd.FromThePitch(track);
        return track;
    }
}
