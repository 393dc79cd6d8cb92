namespace Penalty.Game.Match;

/// <summary>A connection's state changed: <see cref="Active"/> false while it is lagging.</summary>
public sealed class SetActiveEventArgs(bool active) : EventArgs
{
    public bool Active { get; } = active;
}
