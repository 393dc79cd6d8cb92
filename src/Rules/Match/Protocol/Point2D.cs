using System.Numerics;

namespace Penalty.Rules.Match;

/// <summary>A point on the goal plane, world x and y.</summary>
public sealed class Point2D
{
    public float x { get; set; }
    public float y { get; set; }

    public Point2D() { }

    public Point2D(float x, float y) => (this.x, this.y) = (x, y);

    public Vector2 GetVector() => new(x, y);
}
