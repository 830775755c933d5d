namespace Bloomquay.Services.Ads;

/// <summary>The occasional full-screen advert between two moments of play.</summary>
public interface IInterstitialAdverts
{
    void ShowInterstitial();
}
