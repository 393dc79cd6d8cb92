namespace Penalty.Rules.Mechanics;

/// <summary>Small numeric operations of the shot and save maths.</summary>
public static class ShotMath
{
    /// <summary>Degrees per radian.</summary>
    public const float Rad2Deg = 57.29578f;

    /// <summary>Clamps without throwing when the bounds are crossed; the upper bound then wins.</summary>
    public static float Clamp(float value, float min, float max) => MathF.Min(MathF.Max(value, min), max);

    /// <summary>A uniform random float in [min, max).</summary>
    public static float Range(this Random random, float min, float max) =>
        min + (float)random.NextDouble() * (max - min);

    internal static float Finite(float value, float fallback = 0) => float.IsFinite(value) ? value : fallback;
}
