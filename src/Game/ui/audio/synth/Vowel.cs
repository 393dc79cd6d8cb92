namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>The three lowest resonances of a voice, in hertz, that make one vowel sound unlike another.</summary>
readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel Ah = new(800, 1200, 2500);
    public static readonly Vowel Eh = new(550, 1800, 2500);
    public static readonly Vowel Ee = new(300, 2200, 2900);
    public static readonly Vowel Oh = new(500, 900, 2400);
    public static readonly Vowel Ooh = new(350, 750, 2300);
    public static readonly Vowel[] All = [Ah, Eh, Ee, Oh, Ooh];

    public static Vowel Lerp(Vowel a, Vowel b, double x) =>
        new(a.F1 + (b.F1 - a.F1) * x, a.F2 + (b.F2 - a.F2) * x, a.F3 + (b.F3 - a.F3) * x);
}
