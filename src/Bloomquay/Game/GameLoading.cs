using System.Collections;
using Bloomquay.Engine;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Game.Offline;
using Bloomquay.Persistence;
using Bloomquay.Persistence.Remote;
using Bloomquay.Platform;
using Bloomquay.Services.Ads;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;

namespace Bloomquay.Game;

/// <summary>
/// Loading the game once the record is read: the first load of the run (after the remote
/// parameters, or their time-out), the full reload after a return, and the partial one after an
/// advert or a purchase screen.
/// </summary>
public sealed class GameLoading
{
    public const string AppInstallKey = "app_install";
    public const string RemoteConfigTimedOut = "remote_config_load_timedout";
    public const string RemoteConfigLoadEnd = "remote_config_load_end";

    private readonly RemoteConfig remoteConfig;
    private readonly EngineLoop engine;
    private readonly IPreferences preferences;
    private readonly GameDataHolder holder;
    private readonly PlayFieldLoad playField;
    private readonly OfflineEarnings offlineEarnings;
    private readonly ILoadNotice loadNotice;
    private readonly Action<string> tell;
    private readonly IAdvertLoading adverts;
    private Sequence? remoteConfigWait;

    /// <param name="preferences">Marks the first start after installation.</param>
    /// <param name="holder">The record is marked loaded here.</param>
    /// <param name="loadNotice">What a damaged save left to say, told through <paramref name="tell"/>.</param>
    /// <param name="adverts">Renewed after a long time away.</param>
    public GameLoading(RemoteConfig remoteConfig, EngineLoop engine, IPreferences preferences, GameDataHolder holder,
        PlayFieldLoad playField, OfflineEarnings offlineEarnings, ILoadNotice loadNotice, Action<string> tell, IAdvertLoading adverts)
    {
        this.remoteConfig = remoteConfig;
        this.engine = engine;
        this.preferences = preferences;
        this.holder = holder;
        this.playField = playField;
        this.offlineEarnings = offlineEarnings;
        this.loadNotice = loadNotice;
        this.tell = tell;
        this.adverts = adverts;
    }

    /// <summary>Remaining wait for the remote parameters during the first load.</summary>
    public float RemoteConfigTimer { get; private set; }

    /// <summary>The record and the timer service exist: the first load, or the full reload after a return.</summary>
    public void Load()
    {
        if (!GameDataHolder.IsDataLoaded())
        {
            FirstLoad();
            return;
        }
        LoadGameData();
        ReportReturn();
    }

    /// <summary>The return from an advert or a purchase screen: only the time spent there is paid.</summary>
    public void PartiallyLoad()
    {
        if (!GameDataHolder.IsDataLoaded()) return;
        OfflineForAd();
        ReportReturn();
    }

    public void LoadAll()
    {
        LoadGameData();
        if (!preferences.HasKey(AppInstallKey))
        {
            preferences.SetInt(AppInstallKey, 1);
            Analytics.SendEvent("game_install");
        }
        Analytics.SendEvent("app_start");
    }

    public void LoadGameData()
    {
        remoteConfig.LoadParams();
        holder.dataLoaded = true;
        playField.FlowerList();
        playField.Floors();
        var data = GameDataHolder.GameDataRef();
        if (data.UnlockedFloors == 0)
        {
            var costs = Constants.FloorsUnlockCosts;
            for (int i = 1; i < costs.Length && costs[i] <= 0; i++) data.UnlockedFloors++;
        }
        Offline();
        playField.Hud.Load();
        while (loadNotice.TakeLoadNotice() is { } notice) tell(notice);
        CheckNewDay();
    }

    /// <summary>Waits for the remote parameters until they arrive or the time-out runs out.</summary>
    public IEnumerator WaitForRemoteConfig()
    {
        yield return Wait.Until(RemoteConfigArrivedOrTimedOut);
        if (RemoteConfigTimer <= 0 && !remoteConfig.isUpdated)
        {
            Analytics.SendEvent(RemoteConfigTimedOut);
            GameLog.Error(RemoteConfigTimedOut);
        }
        GameLog.Error(RemoteConfigLoadEnd);
        LoadAll();
    }

    public void Offline() => offlineEarnings.Offline();

    public void OfflineForAd() => offlineEarnings.OfflineForAd();

    /// <summary>Adds a day to the record's days when the last load was on another calendar date.</summary>
    public void CheckNewDay()
    {
        var days = GameDataHolder.GameDataRef().Days;
        var now = Timers.Clock.LocalNow;
        if (days.Count == 0 || days[^1].Date != now.Date) days.Add(now);
    }

    private void FirstLoad()
    {
        remoteConfig.ApplyLocalParams();
        // A return from the background during the wait reads the record again: the wait under way finishes the load once.
        if (remoteConfigWait is { IsRunning: true }) return;
        if (!NetUtils.InternetExist())
        {
            LoadAll();
            return;
        }
        remoteConfig.FetchDataServerAsync();
        RemoteConfigTimer = Constants.RemoteConfigTimeout;
        remoteConfigWait = engine.Scheduler.Start(WaitForRemoteConfig(), this);
    }

    private bool RemoteConfigArrivedOrTimedOut()
    {
        if (RemoteConfigTimer < 0) return true;
        RemoteConfigTimer -= engine.DeltaTime;
        return remoteConfig.isUpdated;
    }

    /// <summary>After a long time away the return counts as a new start, and after longer still the adverts are renewed.</summary>
    private void ReportReturn()
    {
        double away = GameDataHolder.TimersRef().UnbiasedTimestamp() - GameDataHolder.GameDataRef().Timestamp;
        if (away >= Constants.AppStartEventTimeout) Analytics.SendEvent("app_start");
        if (away >= Constants.AppAdTimeout) adverts.RealoadAll();
    }
}
