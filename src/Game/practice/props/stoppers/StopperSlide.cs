namespace Penalty.Game.Practice;

/// <summary>
/// The stoppers' movement maths. Positions come from the game clock each frame rather than being accumulated, so
/// the slide is the same at every frame rate and stoppers of equal speed and direction move in step.
/// </summary>
public static class StopperSlide
{
    /// <summary>Half the width: a standing stopper's range for the overlap rule.</summary>
    public const float FixedHalfRange = StarStopperConstants.STOPPER_WIDTH / 2;

    /// <summary>The gap a moved stopper keeps from the range of the one it overlapped.</summary>
    public const float Gap = StarStopperConstants.STOPPER_WIDTH;

    /// <summary>0..1 across the range at game time <paramref name="seconds"/>; a negative direction mirrors it.
    /// </summary>
    public static float Phase(double seconds, float speed, int direction) =>
        Math.Clamp((float)((Math.Sin(seconds * speed * direction) + 1) * 0.5), 0, 1);

    public static float Along(float min, float max, float phase) => min + (max - min) * phase;

    public static bool RangesOverlap(float min1, float max1, float min2, float max2) => max1 >= min2 && min1 <= max2;

    /// <summary>The range a new stopper moves to, off the standing one's range on the side with more room; the
    /// left side on a tie.</summary>
    public static (float Min, float Max) MoveAside(float standingMin, float standingMax)
    {
        var right = StarStopperConstants.FieldMaxX - standingMax;
        var left = standingMin - StarStopperConstants.FieldMinX;
        return right > left
            ? (standingMax + Gap, StarStopperConstants.FieldMaxX)
            : (StarStopperConstants.FieldMinX, standingMin - Gap);
    }

    /// <summary>The range of a group's offset that brings its outermost members to the group's edges.</summary>
    public static (float Min, float Max) GroupRange(float minX, float maxX, IEnumerable<float> offsets)
    {
        var list = offsets.ToList();
        return (minX - list.Min(), maxX - list.Max());
    }
}
