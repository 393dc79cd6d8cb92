using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The goal in the scene: its regions and faces, and the bulls-eye targets hung in it, in the order
/// of the server's target index.</summary>
public sealed class GoalPost : Component
{
    public GoalGeometry Geometry { get; init; } = GoalGeometry.Default;

    public List<IBullsEyeTarget> bullsEyeTargets { get; } = [];

    /// <summary>The net that gives way where the ball meets it; a bare goal has none.</summary>
    public NetSpring? Net { get; init; }

    /// <summary>The ball at a world point, moving at a world velocity, meets the net.</summary>
    public void NetHit(Vector3 point, Vector3 velocity)
    {
        if (Net == null || !Matrix4x4.Invert(Net.Node.WorldMatrix, out var toNet)) return;
        Net.Hit(Vector3.Transform(point, toNet), Vector3.TransformNormal(velocity, toNet));
    }

    /// <summary>Breaks the target the shot hit. A device without that target (the keeper's has none) skips it.
    /// </summary>
    public void DestroyTarget(int index)
    {
        if (index >= 0 && index < bullsEyeTargets.Count)
            bullsEyeTargets[index].StartDestroyAnimation();
    }
}
