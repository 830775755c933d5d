using System.Collections;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Platform.Ads;
using Bloomquay.Services.Analytics;
using Bloomquay.State;

namespace Bloomquay.Game;

/// <summary>The staggered start of the platform services.</summary>
public sealed partial class GameController
{
    public const string SimulatorDevice = "SIMULATOR";
    public const float InitializeAdDelay = 0.5f;
    public const float OfflineAdDelay = 3.5f;
    public const float OtherAdPlacesDelay = 1.05f;
    public static readonly TimeSpan AnalyticsSessionTimeout = TimeSpan.FromMinutes(30);

    /// <summary>The controller's first frame: the services start in their fixed order.</summary>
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
        dispatcher.Post(LoadOfflineAd);
    }

    public IEnumerator DelayForOtherAdsPlaces()
    {
        yield return Wait.Seconds(OtherAdPlacesDelay);
        InitializeOtherAdPlaces();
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
            Analytics.SendEvent("remote_config_load_analytics_error");
            return;
        }
        scheduler.Start(StartAppAnalytics(), this);
    }

    /// <summary>The user identifier is the record's, so the service starts once the record exists.</summary>
    private IEnumerator StartAppAnalytics()
    {
        while (GameDataHolder.instance?.gameData is null) yield return null;
        var service = platform.AppAnalytics;
        service.SetAnalyticsCollectionEnabled(true);
        service.SetUserId(GameDataHolder.GameDataRef().Guid);
        service.SetSessionTimeoutDuration(AnalyticsSessionTimeout);
        Analytics.SendEvent("splash_loading_start");
        Analytics.AnalyticsReady = true;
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
            Platform.GameLog.Error("a platform service failed: " + ex.Message);
        }
    }
}
