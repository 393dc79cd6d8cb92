namespace Penalty.Engine;

/// <summary>A state being played: its normalized time (1 per pass, counting on past 1) and how far its events
/// have fired.</summary>
sealed class StatePlayback(AnimatorState state, float start)
{
    /// <summary>Just before the start, so events at the very start fire on the first step.</summary>
    const float EventLead = 1e-6f;

    public AnimatorState State { get; } = state;
    public float Normalized { get; set; } = start;
    public float EventsFrom { get; set; } = start - EventLead;
}
