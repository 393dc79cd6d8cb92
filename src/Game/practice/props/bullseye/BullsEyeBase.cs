using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Practice;

/// <summary>A bulls-eye on the goal. Each kind places and moves itself; a hit plays the score sound.</summary>
public class BullsEyeBase : Component
{
    public bool moving;

    /// <summary>The level's manager, for the speed of movers; the manager sets it.</summary>
    public StarBullsEyeManager? Manager { get; set; }

    public virtual void SetBullsEye(int index, MovementCombination otherTargetMoveComb) { }

    public bool GetBallCollision(Vector3 ballGoalPosition)
    {
        if (!BullsEyeArea.Hits(ballGoalPosition, Node.Position)) return false;
        AudioManager.Instance?.Play(AudioConstants.SCORE_POINTS);
        return true;
    }

    protected override void OnDisable() => moving = false;
}
