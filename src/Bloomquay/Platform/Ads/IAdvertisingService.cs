namespace Bloomquay.Platform.Ads;

/// <summary>
/// The advertising service. Every callback of the service and of its ad objects may arrive on a
/// thread of the service's own, never assume the main thread.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>
    /// A full-screen advert takes the app to the background, as on a phone, so that the return
    /// from it is a return to the foreground; false where the game runs on under the advert.
    /// </summary>
    bool ShowingLeavesApp => true;

    /// <summary>Asks the service to pause the app while a full-screen advert covers it (where the platform honours it).</summary>
    void SetAppPauseWhileShowing(bool pause);

    /// <summary>Devices that receive test adverts only.</summary>
    void SetTestDevices(IReadOnlyList<string> deviceIds);

    /// <summary>Starts the service; the callback reports the start-up once it is done.</summary>
    void Initialize(Action<AdInitStatus> onComplete);

    IRewardedAd CreateRewardedAd(string adUnitId);

    IInterstitialAd CreateInterstitialAd(string adUnitId);
}
