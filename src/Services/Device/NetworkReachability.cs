namespace Penalty.Services;

/// <summary>How the device can reach the network, as a phone reports it.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ViaCarrierDataNetwork = 1,
    ViaLocalAreaNetwork = 2,
}
