namespace Penalty.Services;

/// <summary>On a desktop the server is reachable over the local network unless the player chose to play offline;
/// the embedded server counts as reachable even without an internet connection.</summary>
public sealed class DesktopReachability(bool offline) : INetworkReachability
{
    public NetworkReachability Reachability =>
        offline ? NetworkReachability.NotReachable : NetworkReachability.ViaLocalAreaNetwork;
}
