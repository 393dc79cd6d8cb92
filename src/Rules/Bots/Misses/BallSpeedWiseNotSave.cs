namespace Penalty.Rules.Bots;

/// <summary>
/// The speed band of a timing miss: at or below <see cref="MinBallSpeed"/> the keeper goes too early, at or above
/// <see cref="MaxBallSpeed"/> too late, and in between too early with <see cref="TooEarlyChances"/>. Both bounds
/// <see cref="NoBand"/> mean the keeper always goes too early.
/// </summary>
public sealed record BallSpeedWiseNotSave(int MinBallSpeed, int MaxBallSpeed, float TooEarlyChances)
{
    public const int NoBand = -1;

    public bool HasBand => !(MinBallSpeed == NoBand && MaxBallSpeed == NoBand);
}
