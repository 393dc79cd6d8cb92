namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>An oscillator's phase in cycles, with band-limited saw and square so high notes do not alias.</summary>
struct Osc
{
    const double PerSample = 1.0 / Track.Rate;
    const int TableSize = 4096;

    /// <summary>One cycle of a sine, read with interpolation: far quicker than the maths library and as clean to the
    /// ear.</summary>
    static readonly float[] SineTable = Enumerable.Range(0, TableSize + 1)
        .Select(i => (float)Math.Sin(2 * Math.PI * i / TableSize)).ToArray();

    double phase;
    double step;

    public Osc(double startPhase = 0) => phase = startPhase - Math.Floor(startPhase);

    /// <summary>Advances by one sample at <paramref name="hertz"/>; gives the phase before the step, 0..1.</summary>
    public double Next(double hertz)
    {
        var p = phase;
        step = hertz * PerSample;
        phase += step;
        if (phase >= 1) phase -= Math.Floor(phase);
        else if (phase < 0) phase -= Math.Floor(phase);
        return p;
    }

    public float Sine(double hertz) => SineAt(Next(hertz));

    /// <summary>The sine of a phase in cycles, 0..1.</summary>
    public static float SineAt(double phase)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var frac = (float)(x - i);
        var a = SineTable[i];
        return a + (SineTable[i + 1] - a) * frac;
    }

    public float Triangle(double hertz)
    {
        var p = Next(hertz);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    public float Saw(double hertz)
    {
        var p = Next(hertz);
        return (float)(2 * p - 1 - Blep(p, step));
    }

    public float Square(double hertz)
    {
        var p = Next(hertz);
        var value = p < 0.5 ? 1.0 : -1.0;
        var half = p + 0.5;
        return (float)(value + Blep(p, step) - Blep(half >= 1 ? half - 1 : half, step));
    }

    /// <summary>The correction that rounds off a jump at phase 0 over one sample on each side.</summary>
    static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt)
        {
            var t = p / dt;
            return t + t - t * t - 1;
        }
        if (p > 1 - dt)
        {
            var t = (p - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
