namespace Penalty.Services;

/// <summary>
/// Whether the configured game server can be reached in principle. It does not say that the server answers a
/// login, only that trying makes sense. Reading it never blocks.
/// </summary>
public interface IReachability
{
    NetworkReachability Current { get; }

    /// <summary>Checks again now; the task ends on a thread pool thread.</summary>
    Task<NetworkReachability> CheckAsync(CancellationToken cancel = default);
}
