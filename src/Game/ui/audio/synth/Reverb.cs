namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>
/// A small room: parallel damped combs into all-passes, with the right channel's delays a little longer than the
/// left's so the tail is wide. A looping track goes through twice, so the tail of its end falls on its start.
/// </summary>
static class Reverb
{
    static readonly int[] Combs = [1557, 1617, 1491, 1422];
    static readonly int[] AllPasses = [556, 441];
    const int Spread = 23;

    /// <summary>Mixes the room into the track at <paramref name="wet"/>; <paramref name="size"/> 0..1 lengthens the
    /// tail.</summary>
    public static void Apply(Track track, float wet, float size = 0.7f)
    {
        Channel(track.Left, track.Loop, wet, size, 0);
        Channel(track.Right, track.Loop, wet, size, Spread);
    }

    static void Channel(float[] samples, bool loop, float wet, float size, int spread)
    {
        var feedback = 0.7f + 0.28f * Math.Clamp(size, 0, 1);
        var combs = Combs.Select(n => new float[n + spread]).ToArray();
        var combLows = new float[combs.Length];
        var passes = AllPasses.Select(n => new float[n + spread]).ToArray();
        var positions = new int[combs.Length + passes.Length];
        var output = new float[samples.Length];
        for (var pass = loop ? 0 : 1; pass < 2; pass++)
            for (var i = 0; i < samples.Length; i++)
            {
                var input = samples[i] * 0.015f;
                var sum = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    var k = positions[c];
                    var delayed = line[k];
                    combLows[c] = delayed * 0.8f + combLows[c] * 0.2f;
                    line[k] = input + combLows[c] * feedback;
                    positions[c] = k + 1 == line.Length ? 0 : k + 1;
                    sum += delayed;
                }
                for (var a = 0; a < passes.Length; a++)
                {
                    var line = passes[a];
                    var k = positions[combs.Length + a];
                    var delayed = line[k];
                    line[k] = sum + delayed * 0.5f;
                    sum = delayed - sum;
                    positions[combs.Length + a] = k + 1 == line.Length ? 0 : k + 1;
                }
                output[i] = sum;
            }
        for (var i = 0; i < samples.Length; i++) samples[i] += output[i] * wet * 3;
    }
}
