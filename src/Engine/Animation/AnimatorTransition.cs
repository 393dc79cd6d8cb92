namespace Penalty.Engine;

/// <summary>
/// A way from one state to <see cref="To"/>: taken when every condition holds and, with an exit time, once the
/// state has played that far (normalized: 1 is one pass of its clip). The two states cross-fade over
/// <see cref="Duration"/> seconds. A transition with neither conditions nor exit time is taken at the end of
/// one pass.
/// </summary>
public sealed record AnimatorTransition(string To, params AnimatorCondition[] Conditions)
{
    public float? ExitTime { get; init; }
    public float Duration { get; init; } = 0.1f;

    /// <summary>Where the new state starts, normalized.</summary>
    public float Offset { get; init; }

    /// <summary>For transitions from any state: whether the state may restart itself.</summary>
    public bool CanTransitionToSelf { get; init; }

    internal float? EffectiveExitTime => ExitTime ?? (Conditions.Length == 0 ? 1 : null);
}
