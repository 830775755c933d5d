/*
 * Drives the ad controller on the desktop ad network, with a simulated clock that moves only when
 * a test runs frames or seconds. A typical test loads the adverts, requests one for a placement,
 * watches or closes it, and then checks the overlays, the rewards, the reported events and the
 * load statuses. Many waits stop just before or just after a deadline, such as 4.9 and then 5.1
 * seconds, so changing a load delay or a timeout can change what a test proves.
 */
using Bloomquay.Platform;
using Bloomquay.Services.Ads;
using Bloomquay.State;

namespace Bloomquay.Tests.Services.Ads;

[Collection(GameCollection.Name)]
public sealed class AdControllerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests that need other settings replace it; Dispose then cleans up
    /// whichever fixture is current.
    /// </summary>
    private AdsFixture ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Call it before any other set-up: adverts, timers and levels set on the earlier fixture are
    /// lost with it. The old game is disposed before the new one is created.
    /// </summary>
    private void Use(DeploymentSettings settings)
    {
        ads.Dispose();
        ads = new AdsFixture(settings);
    }

    /// <summary>
    /// Describes a wait that ended without an advert: overlay closed, nothing scheduled, the
    /// buttons behind it usable again and no reward given.
    /// </summary>
    private void AssertTheWaitEndedAndFreedTheButtons()
    {
        Assert.False(ads.Loading.IsShown);
        Assert.False(ads.Ads.scheduled);
        Assert.True(ads.Offline.ButtonsInteractable);
        Assert.Equal(0, ads.Rewards);
    }

    [Fact]
    public void A_request_while_the_default_advert_is_loaded_shows_it_at_once()
    {
        ads.LoadAll();

        ads.Request(AdPlaces.X2_OXYGEN);
        ads.Host.RunFrame();

        Assert.True(ads.Overlay.IsVisibleInTree);
        // The x2 oxygen placement has no advert of its own here and is served by the default one.
        Assert.Equal("desktop-rewarded-default", ads.Overlay.AdUnitText.Text);
        Assert.False(ads.Loading.IsShown);
        Assert.False(ads.Ads.scheduled);
    }

    /// <summary>
    /// On a phone the advert sends the app to the background, and the full reload must be off for
    /// the return; on the desktop it must still be on.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_an_advert_that_leaves_the_app_prepares_the_partial_reload_of_the_return(bool phone, bool fullReload)
    {
        ads.Dispose();
        ads = new AdsFixture(phone: phone);
        ads.LoadAll();

        ads.Request(AdPlaces.X2_OXYGEN);
        ads.WatchToEnd();

        Assert.Equal(fullReload, ads.Persist.IsReloadEnabled);
    }

    [Fact]
    public void A_waiting_request_is_served_by_the_offline_advert_that_loads_first_even_for_another_placement()
    {
        Use(new DeploymentSettings { AdLoadDelaySeconds = 2 });
        // The offline advert gets a head start of half a second. With a delay of 2 it is ready at
        // 2.0 seconds, while the default one, started by Initialize at 0.5, is not due before 2.5.
        // The checks after the 1.6 second wait fall at about 2.1, between the two.
        ads.Ads.LoadAd(AdPlaces.DOUBLE_OFFLINE);
        ads.Host.RunSeconds(0.5);
        ads.Ads.Initialize();

        ads.Request(AdPlaces.X2_OXYGEN);
        ads.Host.RunFrame();
        Assert.True(ads.Loading.IsShown);
        Assert.False(ads.Overlay.Shown);

        ads.Host.RunSeconds(1.6);

        Assert.False(ads.Loading.IsShown);
        Assert.True(ads.Overlay.Shown);
        // The label and the reports follow the placement that was asked for, although the advert
        // unit is the offline one.
        Assert.Equal("x2_oxygen", ads.Overlay.Label.Text);
        Assert.Equal("desktop-rewarded-offline", ads.Overlay.AdUnitText.Text);
        ads.WatchToEnd();
        Assert.Equal(1, ads.Rewards);
        Assert.Equal(["ad_showed"], ads.EventNames);
        Assert.Equal("x2_oxygen", ads.Game.SecondAnalytics.Events[0].Parameters["place"]);
        Assert.Equal(("af_ad_view", "x2_oxygen"), (ads.Attribution.Events[0].Name, ads.Attribution.Events[0].Values["af_adrev_placement_id"]));
    }

    [Fact]
    public void A_request_while_only_the_offline_advert_is_set_up_waits_for_its_own_advert()
    {
        // Initialize is never called, so the default advert starts loading only because of the
        // request. The offline one has had its time to load but must not be used for this
        // placement.
        ads.Ads.LoadAd(AdPlaces.DOUBLE_OFFLINE);
        ads.Host.RunSeconds(1.7);

        ads.Request(AdPlaces.NEW_LEVEL);
        ads.Host.RunFrame();
        Assert.Equal((true, false), (ads.Loading.IsShown, ads.Overlay.Shown));

        ads.Host.RunSeconds(1.6);

        Assert.Equal((false, "new_level", "desktop-rewarded-default"), (ads.Loading.IsShown, ads.Overlay.Label.Text, ads.Overlay.AdUnitText.Text));
        ads.WatchToEnd();
        Assert.Equal(1, ads.Rewards);
    }

    [Fact]
    public void A_request_while_only_the_offline_advert_is_set_up_frees_the_buttons_when_its_own_is_too_slow()
    {
        // A delay of 6 seconds is longer than the wait, which is still on at 4.9 seconds and over
        // at 5.1. The offline advert is loaded by 6.2, so only the default one is late.
        Use(new DeploymentSettings { AdLoadDelaySeconds = 6 });
        ads.Ads.LoadAd(AdPlaces.DOUBLE_OFFLINE);
        ads.Host.RunSeconds(6.2);

        ads.Request(AdPlaces.X2_OXYGEN);
        ads.Host.RunSeconds(4.9);
        Assert.Equal((true, false), (ads.Loading.IsShown, ads.Offline.ButtonsInteractable));

        ads.Host.RunSeconds(0.2);

        AssertTheWaitEndedAndFreedTheButtons();
    }

    [Fact]
    public void Closing_before_the_reward_rewards_nothing_reports_nothing_and_frees_the_waiting_buttons()
    {
        ads.LoadAll();
        ads.Request(AdPlaces.DOUBLE_OFFLINE);
        // Two seconds have to stay below the advert's countdown, or the reward would already be
        // earned when it closes.
        ads.Host.RunSeconds(2);

        ads.CloseAd();

        Assert.Equal(0, ads.Rewards);
        Assert.Empty(ads.EventNames);
        Assert.Empty(ads.Attribution.Events);
        Assert.True(ads.Offline.ButtonsInteractable);
        // Closing has already started the load of a replacement.
        Assert.Equal(AdController.StatusLoading, ads.Ads._lastStatuses![AdPlaces.DOUBLE_OFFLINE]);
    }

    [Fact]
    public void The_reload_video_ends_both_cool_downs_and_reports_the_reload_before_the_advert()
    {
        var timers = ads.Game.Timers;
        timers.SetTimer(Booster.GetBoosterRainRef().TimeoutTimerName, 300, true);
        timers.SetTimer(Booster.GetBoosterFertilizerRef().TimeoutTimerName, 300, true);
        ads.LoadAll();

        ads.Request(AdPlaces.REALOAD_BOOSTERS);
        ads.WatchToEnd();

        Assert.False(timers.HasTimer(Booster.GetBoosterRainRef().TimeoutTimerName));
        Assert.False(timers.HasTimer(Booster.GetBoosterFertilizerRef().TimeoutTimerName));
        // The order matters: the reload is reported as a booster use first, then the advert
        // itself.
        Assert.Equal(["use_booster", "ad_showed"], ads.EventNames);
        Assert.Equal("reload", ads.Game.SecondAnalytics.Events[0].Parameters["booster_name"]);
        Assert.Equal("boosters", ads.Game.SecondAnalytics.Events[1].Parameters["place"]);
        Assert.Equal(["reload", "boosters"], ads.Attribution.Events.Select(sent => sent.Values["af_adrev_placement_id"]));
        Assert.Equal(1, ads.Rewards);
    }

    [Fact]
    public void A_thirty_second_advert_leaves_the_rain_with_the_time_it_had()
    {
        Use(new DeploymentSettings { AdCountdownSeconds = 30 });
        ads.LoadAll();
        var rain = Booster.GetBoosterRainRef().TimerName;
        // The timer outlasts the advert on purpose. If the advert's 30 seconds counted, fewer than
        // 10 of the 40 would be left, while the check below expects the remaining time unchanged.
        ads.Game.Timers.SetTimer(rain, 40, false);
        double before = ads.Game.Timers.GetRemainingTime(rain, false);

        ads.Request(AdPlaces.X2_OXYGEN);
        ads.WatchToEnd();

        Assert.Equal(before, ads.Game.Timers.GetRemainingTime(rain, false));
        Assert.Equal(0, ads.Ads.TimeFromAdStart);
    }

    [Fact]
    public void With_nothing_loading_the_wait_times_out_closes_the_overlay_and_frees_the_buttons()
    {
        // A fill rate of 0 makes the rewarded loads fail, so only the timeout can end the wait.
        Use(new DeploymentSettings { AdFillRate = 0 });
        int failures = 0;
        AdController.Failed += () => failures++;

        ads.Request(AdPlaces.BOOST_PLANT);
        ads.Host.RunSeconds(4.9);
        Assert.True(ads.Loading.IsShown);
        Assert.False(ads.Ads.canCancel);

        ads.Host.RunSeconds(0.2);

        AssertTheWaitEndedAndFreedTheButtons();
        Assert.Equal(2, failures);
        // The interstitial reads as not available instead of error, because a new game is below
        // the level at which it starts loading.
        Assert.Equal("DOUBLE_OFFLINE:error\nDEFAULT:error\nINTERSTITIAL:not available\n", ads.Ads.GetDebugInfo());
    }

    [Fact]
    public void Cancelling_before_the_wait_may_be_cancelled_only_closes_the_overlay()
    {
        Use(new DeploymentSettings { AdLoadDelaySeconds = 3 });
        ads.Request(AdPlaces.CHEAT);
        ads.Host.RunFrame();

        // One frame into the wait, cancelling closes the overlay but leaves the request alive, so
        // the advert still appears once its 3 seconds of loading are over.
        ads.Loading.CancelLoadingClick();
        ads.Host.RunSeconds(3.2);

        Assert.True(ads.Overlay.Shown);
        Assert.Equal("cheats", ads.Overlay.Label.Text);
    }

    [Fact]
    public void Cancelling_once_the_wait_may_be_cancelled_ends_it_and_frees_the_buttons()
    {
        Use(new DeploymentSettings { AdLoadDelaySeconds = 8 });
        // Cancelling is still refused at 4.9 seconds, and the usual wait is over by 5.1. The
        // longer timeout leaves a stretch in which the wait is still on and may be cancelled.
        Constants.AdLoadingTimeout = 10;
        ads.Request(AdPlaces.NEW_LEVEL);
        ads.Host.RunSeconds(5.1);

        ads.Loading.CancelLoadingClick();
        // Runs to about 8.1 seconds, past the 8 second load, to show that an advert arriving after
        // the cancel is not shown.
        ads.Host.RunSeconds(3);

        Assert.False(ads.Ads.scheduled);
        Assert.True(ads.Offline.ButtonsInteractable);
        Assert.False(ads.Overlay.Shown);
    }

    /// <summary>
    /// At 7 nothing is loaded, at 8 the advert is loaded but held back, and at 9 it is shown and
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(7, AdController.StatusNotAvailable, false)]
    [InlineData(8, AdController.StatusLoaded, false)]
    [InlineData(9, AdController.StatusLoaded, true)]
    public void Interstitials_load_from_stored_level_8_and_show_from_9(int level, string status, bool shown)
    {
        // Set before loading, because the level decides whether an interstitial is loaded at all.
        ads.Game.Data.Level = level;
        ads.LoadAll();

        ads.Ads.ShowInterstitial();
        ads.Host.RunFrame();

        Assert.Equal(status, ads.Ads._lastStatuses![AdPlaces.INTERSTITIAL]);
        Assert.Equal(shown, ads.Overlay.Shown);
        Assert.Equal(shown ? ["interstitial_showed"] : [], ads.EventNames);
        Assert.Equal(shown ? ["interstitial"] : [], ads.Attribution.Events.Select(sent => sent.Values["af_adrev_placement_id"]));
    }

    [Fact]
    public void A_closed_interstitial_is_replaced_by_a_fresh_one_and_gives_no_reward()
    {
        ads.Game.Data.Level = 9;
        ads.LoadAll();
        var first = ads.Ads.interstitialAd;
        ads.Ads.ShowInterstitial();

        ads.WatchToEnd();

        Assert.NotSame(first, ads.Ads.interstitialAd);
        Assert.Equal(AdController.StatusLoading, ads.Ads._lastStatuses![AdPlaces.INTERSTITIAL]);
        Assert.Equal(0, ads.Rewards);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Setting_the_adverts_up_again_keeps_an_interstitial_that_is_ready_or_on_screen(bool onScreen)
    {
        ads.Game.Data.Level = 9;
        ads.LoadAll();
        var ready = ads.Ads.interstitialAd;
        if (onScreen) ads.Ads.ShowInterstitial();
        ads.Host.RunSeconds(1);

        // Both ways of setting up again are tried in a row, and neither may replace the ready
        // advert or take it off the screen.
        ads.Ads.RealoadAll();
        ads.Ads.Initialize();
        ads.Host.RunFrame();

        Assert.Same(ready, ads.Ads.interstitialAd);
        Assert.Equal(onScreen, ads.Overlay.Shown);
        Assert.Equal(AdController.StatusLoaded, ads.Ads._lastStatuses![AdPlaces.INTERSTITIAL]);
        // The rest applies only to an advert on screen: once closed it is used up, and a fresh one
        // must take its place.
        if (!onScreen) return;
        ads.WatchToEnd();
        Assert.NotSame(ready, ads.Ads.interstitialAd);
        Assert.Equal(AdController.StatusLoading, ads.Ads._lastStatuses![AdPlaces.INTERSTITIAL]);
    }

    [Fact]
    public void Setting_the_adverts_up_again_replaces_an_interstitial_that_failed_to_load()
    {
        Use(new DeploymentSettings { AdFillRate = 0 });
        ads.Game.Data.Level = 9;
        ads.LoadAll();
        var failed = ads.Ads.interstitialAd;

        ads.Ads.RealoadAll();

        Assert.NotSame(failed, ads.Ads.interstitialAd);
        // No frame has run since the reload, so the new advert is still loading and has not had
        // the chance to fail as well.
        Assert.Equal(AdController.StatusLoading, ads.Ads._lastStatuses![AdPlaces.INTERSTITIAL]);
    }

    [Fact]
    public void The_debug_read_out_lists_every_placement_in_settings_order()
    {
        // Before the set-up there are no statuses to list, so a fixed text is returned.
        Assert.Equal(AdController.NoInfo, ads.Ads.GetDebugInfo());

        ads.LoadAll();

        Assert.Equal("DOUBLE_OFFLINE:loaded\nDEFAULT:loaded\nINTERSTITIAL:not available\n", ads.Ads.GetDebugInfo());
    }

    [Fact]
    public void A_request_without_the_default_advert_in_the_settings_shows_nothing_and_frees_the_buttons()
    {
        // BOGUS matches no known placement and is left out of the read-out, while the interstitial
        // is listed although these settings do not name it.
        Use(new DeploymentSettings { AdUnits = [new() { Placement = "DOUBLE_OFFLINE", AdUnitId = "offline" }, new() { Placement = "BOGUS", AdUnitId = "x" }] });
        ads.LoadAll();

        ads.Request(AdPlaces.BEE_BONUS);
        ads.Host.RunFrame();

        Assert.False(ads.Loading.IsShown);
        Assert.False(ads.Overlay.Shown);
        Assert.Equal(AdPlaces.NONE, ads.Ads.currentPlace);
        Assert.True(ads.Offline.ButtonsInteractable);
        Assert.Equal("DOUBLE_OFFLINE:loaded\nINTERSTITIAL:not available\n", ads.Ads.GetDebugInfo());
    }

    [Fact]
    public void Rewards_arrive_on_the_main_thread_and_nothing_arrives_after_cleaning_up()
    {
        ads.LoadAll();
        int rewardThread = 0;
        ads.Ads.ShowRewardedFor(AdPlaces.X2_OXYGEN);
        // Attached after the request, in the same order as the fixture's own Request.
        AdController.Reward += () => rewardThread = Environment.CurrentManagedThreadId;
        ads.WatchToEnd();
        Assert.Equal(Environment.CurrentManagedThreadId, rewardThread);

        ads.Ads.Clean();
        // Two seconds are enough for a load under the default settings. The status staying at
        // loading shows that a result arriving after the clean-up is dropped.
        ads.Host.RunSeconds(2);

        Assert.Null(AdController.instance);
        Assert.Empty(ads.Ads.rewardedAds!);
        Assert.Equal(AdController.StatusLoading, ads.Ads._lastStatuses![AdPlaces.DEFAULT]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_on_screen_outlives_a_reload_and_still_rewards(bool everything)
    {
        ads.LoadAll();
        ads.Request(AdPlaces.DOUBLE_OFFLINE);
        ads.Host.RunSeconds(1);

        // Reloads either everything or just the placement on screen; in both cases the advert
        // being watched must still pay out once and be reported once.
        if (everything) ads.Ads.RealoadAll();
        else ads.Ads.LoadAd(AdPlaces.DOUBLE_OFFLINE);
        ads.WatchToEnd();

        Assert.Equal(1, ads.Rewards);
        Assert.Equal(["ad_showed"], ads.EventNames);
        Assert.Equal(AdController.StatusLoading, ads.Ads._lastStatuses![AdPlaces.DOUBLE_OFFLINE]);
    }

    [Fact]
    public void Reloading_everything_drops_the_old_adverts_and_loads_new_ones()
    {
        ads.LoadAll();
        var old = ads.Ads.rewardedAds![AdPlaces.DEFAULT];

        ads.Ads.RealoadAll();

        // The replacement is in place as soon as the call returns, before any frame runs, and
        // needs the two seconds below to load.
        Assert.NotSame(old, ads.Ads.rewardedAds![AdPlaces.DEFAULT]);
        Assert.Equal("DOUBLE_OFFLINE:loading\nDEFAULT:loading\nINTERSTITIAL:not available\n", ads.Ads.GetDebugInfo());
        ads.Host.RunSeconds(2);
        Assert.True(ads.Ads.rewardedAds[AdPlaces.DEFAULT].IsLoaded());
    }
}
