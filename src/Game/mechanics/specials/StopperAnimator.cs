using Penalty.Engine;

namespace Penalty.Game.Mechanics;

/// <summary>A stopper figure's reaction when the ball hits it, by how hard: soft, medium or strong.</summary>
public sealed class StopperAnimator : Component
{
    public const string Trigger = "trigger";

    public enum StrikeType
    {
        soft = 0,
        medium = 1,
        strong = 2,
    }

    Animator? stopperAnimator;

    protected override void OnEnable() => stopperAnimator = Node.GetInChildren<Animator>();

    /// <summary>Plays the reaction to the current shot's hit.</summary>
    public void Animate(int stopperHitSpeed) => stopperAnimator?.SetInteger(Trigger, stopperHitSpeed);
}
