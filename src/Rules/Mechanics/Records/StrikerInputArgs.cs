namespace Penalty.Rules.Mechanics;

/// <summary>A finished swipe, handed on with the striker's swipe event.</summary>
public sealed class StrikerInputArgs(StrikerInputValues values) : EventArgs
{
    public readonly StrikerInputValues values = values;
}

/// <summary>A step of the keeper's mover bar: +1 from its left button, -1 from its right.</summary>
public sealed class DirectionEventArgs(int direction) : EventArgs
{
    public int Direction { get; } = direction;
}
