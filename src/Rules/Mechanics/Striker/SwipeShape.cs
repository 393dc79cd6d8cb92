using System.Numerics;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// Measures a finished striker swipe in viewport units: its sideways bulge and where along its rise the bulge lies,
/// and its shape class from the bands of screen height its first, highest and last points fall in.
/// </summary>
public static class SwipeShape
{
    /// <summary>Band bounds of screen height, bottom to top: A (0, 0.25], B, C, D, E (0.67, 1].</summary>
    public static ReadOnlySpan<float> regionValues => [0, 0.25f, 0.41f, 0.57f, 0.67f, 1.0f];

    /// <summary>Draw speed above which a rising swipe is struck through the air rather than lofted.</summary>
    public const float DRAWSPEED_LOFT_LIMIT = 1.5f;

    /// <summary>The band of a height; at or below 0, or above 1, counts as A.</summary>
    public static SWIPE_REGION GetRegion(float pointY)
    {
        for (var i = 0; i < regionValues.Length - 1; i++)
            if (regionValues[i] < pointY && pointY <= regionValues[i + 1])
                return (SWIPE_REGION)i;
        return SWIPE_REGION.A;
    }

    public static SHOT_TYPES GetShot(SWIPE_REGION startRegion, SWIPE_REGION topYRegion, SWIPE_REGION endRegion,
        Vector2 startCoordinate, Vector2 endCoordinate, float drawSpeed)
    {
        if (endRegion < topYRegion)
            return SHOT_TYPES.DIP_SHOT;
        if (endRegion == SWIPE_REGION.C && startRegion == SWIPE_REGION.A)
            return SHOT_TYPES.NON_RAYCAST;
        if (endRegion == startRegion)
            return endCoordinate.Y <= startCoordinate.Y || startRegion == SWIPE_REGION.A
                ? SHOT_TYPES.GROUNDED_OUT
                : SHOT_TYPES.GROUNDED_IN;
        if (startRegion > endRegion)
            return SHOT_TYPES.GROUNDED_OUT;
        if (endRegion == SWIPE_REGION.B)
            return SHOT_TYPES.GROUNDED_IN;
        return drawSpeed > DRAWSPEED_LOFT_LIMIT ? SHOT_TYPES.MID_AIR : SHOT_TYPES.LOFT;
    }

    /// <summary>
    /// The bulge is the farther of the swipe's leftmost and rightmost points from the line from its start to its end,
    /// negative on the left (ties go right). The curve point is where that point lies along the rise, clamped; a
    /// swipe that does not rise at all gives the middle curve point.
    /// </summary>
    public static (float DeltaX, float CurvePoint) GetRatio(Vector2 start, Vector2 end, Vector2 leftmost,
        Vector2 rightmost, StrikerSO striker)
    {
        var (m, c) = Line.Through(start, end);
        var norm = MathF.Sqrt(1 + m * m);
        var distanceLeft = MathF.Abs(leftmost.Y - m * leftmost.X - c) / norm;
        var distanceRight = MathF.Abs(rightmost.Y - m * rightmost.X - c) / norm;
        var (deltaX, bulge) = distanceLeft > distanceRight ? (-distanceLeft, leftmost) : (distanceRight, rightmost);
        var ratio = (bulge.Y - start.Y) / (end.Y - start.Y);
        var curvePoint = float.IsNaN(ratio)
            ? striker.midCurvePoint
            : ShotMath.Clamp(ratio, striker.minCurvePoint, striker.maxCurvePoint);
        return (UpdateDeltaX(deltaX, striker), curvePoint);
    }

    /// <summary>Bounds the bulge; a bulge inside the dead zone, or none at all (a vertical swipe), is straight.
    /// </summary>
    public static float UpdateDeltaX(float deltaX, StrikerSO striker)
    {
        deltaX = ShotMath.Clamp(deltaX, -striker.deltaXMax, striker.deltaXMax);
        return deltaX > -striker.deltaXMin && deltaX < striker.deltaXMin || float.IsNaN(deltaX) ? 0 : deltaX;
    }
}
