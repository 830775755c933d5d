namespace Bloomquay.Platform.Ads;

/// <summary>A full-screen advert between two moments of play, without a reward.</summary>
public interface IInterstitialAd : IFullScreenAd
{
}
