using Penalty.Engine;

namespace Penalty.Game.Mechanics;

/// <summary>Marks a trigger volume as a practice stopper: a ball that touches it bounces back off its front.
/// </summary>
public sealed class StopperVolume : Component
{
    /// <summary>Raised when the ball hits this stopper.</summary>
    public event Action? Hit;

    internal void ReportHit() => Hit?.Invoke();
}
