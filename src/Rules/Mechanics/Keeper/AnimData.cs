using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Numerics;
using Penalty.Rules.Core;
using Cell = Penalty.Rules.Mechanics.Anims;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// How a dive cell is saved. <see cref="angles"/>[0]..[1] is the save sector of the swipe angle, in degrees, written
/// for a ball on the keeper's negative side; [k]..[(k + 1) mod 5] for k = 1..4 are the other sectors, whose dive is
/// <see cref="Anims"/>[k]. A sector whose start is past its end wraps through 0. <see cref="timeRange"/> is the
/// least and greatest time, seconds, that may remain between the swipe's end and the ball reaching the keeper's
/// plane; <see cref="t1Speed"/> the least for the fastest balls.
/// </summary>
public sealed record AnimData(ImmutableArray<int> angles, ImmutableArray<Cell> Anims, Vector2 timeRange, float t1Speed)
{
    public static readonly FrozenDictionary<Cell, AnimData> animDataMap = new Dictionary<Cell, AnimData>
    {
        [Cell.A] = new([0, 90, 120, 180, 270], [Cell.A, Cell.D, Cell.A, Cell.M, Cell.M], new(0.53f, 0.75f), 0.3f),
        [Cell.B] = new([0, 100, 150, 180, 270], [Cell.B, Cell.D, Cell.A, Cell.M, Cell.M], new(0.5f, 0.78f), 0.27f),
        [Cell.C] = new([10, 120, 150, 180, 270], [Cell.C, Cell.D, Cell.A, Cell.M, Cell.M], new(0.37f, 0.65f), 0.26f),
        [Cell.D] = new([20, 160, 170, 180, 270], [Cell.D, Cell.E, Cell.E, Cell.M, Cell.M], new(0.5f, 0.78f), 0.27f),
        [Cell.E] = new([350, 80, 120, 180, 270], [Cell.E, Cell.D, Cell.A, Cell.N, Cell.N], new(0.52f, 0.76f), 0.29f),
        [Cell.F] = new([0, 100, 140, 180, 270], [Cell.F, Cell.D, Cell.A, Cell.M, Cell.M], new(0.5f, 0.78f), 0.27f),
        [Cell.G] = new([0, 120, 150, 180, 270], [Cell.G, Cell.D, Cell.A, Cell.M, Cell.M], new(0.36f, 0.66f), 0.24f),
        [Cell.H] = new([0, 360, 0, 0, 0], [Cell.H, Cell.OUT, Cell.OUT, Cell.OUT, Cell.OUT], new(0f, 0.65f), 0f),
        [Cell.I] = new([0, 180, 200, 250, 270], [Cell.I, Cell.A, Cell.E, Cell.N, Cell.N], new(0.35f, 0.65f), 0.24f),
        [Cell.J] = new([350, 90, 120, 180, 270], [Cell.J, Cell.D, Cell.A, Cell.M, Cell.O], new(0.37f, 0.65f), 0.26f),
        [Cell.K] = new([340, 115, 150, 180, 270], [Cell.K, Cell.D, Cell.A, Cell.M, Cell.P], new(0.36f, 0.66f), 0.24f),
        [Cell.L] = new([0, 360, 0, 0, 0], [Cell.L, Cell.OUT, Cell.OUT, Cell.OUT, Cell.OUT], new(0f, 0.65f), 0f),
        [Cell.M] = new([350, 80, 120, 180, 270], [Cell.M, Cell.D, Cell.A, Cell.M, Cell.N], new(0.52f, 0.76f), 0.29f),
        [Cell.N] = new([340, 90, 120, 180, 270], [Cell.N, Cell.D, Cell.A, Cell.M, Cell.M], new(0.37f, 0.65f), 0.26f),
        [Cell.O] = new([330, 110, 140, 180, 270], [Cell.O, Cell.D, Cell.A, Cell.M, Cell.P], new(0.36f, 0.66f), 0.24f),
        [Cell.P] = new([0, 360, 0, 0, 0], [Cell.P, Cell.OUT, Cell.OUT, Cell.OUT, Cell.OUT], new(0f, 0.65f), 0f),
        [Cell.Q] = new([350, 115, 150, 180, 270], [Cell.Q, Cell.D, Cell.A, Cell.M, Cell.O], new(0.36f, 0.66f), 0.24f),
    }.ToFrozenDictionary();

    /// <summary>
    /// The window of remaining time for a save at this ball speed: the earliest moment stays for slow balls and,
    /// above the slowest shot speed, moves towards <see cref="t1Speed"/> as far as the match's control allows.
    /// </summary>
    public Vector2 GetTimeRange(float ballSpeed, float controlValue, StrikerSO striker)
    {
        var (lo, hi) = (striker.lowerShootLim, striker.UpperShootLimitKeeper);
        var control = ShotMath.Clamp(controlValue, 0, 1);
        var fastMin = t1Speed + (1 - control) * (timeRange.X - t1Speed);
        var earliest = Line.Through(new Vector2(lo, timeRange.X), new Vector2(hi, fastMin));
        return new Vector2(earliest.At(ShotMath.Clamp(ballSpeed, lo, hi)), timeRange.Y);
    }

    public static float ConvertAngleTo360(float angle) => angle < 0 ? angle + 360 : angle;

    /// <summary>The dive for a ball that misses the goal, by the swipe's angle.</summary>
    public static Cell GetSwipeAnimsOut(float swipeAngle)
    {
        var a = ConvertAngleTo360(swipeAngle % 360);
        return a switch
        {
            <= 20 => Cell.E,
            <= 60 => Cell.A,
            <= 75 => Cell.B,
            < 105 => Cell.D,
            < 120 => Cell.B,
            < 160 => Cell.A,
            < 200 => Cell.E,
            <= 250 => Cell.M,
            < 290 => Cell.P,
            < 340 => Cell.M,
            _ => Cell.E,
        };
    }
}
