namespace Bloomquay.Platform.Ads;

/// <summary>
/// One full-screen advert of an ad unit: loaded once, shown once. The sender of every callback is
/// the ad object, so one handler can serve several objects.
/// </summary>
public interface IFullScreenAd
{
    string AdUnitId { get; }

    event EventHandler? OnAdLoaded;

    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    event EventHandler? OnAdOpening;

    event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    event EventHandler? OnAdClosed;

    /// <summary>Starts loading; the outcome comes as <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/>.</summary>
    void Load();

    bool IsLoaded();

    /// <summary>Shows the loaded advert; <paramref name="placement"/> names where the game shows it.</summary>
    void Show(string placement);

    /// <summary>Releases the advert; no callback follows.</summary>
    void Destroy();
}
