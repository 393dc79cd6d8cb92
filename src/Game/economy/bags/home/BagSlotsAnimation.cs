using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Economy;

/// <summary>The bag row's entrance: one slot after another pops in, a twentieth of a second apart. The row's layout
/// is laid out once and then held off while the slots animate.</summary>
public sealed class BagSlotsAnimation : ScreenAnimations
{
    const float Step = 0.05f;

    public float waitTime { get; set; } = 0.35f;

    /// <summary>Kept with the layout; the step is always <see cref="Step"/>.</summary>
    public float delayBetweenAnimation { get; set; } = Step;

    public required RowLayout horizontalLayoutGroup { get; init; }

    public override void PlayAnim()
    {
        RebuildLayout();
        StartRoutine(Triggers(SlotAnimator.SetTransition, Step));
    }

    public override void ResetAnim()
    {
        RebuildLayout();
        StartRoutine(Triggers(SlotAnimator.ResetTransition, Step));
    }

    public override void PlayAnim(Action callBack) => throw new NotSupportedException();

    public override void ResetAnim(Action callBack) => throw new NotSupportedException();

    protected override void OnDisable() => StopAllRoutines();

    void RebuildLayout()
    {
        horizontalLayoutGroup.Enabled = true;
        Node.Rect().Rebuild();
        horizontalLayoutGroup.Enabled = false;
    }

    IEnumerator Triggers(string trigger, float step)
    {
        yield return Wait.EndOfFrame;
        var slots = Node.Children.ToList();
        foreach (var child in slots)
        {
            yield return Wait.Seconds(step);
            if (child.IsAlive) child.Get<SlotAnimator>()?.SetTrigger(trigger);
        }
        yield return Wait.Seconds(waitTime + step * slots.Count);
        GameLog.Info(" Component BagSlot Animations");
        horizontalLayoutGroup.Enabled = true;
        ReportCompletion();
    }
}
