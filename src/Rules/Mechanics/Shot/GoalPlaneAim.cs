using System.Numerics;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// Where on the screen a swipe aims: the crossing of the line from the ball through the swipe's end with the goal
/// box's line at the end's height, in viewport units. The caller turns that point into a ray against the goal plane.
/// </summary>
public static class GoalPlaneAim
{
    /// <summary>The swipe line's end is raised at least this far above the ball, viewport units.</summary>
    const float MinRise = 0.05f;

    const double MinDeterminant = 1e-9;

    /// <param name="lowerLeft">The goal box's corners and the ball, projected to the viewport.</param>
    /// <param name="end">The swipe's last point.</param>
    public static Vector2 GetAimViewportPoint(Vector2 lowerLeft, Vector2 lowerRight, Vector2 upperLeft,
        Vector2 upperRight, Vector2 ball, Vector2 end)
    {
        var swipeLine = LineCoefficients(ball, new Vector2(end.X, MathF.Max(end.Y, ball.Y + MinRise)));
        var heightLeft = ShotMath.Clamp(end.Y, lowerLeft.Y, upperLeft.Y);
        var heightRight = ShotMath.Clamp(end.Y, lowerRight.Y, upperRight.Y);
        var goalLine = LineCoefficients(new Vector2(lowerLeft.X, heightLeft), new Vector2(lowerRight.X, heightRight));
        var crossing = LineIntersection(goalLine, swipeLine);
        return crossing with { X = ShotMath.Clamp(crossing.X, lowerLeft.X, lowerRight.X) };
    }

    /// <summary>The line through two points as (a, b, c) of a·x + b·y + c = 0.</summary>
    public static Vector3 LineCoefficients(Vector2 p1, Vector2 p2)
    {
        var a = p2.Y - p1.Y;
        var b = p1.X - p2.X;
        return new Vector3(a, b, -b * p2.Y - a * p2.X);
    }

    /// <summary>Where two lines cross; parallel lines are kept from dividing by zero.</summary>
    public static Vector2 LineIntersection(Vector3 l1, Vector3 l2)
    {
        double det = (double)l1.X * l2.Y - (double)l1.Y * l2.X;
        if (Math.Abs(det) < MinDeterminant)
            det = det < 0 ? -MinDeterminant : MinDeterminant;
        var x = ((double)l1.Y * l2.Z - (double)l1.Z * l2.Y) / det;
        var y = ((double)l1.Z * l2.X - (double)l1.X * l2.Z) / det;
        return new Vector2((float)x, (float)y);
    }
}
