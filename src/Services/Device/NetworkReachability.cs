/*
 * Lists the reachability answers, with an unset value meaning not reachable.
 */
namespace Penalty.Services;

public enum NetworkReachability
{
    NotReachable,
    ViaCarrierData,
    ViaLocalNetwork,
}
