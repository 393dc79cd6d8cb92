using System.Collections;
using Penalty.Engine;
using Penalty.Game.Content;

namespace Penalty.Game.Practice;

/// <summary>
/// The stopper's hit: "trigger" 1 plays the defender's hit and -1, two seconds later, leaves him standing ready
/// again.
/// </summary>
public sealed class StarStopperAnimator : Component
{
    public const string TriggerParameter = FootballerControllers.StopperTrigger;
    public const int Idle = -1;

    public int strikeType;

    /// <summary>The controller's "trigger" parameter.</summary>
    public int Trigger { get; private set; } = Idle;

    /// <summary>The defender's animator.</summary>
    public Animator? stopperAnimator { get; private set; }

    Routine? reset;

    protected override void OnEnable() => stopperAnimator = Node.GetInChildren<Animator>();

    protected override void OnDisable() => SetTrigger(Idle);

    public void Animate()
    {
        strikeType = 1;
        SetTrigger(strikeType);
        StopRoutine(reset);
        reset = StartRoutine(Reset());
    }

    IEnumerator Reset()
    {
        yield return Wait.Seconds(strikeType != 0 ? 2 : 1);
        SetTrigger(Idle);
    }

    void SetTrigger(int value)
    {
        Trigger = value;
        stopperAnimator?.SetInteger(TriggerParameter, value);
    }
}
