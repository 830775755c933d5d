using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Services.Ads;

public sealed partial class AdController
{
    private const string AdViewEvent = "af_ad_view";
    private const string PlacementValue = "af_adrev_placement_id";

    /// <summary>Tells the attribution service that an advert was watched at this placement.</summary>
    public void SendEventToAttribution(string placement) =>
        attribution.TrackEvent(AdViewEvent, new Dictionary<string, string> { [PlacementValue] = placement });

    /// <summary>The offline earnings and level-up dialogs may be used again.</summary>
    private static void ReleaseWaitingButtons()
    {
        var dialogs = DialogsController.instance;
        if (dialogs is null) return;
        (dialogs.GetDialog(DialogTypes.Offline) as IAdWaitingDialog)?.SetButtonsInteractable(true);
        (dialogs.GetDialog(DialogTypes.NewLevel) as IAdWaitingDialog)?.SetButtonsInteractable(true);
    }

    /// <summary>
    /// The return from an advert that took the app to the background needs only the partial
    /// reload; where the game runs on under the advert there is no such return to prepare for.
    /// </summary>
    private void PrepareReturnFromAd()
    {
        if (service.ShowingLeavesApp) Persistence.PersistData.instance?.SetReloadEnabled(false);
    }

    /// <summary>The running Rain and Fertilizer lose no time while an advert covers the game.</summary>
    private void CreditAdTimeToBoosters()
    {
        // Without an opening there is no start to measure from: crediting "now - 0" would wreck the timers.
        if (TimeFromAdStart <= 0) return;
        double elapsed = UnbiasedNow() - TimeFromAdStart;
        if (elapsed <= 0) return;
        var timers = GameDataHolder.instance?.timers;
        if (timers is not null && GameDataHolder.instance?.gameData is not null)
        {
            timers.AddTime(Booster.GetBoosterRainRef().TimerName, elapsed);
            timers.AddTime(Booster.GetBoosterFertilizerRef().TimerName, elapsed);
        }
        TimeFromAdStart = 0;
    }

    private void AdOpened() => TimeFromAdStart = UnbiasedNow();

    private static double UnbiasedNow() => GameDataHolder.instance?.timers?.UnbiasedTimestamp() ?? 0;
}
