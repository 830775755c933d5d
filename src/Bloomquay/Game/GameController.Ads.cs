namespace Bloomquay.Game;

/// <summary>What the game controller asks of the advert gateway.</summary>
public sealed partial class GameController
{
    private void LoadOfflineAd()
    {
    }

    private void InitializeOtherAdPlaces()
    {
    }

    private void ReloadAllAds()
    {
    }
}
