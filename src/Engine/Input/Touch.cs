using System.Numerics;

namespace Penalty.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger this frame. Positions are window pixels with the origin at the bottom left.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
