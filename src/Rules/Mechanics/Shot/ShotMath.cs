namespace Penalty.Rules.Mechanics;

/// <summary>Small numeric operations of the shot and save maths.</summary>
public static class ShotMath
{
    /// <summary>Degrees per radian.</summary>
    public const float Rad2Deg = 57.29578f;

    /// <summary>
    /// The straight line through two points as slope m and constant c of y = m·x + c. Equal x values give an
    /// infinite or undefined slope; callers keep their points apart.
    /// </summary>
    public static (float Slope, float Constant) GetSlopeAndConstant(float x1, float y1, float x2, float y2)
    {
        var m = (y2 - y1) / (x2 - x1);
        return (m, y1 - m * x1);
    }

    /// <summary>Clamps without throwing when the bounds are crossed; the upper bound then wins.</summary>
    public static float Clamp(float value, float min, float max) => MathF.Min(MathF.Max(value, min), max);

    /// <summary>A uniform random float in [min, max).</summary>
    public static float Range(this Random random, float min, float max) =>
        min + (float)random.NextDouble() * (max - min);

    internal static float Finite(float value, float fallback = 0) => float.IsFinite(value) ? value : fallback;
}
