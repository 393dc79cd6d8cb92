namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>A second-order filter section in the usual cookbook forms; the cutoff may move while it runs.</summary>
sealed class Biquad
{
    const double Rate = Track.Rate;

    double b0, b1, b2, a1, a2, z1, z2;
    readonly Kind kind;
    readonly double q;

    enum Kind
    {
        LowPass,
        HighPass,
        BandPass,
    }

    Biquad(Kind kind, double hertz, double q)
    {
        this.kind = kind;
        this.q = q;
        Tune(hertz);
    }

    public static Biquad LowPass(double hertz, double q = 0.707) => new(Kind.LowPass, hertz, q);
    public static Biquad HighPass(double hertz, double q = 0.707) => new(Kind.HighPass, hertz, q);

    /// <summary>Unity gain at the centre; a higher q is a narrower band.</summary>
    public static Biquad BandPass(double hertz, double q = 1) => new(Kind.BandPass, hertz, q);

    /// <summary>Moves the cutoff or centre, keeping the filter's state.</summary>
    public void Tune(double hertz)
    {
        var w = 2 * Math.PI * Math.Clamp(hertz, 10, Rate * 0.45) / Rate;
        var alpha = Math.Sin(w) / (2 * q);
        var cos = Math.Cos(w);
        var a0 = 1 + alpha;
        (b0, b1, b2) = kind switch
        {
            Kind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Kind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return (float)y;
    }
}
