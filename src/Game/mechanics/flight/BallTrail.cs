using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Mechanics;

/// <summary>The streak behind a kicked ball: shown at the kick, shrunk away after the result.</summary>
public sealed class BallTrail : Component
{
    public const float TrailSeconds = 0.5f;
    public const float PausedSeconds = 0.1f;

    /// <summary>How many times faster than real time a hidden trail shrinks.</summary>
    const float ShrinkRate = 2;

    Routine? hiding;

    public required TrailRenderer trail { get; init; }

    public TrailRenderer GetTrail() => trail;

    public void ShowTrail()
    {
        StopRoutine(hiding);
        trail.Clear();
        trail.Node.SetActive(true);
        trail.Emitting = true;
        trail.Lifetime = TrailSeconds;
    }

    public void HideTrail(float delay)
    {
        StopRoutine(hiding);
        hiding = StartRoutine(Hide(delay));
    }

    public void PauseTrail() => trail.Lifetime = PausedSeconds;

    IEnumerator Hide(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        while (trail.Lifetime > 0)
        {
            trail.Lifetime = MathF.Max(0, trail.Lifetime - ShrinkRate * Time.DeltaTime);
            yield return null;
        }
        trail.Emitting = false;
        trail.Clear();
    }
}
