namespace Bloomquay.Services.Ads;

/// <summary>Getting the adverts ready: at start-up, placement by placement, and again after a long time away.</summary>
public interface IAdvertLoading
{
    /// <summary>Prepares every placement not prepared yet, and the interstitial.</summary>
    void Initialize();

    /// <summary>Recreates and loads the advert of one placement.</summary>
    void LoadAd(AdPlaces place);

    /// <summary>Recreates and loads every advert.</summary>
    void RealoadAll();
}
