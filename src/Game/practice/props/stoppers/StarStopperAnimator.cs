using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>
/// The stopper's hit: "trigger" 1 rocks the figure back on its base and -1 lets it settle upright again, two
/// seconds later.
/// </summary>
public sealed class StarStopperAnimator : Component
{
    public const string TriggerParameter = "trigger";
    public const int Idle = -1;

    public int strikeType;

    /// <summary>The controller's "trigger" parameter.</summary>
    public int Trigger { get; private set; } = Idle;

    /// <summary>The figure that rocks; the sway reads <see cref="Trigger"/>.</summary>
    public StopperSway? stopperAnimator { get; private set; }

    Routine? reset;

    protected override void OnEnable() => stopperAnimator = Node.GetInChildren<StopperSway>();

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
        var was = Trigger;
        Trigger = value;
        if (value == 1 && was != 1) stopperAnimator?.Hit();
    }
}
