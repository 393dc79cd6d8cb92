namespace Penalty.Server.Zones;

/// <summary>
/// How many messages each sender may have passed on to other players: <see cref="Burst"/> at once, refilled at
/// <see cref="PerSecond"/>. More than a player taps, far less than would fill a receiver's outbox, so no flood reaches
/// another player through the server. What a sender sends beyond it is dropped by the caller. Safe to share between
/// threads.
/// </summary>
public sealed class RelayBudget<TSender>(double burst = RelayBudget<TSender>.Burst,
    double perSecond = RelayBudget<TSender>.PerSecond)
    where TSender : notnull
{
    /// <summary>Chat and challenges: a dozen at once, four a second after.</summary>
    public const double Burst = 12, PerSecond = 4;

    /// <summary>A keeper's side-steps: more than the quickest thumb taps the mover bar, held up for a whole turn
    /// (about ten taps a second), and still a trickle beside a receiver's outbox.</summary>
    public const double StepBurst = 40, StepsPerSecond = 20;

    /// <summary>How many senders are kept before those whose budget has refilled are forgotten.</summary>
    const int KeptBeforeSweep = 4096;

    readonly Dictionary<TSender, (double Tokens, double At)> left = [];

    /// <summary>Takes one from the sender's budget at <paramref name="nowSeconds"/>; false when it is spent.</summary>
    public bool Spend(TSender sender, double nowSeconds)
    {
        lock (left)
        {
            if (left.Count >= KeptBeforeSweep) Sweep(nowSeconds);
            var (tokens, at) = left.GetValueOrDefault(sender, (burst, nowSeconds));
            tokens = Math.Min(burst, tokens + Math.Max(0, nowSeconds - at) * perSecond);
            var spent = tokens >= 1;
            left[sender] = (spent ? tokens - 1 : tokens, nowSeconds);
            return spent;
        }
    }

    /// <summary>A sender whose budget is full again is the same as one never seen.</summary>
    void Sweep(double nowSeconds)
    {
        foreach (var (sender, (tokens, at)) in left.ToList())
            if (tokens + (nowSeconds - at) * perSecond >= burst) left.Remove(sender);
    }
}
