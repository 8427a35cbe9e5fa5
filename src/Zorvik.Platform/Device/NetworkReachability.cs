/*
 * Network kinds a device reports; DesktopDevice never gives the carrier one.
 */
namespace Zorvik.Platform.Device;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
