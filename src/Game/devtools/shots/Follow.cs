using Penalty.Engine;

namespace Penalty.Game.Devtools;

/// <summary>Keeps a node on another's position after the frame's moves, without taking its spin.</summary>
public sealed class Follow : Component
{
    public required Node Target { get; init; }

    protected override void LateUpdate() => Node.Position = Target.Position;
}
