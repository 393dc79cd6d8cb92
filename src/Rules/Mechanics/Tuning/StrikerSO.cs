using System.Collections.Immutable;
using System.Numerics;
using Microsoft.Extensions.Logging;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The striker's tuning: swipe measurement, the mapping from draw speed to ball speed, curve and gravity bounds,
/// the speedometer and the kick animation. Speeds of the swipe are viewport units per second, of the ball units per
/// second; the speedometer shows display speeds.
/// </summary>
public sealed record StrikerSO
{
    /// <summary>Lowest draw speed of the speed mappings.</summary>
    public float minDrawSpeed { get; init; } = 0.5f;

    /// <summary>Highest draw speed of the kick animation and trail mappings.</summary>
    public float maxDrawSpeed { get; init; } = 5f;

    /// <summary>Seconds after its start at which a swipe ends by itself.</summary>
    public float swipeWindow { get; init; } = 0.6f;

    /// <summary>Viewport length a swipe line must exceed to be measured.</summary>
    public float minLineLength { get; init; } = 0.04f;

    /// <summary>Lowest ball speed; also the slow end of the keeper's timing window.</summary>
    public float lowerShootLim { get; init; } = 12f;

    /// <summary>Highest ball speed of the practice display.</summary>
    public float upperShootLim { get; init; } = 21f;

    /// <summary>Ball speed at which the keeper's timing window is narrowest.</summary>
    public float UpperShootLimitKeeper { get; init; } = 25.25f;

    /// <summary>Bound of the swipe's sideways bulge.</summary>
    public float deltaXMax { get; init; } = 0.5f;

    /// <summary>Dead zone of the bulge: a smaller one counts as straight.</summary>
    public float deltaXMin { get; init; } = 0.02f;

    /// <summary>Lowest display speed of the speedometer.</summary>
    public int minMockBallSpeed { get; init; } = 20;

    /// <summary>Highest display speed, by power level plus the ball's power.</summary>
    public ImmutableArray<int> mockBallTopSpeed { get; init; } =
        [80, 84, 88, 92, 96, 100, 104, 108, 112, 116, 120, 124, 128, 132, 136, 140, 144, 148, 152, 156];

    public float minCurvePoint { get; init; } = 0.1f;

    /// <summary>The curve point of a swipe whose rise gives none (its end level with its start).</summary>
    public float midCurvePoint { get; init; } = 0.5f;

    public float maxCurvePoint { get; init; } = 0.7f;

    /// <summary>Curve settings the tuning panel holds for trying; the shot does not read them.</summary>
    public float minCurve { get; init; } = 0.6f;

    public float midCurve { get; init; } = 0.7f;
    public float endCurve { get; init; } = 0.6f;
    public float curveMultiplier { get; init; } = 2f;

    /// <summary>The curve table: points (curve point, value) in ascending curve point.</summary>
    public ImmutableArray<Vector2> curvePointValueTuple { get; init; } = [];

    /// <summary>The two neighbouring points of the curve table around a curve point, clamped to the table; both
    /// (0, 0) when the table has fewer than two points (an empty one is logged as an error). At a shared curve
    /// point the lower pair wins.</summary>
    public void GetCurveValueRange(float curvePoint, out Vector2 p1, out Vector2 p2, ILogger? log = null)
    {
        p1 = p2 = Vector2.Zero;
        var table = curvePointValueTuple.IsDefault ? [] : curvePointValueTuple;
        if (table.IsEmpty)
        {
            log?.LogError("{List} List not filled", table);
            return;
        }
        var c = ShotMath.Clamp(curvePoint, table[0].X, table[^1].X);
        for (var i = 0; i < table.Length - 1; i++)
        {
            if (table[i].X <= c && c <= table[i + 1].X)
            {
                (p1, p2) = (table[i], table[i + 1]);
                return;
            }
        }
    }

    /// <summary>Draw speed that splits the kick animation's speed mapping in two.</summary>
    public float strikerAnimSepIndex { get; init; } = 2.5f;

    public float minAnimSpeed { get; init; } = 0.8f;
    public float maxAnimSpeed { get; init; } = 1.6f;

    /// <summary>Gravity bounds, units per second squared, of the normal kick distance.</summary>
    public float minGravity { get; init; } = 6f;

    public float maxGravity { get; init; } = 9f;

    /// <summary>Gravity bounds of the long practice kick distance.</summary>
    public float minGravityLongDistance { get; init; } = 4f;

    public float maxGravityLongDistance { get; init; } = 5f;

    public GravityValues GetGravityValues() =>
        new(minGravity, maxGravity, minGravityLongDistance, maxGravityLongDistance);

    /// <summary>The speedometer's top for a table index, clamped to the table.</summary>
    public int GetMockTopSpeed(int index) => mockBallTopSpeed.IsDefaultOrEmpty
        ? minMockBallSpeed
        : mockBallTopSpeed[Math.Clamp(index, 0, mockBallTopSpeed.Length - 1)];

    internal void Check(TuningCheck check)
    {
        var slowestTopDraw = new PlayerAttribute.Power(0).GetMaxDrawSpeed();
        var slowestTopSpeed = new PlayerAttribute.Power(0).GetMaxBallSpeed();
        check.Range("striker.minDrawSpeed", minDrawSpeed, 0.01f, slowestTopDraw - 0.01f);
        check.Range("striker.maxDrawSpeed", maxDrawSpeed, minDrawSpeed + 0.01f, 50);
        check.Range("striker.swipeWindow", swipeWindow, 0.05f, 5);
        check.Range("striker.minLineLength", minLineLength, 0, 1);
        check.Range("striker.lowerShootLim", lowerShootLim, 1, slowestTopSpeed - 0.01f);
        check.Range("striker.upperShootLim", upperShootLim, lowerShootLim, 100);
        check.Range("striker.UpperShootLimitKeeper", UpperShootLimitKeeper, lowerShootLim + 0.01f, 100);
        check.Range("striker.deltaXMax", deltaXMax, 0.01f, 2);
        check.Range("striker.deltaXMin", deltaXMin, 0, deltaXMax);
        check.Range("striker.minCurvePoint", minCurvePoint, 0, 1);
        check.Range("striker.midCurvePoint", midCurvePoint, minCurvePoint, maxCurvePoint);
        check.Range("striker.maxCurvePoint", maxCurvePoint, minCurvePoint, 1);
        check.Range("striker.minAnimSpeed", minAnimSpeed, 0.05f, 10);
        check.Range("striker.maxAnimSpeed", maxAnimSpeed, minAnimSpeed, 10);
        check.Range("striker.strikerAnimSepIndex", strikerAnimSepIndex, minDrawSpeed, maxDrawSpeed);
        check.Range("striker.minGravity", minGravity, 0.1f, 50);
        check.Range("striker.maxGravity", maxGravity, minGravity, 50);
        check.Range("striker.minGravityLongDistance", minGravityLongDistance, 0.1f, 50);
        check.Range("striker.maxGravityLongDistance", maxGravityLongDistance, minGravityLongDistance, 50);
        check.Range("striker.minMockBallSpeed", minMockBallSpeed, 0, 1000);
        if (mockBallTopSpeed.IsDefaultOrEmpty)
            check.Problem("striker.mockBallTopSpeed is empty");
        else
            for (var i = 0; i < mockBallTopSpeed.Length; i++)
                check.Range($"striker.mockBallTopSpeed[{i}]", mockBallTopSpeed[i], minMockBallSpeed + 1, 1000);
    }
}
