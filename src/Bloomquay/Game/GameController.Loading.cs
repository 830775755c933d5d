using System.Collections;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Features.Floors;
using Bloomquay.Features.FlowerList;
using Bloomquay.Game.Offline;
using Bloomquay.Persistence;
using Bloomquay.Persistence.Remote;
using Bloomquay.Platform;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Small;

namespace Bloomquay.Game;

/// <summary>Loading the game: the first load of the run, the full reload and the partial one.</summary>
public sealed partial class GameController
{
    public const string RemoteConfigTimedOut = "remote_config_load_timedout";
    public const string RemoteConfigLoadEnd = "remote_config_load_end";

    /// <summary>Pays or offers offline earnings at every load; the composition root connects it.</summary>
    public OfflineEarnings? offlineEarnings;

    private Sequence? remoteConfigWait;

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
        var preferences = platform.Preferences;
        if (!preferences.HasKey(AppInstallKey))
        {
            preferences.SetInt(AppInstallKey, 1);
            Analytics.SendEvent("game_install");
        }
        Analytics.SendEvent("app_start");
    }

    public void LoadGameData()
    {
        RemoteConfigUtil.LoadParams();
        GameDataHolder.instance!.dataLoaded = true;
        PlantsController.Find()?.Load();
        FloorsController.instance?.Load();
        var data = GameDataHolder.GameDataRef();
        if (data.UnlockedFloors == 0)
        {
            var costs = Constants.FloorsUnlockCosts;
            for (int i = 1; i < costs.Length && costs[i] <= 0; i++) data.UnlockedFloors++;
        }
        Offline();
        gui.Load();
        if (PersistData.instance?.TakeLoadNotice() is { } notice) (DialogsController.instance?.GetDialog(DialogTypes.Info) as InfoController)?.ShowMessage(notice);
        CheckNewDay();
    }

    /// <summary>Waits for the remote parameters until they arrive or the time-out runs out.</summary>
    public IEnumerator WaitForRemoteConfig()
    {
        yield return Wait.Until(RemoteConfigArrivedOrTimedOut);
        if (RemoteConfigTimer <= 0 && !RemoteConfigUtil.isUpdated)
        {
            Analytics.SendEvent(RemoteConfigTimedOut);
            GameLog.Error(RemoteConfigTimedOut);
        }
        GameLog.Error(RemoteConfigLoadEnd);
        LoadAll();
    }

    public void Offline() => offlineEarnings?.Offline();

    public void OfflineForAd() => offlineEarnings?.OfflineForAd();

    private void FirstLoad()
    {
        RemoteConfigUtil.ApplyLocalParams();
        // A return from the background during the wait reads the record again: the wait under way finishes the load once.
        if (remoteConfigWait is { IsRunning: true }) return;
        if (!NetUtils.InternetExist())
        {
            LoadAll();
            return;
        }
        RemoteConfigUtil.FetchDataServerAsync();
        RemoteConfigTimer = Constants.RemoteConfigTimeout;
        remoteConfigWait = scheduler.Start(WaitForRemoteConfig(), this);
    }

    private bool RemoteConfigArrivedOrTimedOut()
    {
        if (RemoteConfigTimer < 0) return true;
        RemoteConfigTimer -= engine.DeltaTime;
        return RemoteConfigUtil.isUpdated;
    }

    /// <summary>After a long time away the return counts as a new start, and after longer still the adverts are renewed.</summary>
    private void ReportReturn()
    {
        double away = GameDataHolder.TimersRef().UnbiasedTimestamp() - GameDataHolder.GameDataRef().Timestamp;
        if (away >= Constants.AppStartEventTimeout) Analytics.SendEvent("app_start");
        if (away >= Constants.AppAdTimeout) ReloadAllAds();
    }
}
