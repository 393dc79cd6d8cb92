using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>
/// The goal's size and its net's run, in metres in the goal's own space: x across the mouth, y up, z back from the
/// goal line. Post and bar centres lie on the frame lines; seen from the side the net runs from the bar back over
/// the top supports and slopes down to the ground behind.
/// </summary>
public sealed record NetShape
{
    public float Width { get; init; } = 6;
    public float Height { get; init; } = 2.4f;
    public float Depth { get; init; } = 2;
    public float PostRadius { get; init; } = 0.06f;
    public float SupportRadius { get; init; } = 0.022f;

    /// <summary>How far back and how high the top supports reach.</summary>
    public Vector2 TopBack { get; init; } = new(0.85f, 2.32f);

    /// <summary>The size of one mesh of the net.</summary>
    public float Cell { get; init; } = 0.12f;

    public float HalfWidth => Width / 2;

    /// <summary>The height of the net's side edge at a distance back from the line.</summary>
    public float ProfileHeight(float z) => z <= TopBack.X
        ? Height + (TopBack.Y - Height) * z / TopBack.X
        : TopBack.Y * (1 - (z - TopBack.X) / (Depth - TopBack.X));
}
