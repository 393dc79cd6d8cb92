/*
 * Fires a trigger on the node's animator, then waits a fixed time before reporting to the screen
 * manager, if one was set; entrance and exit differ only in the trigger's name.
 */
using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>Plays a screen's entrance and exit on its animation state machine and reports after
/// <see cref="waitTime"/>.</summary>
public sealed class TriggerAnimationComponent : ScreenAnimations
{
    public const string SetTransition = "SetTransition";
    public const string ResetTransition = "ResetTransition";

    public float waitTime;
    public Animator? animator;

    public override void PlayAnim() => Fire(SetTransition);

    public override void ResetAnim() => Fire(ResetTransition);

    public override void PlayAnim(Action callBack) => throw new NotImplementedException();

    public override void ResetAnim(Action callBack) => throw new NotImplementedException();

    void Fire(string trigger)
    {
        animator ??= Node.Get<Animator>();
        animator?.SetTrigger(trigger);
        StartRoutine(WaitAnimationEnd());
    }

    IEnumerator WaitAnimationEnd()
    {
        // Only this time decides when completion is reported, so it must cover the animator's
        // transition; a node without an animator still reports.
        yield return Wait.Seconds(waitTime);
        ReportCompletion();
    }
}
