using Bloomquay.Platform.Ads;
using Bloomquay.State;

namespace Bloomquay.Services.Ads;

public sealed partial class AdController
{
    private const string InterstitialShowedEvent = "interstitial_showed";

    // The interstitial between its show and its close or failed show.
    private IInterstitialAd? interstitialOnScreen;

    /// <summary>Loads a fresh interstitial once the player is close to the level that shows them.</summary>
    public void LoadInterstitial()
    {
        if (!Constants.InterstitialEnabled) return;
        if (PlayerLevel() < Constants.MinInterstitialLevel - 2)
        {
            SetStatus(AdPlaces.INTERSTITIAL, StatusNotAvailable);
            return;
        }
        if (interstitialAd is not null)
        {
            interstitialCallbacks.Detach(interstitialAd);
            interstitialAd.Destroy();
        }
        interstitialAd = service.CreateInterstitialAd(settings.InterstitialAdUnitId);
        interstitialCallbacks.Attach(interstitialAd);
        SetStatus(AdPlaces.INTERSTITIAL, StatusLoading);
        interstitialAd.Load();
    }

    /// <summary>After a level reward taken without a video: shows the interstitial if it is ready and allowed.</summary>
    public void ShowInterstitial()
    {
        if (!Constants.InterstitialEnabled) return;
        if (interstitialAd is null) LoadInterstitial();
        if (PlayerLevel() < Constants.MinInterstitialLevel - 1) return;
        if (interstitialAd is null || !interstitialAd.IsLoaded()) return;
        string label = AdPlaceLabels.Of(AdPlaces.INTERSTITIAL)!;
        interstitialOnScreen = interstitialAd;
        interstitialAd.Show(label);
        Analytics.Analytics.SendEvent(InterstitialShowedEvent);
        SendEventToAttribution(label);
    }

    /// <summary>
    /// A setting-up of the adverts keeps an interstitial that is ready or playing: replacing it
    /// would take it off the screen without its close, or waste one the next level-up would show.
    /// </summary>
    private void SetUpInterstitial()
    {
        var current = interstitialAd;
        if (current is not null && (ReferenceEquals(current, interstitialOnScreen) || current.IsLoaded()))
        {
            _lastStatuses!.TryAdd(AdPlaces.INTERSTITIAL, StatusLoaded);
            return;
        }
        LoadInterstitial();
    }

    private void LeftScreen(object? ad)
    {
        if (ReferenceEquals(ad, interstitialOnScreen)) interstitialOnScreen = null;
    }

    private void InterstitialClosed(object? sender)
    {
        LeftScreen(sender);
        LoadInterstitial();
        CreditAdTimeToBoosters();
    }

    /// <summary>The stored level (from 0); 0 before a record exists.</summary>
    private static int PlayerLevel() => GameDataHolder.instance?.gameData?.Level ?? 0;
}
