/*
 * Turns linear progress into eased progress, keeping no state between calls. Evaluate clamps its
 * input and picks a formula. The power, exponential, circular and back families define just an
 * in-curve, from which Out and InOut build the other two, handing on its second parameter. Bounce
 * is the reverse: its out-curve is the one written, and the others mirror it.
 */
namespace Penalty.Engine;

/// <summary>Evaluates an <see cref="Ease"/>: progress 0..1 in, eased progress out (0 at 0 and 1 at 1;
/// back curves leave 0..1 on the way).</summary>
public static class Easing
{
    /// <summary>How far back curves overshoot: about 10 % of the distance.</summary>
    public const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Past 1, Circ would take the root of a negative number and give NaN.
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => Power(t, 2),
            Ease.OutQuad => Out(Power, t, 2),
            Ease.InOutQuad => InOut(Power, t, 2),
            Ease.InCubic => Power(t, 3),
            Ease.OutCubic => Out(Power, t, 3),
            Ease.InOutCubic => InOut(Power, t, 3),
            Ease.InQuart => Power(t, 4),
            Ease.OutQuart => Out(Power, t, 4),
            Ease.InOutQuart => InOut(Power, t, 4),
            Ease.InQuint => Power(t, 5),
            Ease.OutQuint => Out(Power, t, 5),
            Ease.InOutQuint => InOut(Power, t, 5),
            Ease.InExpo => Expo(t, 0),
            Ease.OutExpo => Out(Expo, t, 0),
            Ease.InOutExpo => InOut(Expo, t, 0),
            Ease.InCirc => Circ(t, 0),
            Ease.OutCirc => Out(Circ, t, 0),
            Ease.InOutCirc => InOut(Circ, t, 0),
            Ease.InBack => Back(t, BackOvershoot),
            Ease.OutBack => Out(Back, t, BackOvershoot),
            Ease.InOutBack => InOut(Back, t, BackOvershoot * 1.525f),
            Ease.InBounce => 1 - Bounce(1 - t),
            Ease.OutBounce => Bounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - Bounce(1 - 2 * t)) / 2 : (1 + Bounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    static float Power(float t, float p) => MathF.Pow(t, p);
    /// <summary>
    /// The formula alone gives 2^-10, about 0.001, at 0; the special case lets in-curves start at
    /// exactly 0 and out-curves end at exactly 1.
    /// </summary>
    static float Expo(float t, float _) => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10);
    static float Circ(float t, float _) => 1 - MathF.Sqrt(1 - t * t);
    /// <summary>
    /// Negative until t reaches s / (s + 1), about 0.63 for BackOvershoot: at 0.5 it gives about
    /// -0.088.
    /// </summary>
    static float Back(float t, float s) => t * t * ((s + 1) * t - s);

    /// <summary>The out-curve is the in-curve turned about the centre.</summary>
    static float Out(Func<float, float, float> curveIn, float t, float p) => 1 - curveIn(1 - t, p);

    /// <summary>The in-curve over the first half, its out-curve over the second.</summary>
    static float InOut(Func<float, float, float> curveIn, float t, float p) =>
        t < 0.5f ? curveIn(2 * t, p) / 2 : 1 - curveIn(2 - 2 * t, p) / 2;

    static float Bounce(float t)
    {
        // n is d squared, so the first arc reaches 1 just as t reaches 1 / d.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // The assignment runs first, so both factors use the shifted t: 0.5 becomes about -0.045,
        // giving 0.0156 + 0.75, about 0.766.
        if (t < 2 / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
