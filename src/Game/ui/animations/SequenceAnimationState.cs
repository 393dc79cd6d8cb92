using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>The bag-opening animation as its animator's states tell it that a closed bag breathes.</summary>
public interface IBagOpeningAnimation
{
    void SetBreathingState();
}

/// <summary>
/// A hook on states of the bag animator: entering a closed bag's breathing state tells the scene's bag-opening
/// animation, found on first use.
/// </summary>
public sealed class SequenceAnimationState
{
    public const string BasicAdvanceBreathing = "Basic/Advance_BreathingClose";
    public const string ProBreathing = "Pro_BreathingClose";

    IBagOpeningAnimation? bagOpeningAnimation;

    /// <summary>Puts a hook on each of <paramref name="states"/> of <paramref name="animator"/>.</summary>
    public static SequenceAnimationState Attach(Animator animator, params string[] states)
    {
        var hook = new SequenceAnimationState();
        foreach (var state in states) animator.OnStateEntered(state, entered => hook.OnStateEnter(animator, entered));
        return hook;
    }

    public void OnStateEnter(Animator animator, string state)
    {
        GameLog.Info("Bag Animation: BREATHING STATE ENTER");
        bagOpeningAnimation ??= animator.World.Find<IBagOpeningAnimation>();
        if (state is BasicAdvanceBreathing or ProBreathing) bagOpeningAnimation?.SetBreathingState();
    }
}
