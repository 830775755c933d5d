namespace Bloomquay.Platform.Ads.Desktop;

/// <summary>An interstitial advert of the desktop ad network: a countdown and no reward.</summary>
public sealed class DesktopInterstitialAd : DesktopFullScreenAd, IInterstitialAd
{
    internal DesktopInterstitialAd(DesktopAdNetwork network, string adUnitId)
        : base(network, adUnitId)
    {
    }

    protected override string KindName => "Ad";

    protected override string CloseEarlyText => CloseText;

    protected override string FinishedText => "Ad finished";

    protected override string RemainingText(int seconds) => "Ad ends in " + Seconds(seconds) + " s";
}
