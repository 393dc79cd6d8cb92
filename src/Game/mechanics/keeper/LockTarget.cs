using Penalty.Engine;

namespace Penalty.Game.Mechanics;

/// <summary>Keeps its node where the target is, every frame, while it has one.</summary>
public sealed class LockTarget : Component
{
    public Node? target { get; set; }

    protected override void LateUpdate()
    {
        if (target is { IsAlive: true }) Node.Position = target.Position;
    }
}
