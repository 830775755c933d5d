using Bloomquay.Services.Ads;

namespace Bloomquay.Game;

/// <summary>What the game controller asks of the advert gateway.</summary>
public sealed partial class GameController
{
    private static void LoadOfflineAd() => AdController.instance?.LoadAd(AdPlaces.DOUBLE_OFFLINE);

    private static void InitializeOtherAdPlaces() => AdController.instance?.Initialize();

    private static void ReloadAllAds() => AdController.instance?.RealoadAll();
}
