/*
 * Drives the desktop ad network on a headless host with a simulated clock, and checks when its
 * events come and in which order. Start builds the host and the network, Listen records the events
 * of a rewarded advert by name, and RunSeconds moves the simulated time on, so delays pass without
 * real waiting. Most tests load an advert, run past the load delay, show it, run the countdown and
 * click the overlay's close button.
 */
using System.Collections.Concurrent;
using Bloomquay.Engine;
using Bloomquay.Platform;
using Bloomquay.Platform.Ads;
using Bloomquay.Platform.Ads.Desktop;

namespace Bloomquay.Tests.Platform.Ads;

public sealed class DesktopAdNetworkTests
{
    /// <summary>
    /// Filled from worker threads and read by the test, hence a concurrent queue. It keeps the
    /// order of arrival, on which the checks of event order depend.
    /// </summary>
    private readonly ConcurrentQueue<(string Name, int Thread)> heard = new();
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    private static (HeadlessHost Host, DesktopAdNetwork Network) Start(DeploymentSettings? settings = null)
    {
        // Assigned by the callback that the host runs while it is being built. The return below
        // relies on that having happened before the constructor ends.
        DesktopAdNetwork? network = null;
        var host = new HeadlessHost(new SimulatedClock(new DateTime(2026, 3, 1, 12, 0, 0)),
            engine => network = new DesktopAdNetwork(engine, settings ?? new DeploymentSettings()));
        return (host, network!);
    }

    private IRewardedAd Listen(IRewardedAd ad)
    {
        ad.OnAdLoaded += (_, _) => Hear("loaded");
        ad.OnAdFailedToLoad += (_, _) => Hear("failed to load");
        ad.OnAdOpening += (_, _) => Hear("opening");
        ad.OnAdFailedToShow += (_, _) => Hear("failed to show");
        ad.OnUserEarnedReward += (_, _) => Hear("reward");
        ad.OnAdClosed += (_, _) => Hear("closed");
        return ad;
    }

    private void Hear(string name) => heard.Enqueue((name, Environment.CurrentManagedThreadId));

    private string[] Heard => heard.Select(entry => entry.Name).ToArray();

    [Fact]
    public void An_advert_loads_after_the_delay_and_reports_on_a_worker_thread()
    {
        var (host, network) = Start();
        var ad = Listen(network.CreateRewardedAd("unit"));
        ad.Load();

        // The load delay lies between 1.4 s and 1.6 s: nothing may be heard before it, and the
        // advert must be ready after it.
        host.RunSeconds(1.4);
        Assert.False(ad.IsLoaded());
        Assert.Empty(heard);

        host.RunSeconds(0.2);
        Assert.True(ad.IsLoaded());
        Assert.Equal(["loaded"], Heard);
        Assert.All(heard, entry => Assert.NotEqual(mainThread, entry.Thread));
    }

    [Fact]
    public void With_no_fill_every_load_fails_and_showing_fails()
    {
        // A fill rate of 0 leaves no advert to show, so Show must report its own failure and keep
        // the overlay hidden.
        var (host, network) = Start(new DeploymentSettings { AdFillRate = 0 });
        var ad = Listen(network.CreateRewardedAd("unit"));
        ad.Load();
        host.RunSeconds(2);

        ad.Show("x2_oxygen");

        Assert.False(ad.IsLoaded());
        Assert.False(network.Overlay.Shown);
        Assert.Equal(["failed to load", "failed to show"], Heard);
    }

    [Fact]
    public void Watched_to_the_end_the_overlay_counts_down_then_earns_the_reward_before_closing()
    {
        var (host, network) = Start();
        var ad = Listen(network.CreateRewardedAd("desktop-rewarded-default"));
        ad.Load();
        host.RunSeconds(2);

        ad.Show("x2_oxygen");
        host.RunFrame();
        Assert.True(network.Overlay.IsVisibleInTree);
        Assert.Equal("x2_oxygen", network.Overlay.Label.Text);
        // The placement is filled in but stays hidden, because no test devices are set here.
        Assert.False(network.Overlay.Label.Shown);
        Assert.Equal("Reward in 5 s", network.Overlay.CountdownText.Text);

        // 4.9 s stops just short of the 5 s countdown, and the further 0.2 s carries it over. The
        // reward is thus tied to the end of the countdown and not to the click on close.
        host.RunSeconds(4.9);
        Assert.DoesNotContain("reward", Heard);
        host.RunSeconds(0.2);
        Assert.Equal("Reward earned", network.Overlay.CountdownText.Text);

        network.Overlay.CloseButton.Click();

        Assert.False(network.Overlay.Shown);
        // A shown advert is used up: it has to be loaded again before another Show.
        Assert.False(ad.IsLoaded());
        Assert.Equal(["loaded", "opening", "reward", "closed"], Heard);
    }

    [Fact]
    public void Test_adverts_name_their_placement_and_unit()
    {
        var (host, network) = Start();
        // With a test device set, the overlay changes its heading and shows the placement and the
        // ad unit.
        network.SetTestDevices(["device"]);
        var ad = Listen(network.CreateRewardedAd("desktop-rewarded-default"));
        ad.Load();
        host.RunSeconds(2);

        ad.Show("x2_oxygen");
        host.RunFrame();

        // Comparing one tuple makes a failure print the heading and both flags together.
        Assert.Equal(("Test Rewarded ad", true, true), (network.Overlay.Heading.Text, network.Overlay.Label.Shown, network.Overlay.AdUnitText.Shown));
    }

    [Fact]
    public void Closing_before_the_end_earns_nothing()
    {
        var (host, network) = Start(new DeploymentSettings { AdCountdownSeconds = 30 });
        var ad = Listen(network.CreateRewardedAd("unit"));
        ad.Load();
        host.RunSeconds(2);
        ad.Show("boosters");
        host.RunSeconds(29);

        network.Overlay.CloseButton.Click();
        // Runs on to 34 s after Show, past the 30 s mark, so a countdown that outlived the closing
        // would be caught giving its reward late.
        host.RunSeconds(5);

        Assert.Equal(["loaded", "opening", "closed"], Heard);
    }

    [Fact]
    public void An_interstitial_plays_its_countdown_without_a_reward()
    {
        var (host, network) = Start();
        var ad = network.CreateInterstitialAd("desktop-interstitial");
        // Attached by hand because Listen takes a rewarded advert. Only closing is recorded, so
        // the final check says nothing about the other events.
        ad.OnAdClosed += (_, _) => Hear("closed");
        ad.Load();
        host.RunSeconds(2);

        ad.Show("interstitial");
        host.RunFrame();
        Assert.Equal("Ad ends in 5 s", network.Overlay.CountdownText.Text);
        host.RunSeconds(6);
        Assert.Equal("Ad finished", network.Overlay.CountdownText.Text);
        network.Overlay.CloseButton.Click();

        Assert.Equal(["closed"], Heard);
    }

    [Fact]
    public void The_service_starts_after_its_delay()
    {
        var (host, network) = Start();
        AdInitStatus? status = null;
        network.Initialize(result => status = result);

        // The start delay lies between 0.4 s and 0.6 s. The status stays null until the callback
        // has run, which tells "not yet" from "not ready".
        host.RunSeconds(0.4);
        Assert.Null(status);
        host.RunSeconds(0.2);
        Assert.True(status?.Ready);
        Assert.True(network.IsInitialized);
    }
}
