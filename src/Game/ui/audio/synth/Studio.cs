namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>What a recipe draws on: its own seeded random source, so every sound is the same on every run.</summary>
sealed class Studio
{
    uint noise;

    public Studio(string name)
    {
        Random = new Random(StableHash(name));
        noise = (uint)Random.Next(1, int.MaxValue);
    }

    public Random Random { get; }

    public static int Frames(double seconds) => Math.Max(1, (int)Math.Round(seconds * Track.Rate));

    public static double Hertz(double midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12);

    public float Uniform(float from, float to) => from + (float)Random.NextDouble() * (to - from);

    /// <summary>A white noise sample, -1..1, from a xorshift: noise is drawn by the million, so it must be
    /// cheap.</summary>
    public float White()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise * (2f / uint.MaxValue) - 1;
    }

    /// <summary>White noise, <paramref name="seconds"/> long.</summary>
    public float[] Noise(double seconds)
    {
        var samples = new float[Frames(seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = White();
        return samples;
    }

    /// <summary>FNV-1a: string hashes change from run to run, and the sounds must not.</summary>
    static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return (int)hash;
    }
}
