using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Economy;

/// <summary>
/// A slot's entrance: "SetTransition" pops it up from nothing with a small overshoot, "ResetTransition" hides it
/// again until the next entrance.
/// </summary>
public sealed class SlotAnimator : Component
{
    public const string SetTransition = "SetTransition", ResetTransition = "ResetTransition";
    const float PopSeconds = 0.35f;

    Routine? pop;

    public void SetTrigger(string trigger)
    {
        StopRoutine(pop);
        if (trigger == SetTransition) pop = StartRoutine(Pop());
        else if (trigger == ResetTransition) Node.LocalScale = Vector3.Zero;
    }

    System.Collections.IEnumerator Pop()
    {
        for (var t = 0f; t < PopSeconds; t += Time.DeltaTime)
        {
            var s = Easing.Evaluate(Ease.OutBack, t / PopSeconds);
            Node.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
        Node.LocalScale = Vector3.One;
    }
}
