using Bloomquay.Platform.Ads;

namespace Bloomquay.Tests.Services.Ads;

/// <summary>The desktop ad network as a phone's service would present it: showing an advert leaves the app.</summary>
internal sealed class PhoneAdvertising : IAdvertisingService
{
    private readonly IAdvertisingService network;

    public PhoneAdvertising(IAdvertisingService network) => this.network = network;

    public void SetAppPauseWhileShowing(bool pause) => network.SetAppPauseWhileShowing(pause);

    public void SetTestDevices(IReadOnlyList<string> deviceIds) => network.SetTestDevices(deviceIds);

    public void Initialize(Action<AdInitStatus> onComplete) => network.Initialize(onComplete);

    public IRewardedAd CreateRewardedAd(string adUnitId) => network.CreateRewardedAd(adUnitId);

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => network.CreateInterstitialAd(adUnitId);
}
