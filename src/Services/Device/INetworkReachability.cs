namespace Penalty.Services;

/// <summary>Whether the game's server can be reached in principle; it says nothing of whether it answers.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }
}
