using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// How long a dive's phases last, in seconds of game time, and how fast its clip plays. A save reaches its contact
/// point as the ball arrives; a too-early dive is never slowed and a too-late one never hurried; dives that miss
/// by their direction play at the clip's own speed.
/// </summary>
public readonly record struct DiveTiming(float Slide, float Jump, float Drop, float Speed)
{
    /// <summary>The least time, seconds, that a dive reckons with before the ball arrives: a dive that starts when
    /// the ball is already at the keeper still plays, just quickly.</summary>
    public const float MinReachTime = 0.1f;

    /// <summary>A too-late dive would have needed this much longer than the cell's earliest save, seconds.</summary>
    const float LateMargin = 0.02f;

    public float ContactTime => Slide + Jump;

    /// <param name="clipLength">Seconds of the dive's clip at its own speed.</param>
    /// <param name="ballReachTime">Seconds until the ball reaches the keeper's plane.</param>
    public static DiveTiming For(DiveChoice dive, float clipLength, float ballReachTime)
    {
        var t = dive.Template;
        var (slide, jump, drop) = (clipLength * t.SlidePercentage, clipLength * t.JumpPercentage,
            clipLength * t.DropPercentage);
        var reach = dive.Result switch
        {
            SaveType.TOO_LATE when AnimData.animDataMap.TryGetValue(dive.Cell, out var row) => row.timeRange.X + LateMargin,
            SaveType.TOO_EARLY => clipLength * t.ClearancePercentage,
            _ => slide + jump,
        };
        var ratio = reach / MathF.Max(ballReachTime, MinReachTime);
        var speed = dive.Result switch
        {
            SaveType.OUT or SaveType.NOT_SAVE => 1,
            SaveType.TOO_EARLY => MathF.Max(ratio, 1),
            SaveType.TOO_LATE => MathF.Min(ratio, 1),
            _ => ratio,
        };
        if (!float.IsFinite(speed) || speed <= 0) speed = 1;
        return new DiveTiming(slide / speed, jump / speed, drop / speed, speed);
    }
}
