/*
 * Reports a local network connection while Online is set and none otherwise, starting out offline.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Game;

internal sealed class FixedReachability : INetworkReachability
{
    public bool Online { get; set; }

    public NetworkReachability Reachability =>
        Online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
