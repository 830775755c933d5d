/*
 * Checks how NetUtils turns the reachability of the network it was handed into a yes or no, and
 * when it raises its change event. NetUtils is used through static members, so GameStatics is
 * reset before and after each test to keep one test's network and subscribers from reaching the
 * next.
 */
using Bloomquay.Game;
using Bloomquay.Persistence.Remote;
using Bloomquay.Platform;

namespace Bloomquay.Tests.Persistence.Remote;

[Collection(GameCollection.Name)]
public sealed class NetUtilsTests : IDisposable
{
    public NetUtilsTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private sealed class SwitchableNetwork : INetworkReachability
    {
        public NetworkReachability Reachability { get; set; }
    }

    [Fact]
    public void Only_a_change_of_answer_is_announced_and_the_first_answer_compares_with_false()
    {
        var network = new SwitchableNetwork();
        NetUtils.Use(network);
        var seen = new List<bool>();
        NetUtils.OnInternetConnectionChanged += seen.Add;

        // This matches the starting value of false, so nothing is announced.
        Assert.False(NetUtils.InternetExist());
        network.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.True(NetUtils.InternetExist());
        network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Carrier to local network leaves the answer at true, so four queries give two
        // announcements.
        Assert.True(NetUtils.CheckInternetConnection());
        network.Reachability = NetworkReachability.NotReachable;
        Assert.False(NetUtils.CheckInternetConnection());

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void Offline_mode_reports_no_network()
    {
        NetUtils.Use(new SystemNetworkReachability(offline: true));

        Assert.False(NetUtils.InternetExist());
    }
}
