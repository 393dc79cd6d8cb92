using Penalty.Engine;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The goal in the scene: its regions and faces, and the bulls-eye targets hung in it, in the order
/// of the server's target index.</summary>
public sealed class GoalPost : Component
{
    public GoalGeometry Geometry { get; init; } = GoalGeometry.Default;

    public List<IBullsEyeTarget> bullsEyeTargets { get; } = [];

    /// <summary>Breaks the target the shot hit. A device without that target (the keeper's has none) skips it.
    /// </summary>
    public void DestroyTarget(int index)
    {
        if (index >= 0 && index < bullsEyeTargets.Count)
            bullsEyeTargets[index].StartDestroyAnimation();
    }
}
