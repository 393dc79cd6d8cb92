namespace Penalty.Server.Zones;

/// <summary>
/// How many messages each sender may have passed on to other players: <see cref="Burst"/> at once, refilled at
/// <see cref="PerSecond"/>. More than a player taps, far less than would fill a receiver's outbox, so no flood reaches
/// another player through the server. What a sender sends beyond it is dropped by the caller. Safe to share between
/// threads.
/// </summary>
public sealed class RelayBudget<TSender>
    where TSender : notnull
{
    public const double Burst = 12, PerSecond = 4;

    /// <summary>How many senders are kept before those whose budget has refilled are forgotten.</summary>
    const int KeptBeforeSweep = 4096;

    readonly Dictionary<TSender, (double Tokens, double At)> left = [];

    /// <summary>Takes one from the sender's budget at <paramref name="nowSeconds"/>; false when it is spent.</summary>
    public bool Spend(TSender sender, double nowSeconds)
    {
        lock (left)
        {
            if (left.Count >= KeptBeforeSweep) Sweep(nowSeconds);
            var (tokens, at) = left.GetValueOrDefault(sender, (Burst, nowSeconds));
            tokens = Math.Min(Burst, tokens + Math.Max(0, nowSeconds - at) * PerSecond);
            var spent = tokens >= 1;
            left[sender] = (spent ? tokens - 1 : tokens, nowSeconds);
            return spent;
        }
    }

    /// <summary>A sender whose budget is full again is the same as one never seen.</summary>
    void Sweep(double nowSeconds)
    {
        foreach (var (sender, (tokens, at)) in left.ToList())
            if (tokens + (nowSeconds - at) * PerSecond >= Burst) left.Remove(sender);
    }
}
