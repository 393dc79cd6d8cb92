namespace Penalty.Engine.Ui;

/// <summary>Where content sits in a box: nine ways.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Horizontal(this Alignment a) => (int)a % 3 / 2f;

    /// <summary>The share of spare height above the content: 0 for top, 0.5 for middle, 1 for bottom.</summary>
    public static float FromTop(this Alignment a) => (int)a / 3 / 2f;

    /// <summary>Along an axis from its start (left for x, top for y).</summary>
    public static float Along(this Alignment a, int axis) => axis == 0 ? a.Horizontal() : a.FromTop();
}
