using Penalty.Engine;

namespace Penalty.Game.Devtools.Flight.KeeperTest;

/// <summary>Starts save animation 1 when the scene asks, whatever time is left.</summary>
public sealed class KeeperAnimationTest : Component
{
    public required Animator animator { get; init; }

    public void Save(float timeLeft) => animator.SetInteger(AnimationTest.SaveParameter, 1);
}
