using System.Numerics;

namespace Penalty.Rules.Core;

/// <summary>The straight line y = m·x + c.</summary>
public readonly record struct Line(float m, float c)
{
    /// <summary>The line through (x1, y1) and (x2, y2). Two points with the same x give an infinite slope.</summary>
    public static Line Through(float x1, float x2, float y1, float y2)
    {
        var m = (y2 - y1) / (x2 - x1);
        return new Line(m, y1 - m * x1);
    }

    public static Line Through(Vector2 p1, Vector2 p2) => Through(p1.X, p2.X, p1.Y, p2.Y);

    public float At(float x) => m * x + c;
}
