using System.Net.NetworkInformation;

namespace Bloomquay.Platform;

/// <summary>
/// The machine's network: reachable through the local network while any interface other than
/// loopback is up. Offline mode reports no network at all.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    private readonly bool offline;

    public SystemNetworkReachability(bool offline = false) => this.offline = offline;

    public NetworkReachability Reachability =>
        !offline && NetworkInterface.GetIsNetworkAvailable()
            ? NetworkReachability.ReachableViaLocalAreaNetwork
            : NetworkReachability.NotReachable;
}
