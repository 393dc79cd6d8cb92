namespace Penalty.Rules.Mechanics;

/// <summary>The ball's tuning for its flight: restitutions and the contact distance of the net.</summary>
public sealed record BallSO
{
    /// <summary>Share of the vertical speed kept when the ball bounces on the ground.</summary>
    public float ballBounce { get; init; } = 0.55f;

    /// <summary>Share of the speed kept when the ball bounces off a post or the crossbar.</summary>
    public float poleCollisionBounce { get; init; } = 0.5f;

    /// <summary>How far in front of the keeper's plane a ball is reckoned to meet his hands, metres.</summary>
    public float minRadius { get; init; } = 0.04f;

    /// <summary>Distance from a net plane at which the ball touches it.</summary>
    public float maxRadius { get; init; } = 0.12f;

    internal void Check(TuningCheck check)
    {
        check.Range("ball.ballBounce", ballBounce, 0, 1);
        check.Range("ball.poleCollisionBounce", poleCollisionBounce, 0, 1);
        check.Range("ball.minRadius", minRadius, 0, 1);
        check.Range("ball.maxRadius", maxRadius, 0.01f, 1);
    }
}
