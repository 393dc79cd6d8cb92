namespace Penalty.Services;

/// <summary>
/// Whether the configured game server can be reached in principle. It does not say that the server answers a
/// login, only that trying makes sense. Reading it never blocks.
/// </summary>
public interface IReachability
{
    NetworkReachability Current { get; }

    /// <summary>False only while the first check since the start has not ended: until then
    /// <see cref="Current"/> says <see cref="NetworkReachability.NotReachable"/> without having asked. The first
    /// check ends within its own time-out.</summary>
    bool Answered => true;

    /// <summary>Checks again now; the task ends on a thread pool thread.</summary>
    Task<NetworkReachability> CheckAsync(CancellationToken cancel = default);
}
