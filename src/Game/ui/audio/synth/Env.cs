namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>Amplitude shapes over time in seconds.</summary>
static class Env
{
    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall by e every
    /// <paramref name="decay"/> seconds.</summary>
    public static float Hit(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return (float)(t / attack);
        return (float)Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Rises, holds and falls with raised-cosine edges; 0 outside 0..length.</summary>
    public static float Swell(double t, double length, double rise, double fall)
    {
        if (t < 0 || t > length) return 0;
        if (t < rise) return (float)(0.5 - 0.5 * Math.Cos(Math.PI * t / rise));
        if (t > length - fall) return (float)(0.5 - 0.5 * Math.Cos(Math.PI * (length - t) / fall));
        return 1;
    }

    /// <summary>A bump that peaks at <paramref name="peak"/> of the length.</summary>
    public static float Bump(double t, double length, double peak = 0.3)
    {
        if (t < 0 || t > length) return 0;
        var x = t / length;
        return (float)(x < peak ? Math.Sin(Math.PI / 2 * x / peak) : Math.Cos(Math.PI / 2 * (x - peak) / (1 - peak)));
    }
}
