using System.Collections;
using Bloomquay.Engine;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Platform;
using Bloomquay.Platform.Ads;
using Bloomquay.Services.Ads;
using Bloomquay.Services.Analytics;
using Bloomquay.State;

namespace Bloomquay.Game;

/// <summary>
/// The staggered start of the platform services when the main scene starts: advertising half a
/// second in, the offline-doubling advert 3.5 s later, the other placements 1.05 s after the
/// advertising service is ready; social, app analytics and vibration at once.
/// </summary>
public sealed class ServiceStartup
{
    public const string SimulatorDevice = "SIMULATOR";
    public const float InitializeAdDelay = 0.5f;
    public const float OfflineAdDelay = 3.5f;
    public const float OtherAdPlacesDelay = 1.05f;
    public static readonly TimeSpan AnalyticsSessionTimeout = TimeSpan.FromMinutes(30);

    private readonly GamePlatform platform;
    private readonly Scheduler scheduler;
    private readonly MainThreadDispatcher dispatcher;
    private readonly IAdvertLoading adverts;
    private readonly GameDataHolder holder;

    /// <param name="holder">The record's identifier names the player to the app analytics service.</param>
    public ServiceStartup(GamePlatform platform, EngineLoop engine, IAdvertLoading adverts, GameDataHolder holder)
    {
        this.platform = platform;
        scheduler = engine.Scheduler;
        dispatcher = engine.Dispatcher;
        this.adverts = adverts;
        this.holder = holder;
    }

    /// <summary>The game controller's first frame: the services start in their fixed order.</summary>
    public void Start()
    {
        var advertising = platform.Advertising;
        Guarded(() => advertising.SetAppPauseWhileShowing(true));
        if (Constants.DEBUG_BUILD) Guarded(() => advertising.SetTestDevices([SimulatorDevice, platform.Settings.AdTestDeviceId]));
        scheduler.Start(DelayForInitializeAd(), this);
        Guarded(() => platform.Social.Initialize(OnInitComplete, _ => { }));
        Guarded(() => platform.AppAnalytics.CheckAndFixDependencies(OnAnalyticsChecked));
        Guarded(platform.Vibration.Initialize);
    }

    public IEnumerator DelayForInitializeAd()
    {
        yield return Wait.Seconds(InitializeAdDelay);
        Guarded(() => platform.Advertising.Initialize(HandleInitCompleteAction));
        scheduler.Start(DelayForOffline(), this);
    }

    public IEnumerator DelayForOffline()
    {
        yield return Wait.Seconds(OfflineAdDelay);
        dispatcher.Post(() => adverts.LoadAd(AdPlaces.DOUBLE_OFFLINE));
    }

    public IEnumerator DelayForOtherAdsPlaces()
    {
        yield return Wait.Seconds(OtherAdPlacesDelay);
        adverts.Initialize();
    }

    /// <summary>The advertising service has started (on one of its threads); the status is not inspected.</summary>
    public void HandleInitCompleteAction(AdInitStatus initstatus) =>
        dispatcher.Post(() => scheduler.Start(DelayForOtherAdsPlaces(), this));

    /// <summary>The social service has started; nothing depends on it.</summary>
    public void OnInitComplete()
    {
    }

    /// <summary>Quitting lets go of the app analytics service.</summary>
    public void OnApplicationQuit() => Guarded(platform.AppAnalytics.Release);

    private void OnAnalyticsChecked(bool available)
    {
        if (!available)
        {
            Analytics.MarkAppServiceUnavailable();
            Analytics.SendEvent("remote_config_load_analytics_error");
            return;
        }
        scheduler.Start(StartAppAnalytics(), this);
    }

    /// <summary>The user identifier is the record's, so the service starts once the record exists.</summary>
    private IEnumerator StartAppAnalytics()
    {
        while (holder.gameData is null) yield return null;
        var service = platform.AppAnalytics;
        service.SetAnalyticsCollectionEnabled(true);
        service.SetUserId(GameDataHolder.GameDataRef().Guid);
        service.SetSessionTimeoutDuration(AnalyticsSessionTimeout);
        Analytics.SendEvent("splash_loading_start");
        Analytics.MarkAppServiceReady();
    }

    /// <summary>Platform calls never stop the game: a failure is logged and the game goes on.</summary>
    private static void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            GameLog.Error("a platform service failed: " + ex.Message);
        }
    }
}
