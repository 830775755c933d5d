using Bloomquay.Engine.Scheduling;
using Bloomquay.Platform.Ads;
using Bloomquay.State;

namespace Bloomquay.Services.Ads;

/// <summary>
/// The occasional full-screen advert after a level-up: loaded once the player is close to the
/// level that shows them, shown when it is ready and allowed, and reloaded after each one.
/// </summary>
public sealed class InterstitialAdverts
{
    private const string InterstitialShowedEvent = "interstitial_showed";

    private readonly IAdvertisingService service;
    private readonly Settings settings;
    private readonly AdStatuses statuses;
    private readonly AdScreenTime screenTime;
    private readonly AdAttribution attribution;
    private readonly GameDataHolder holder;
    private readonly MainThreadAdCallbacks callbacks;

    // The interstitial between its show and its close or failed show.
    private IInterstitialAd? onScreen;

    public InterstitialAdverts(IAdvertisingService service, MainThreadDispatcher dispatcher, Settings settings, AdStatuses statuses,
        AdScreenTime screenTime, AdAttribution attribution, GameDataHolder holder)
    {
        this.service = service;
        this.settings = settings;
        this.statuses = statuses;
        this.screenTime = screenTime;
        this.attribution = attribution;
        this.holder = holder;
        callbacks = new MainThreadAdCallbacks(dispatcher, loaded: _ => statuses.Set(AdPlaces.INTERSTITIAL, AdStatuses.Loaded),
            failedToLoad: _ => statuses.Set(AdPlaces.INTERSTITIAL, AdStatuses.Error), opening: _ => screenTime.Opened(),
            failedToShow: LeftScreen, closed: Closed);
    }

    /// <summary>The current interstitial, or none.</summary>
    public IInterstitialAd? Ad { get; private set; }

    /// <summary>Loads a fresh interstitial once the player is close to the level that shows them.</summary>
    public void LoadInterstitial()
    {
        if (!Constants.InterstitialEnabled) return;
        if (PlayerLevel() < Constants.MinInterstitialLevel - 2)
        {
            statuses.Set(AdPlaces.INTERSTITIAL, AdStatuses.NotAvailable);
            return;
        }
        if (Ad is not null)
        {
            callbacks.Detach(Ad);
            Ad.Destroy();
        }
        Ad = service.CreateInterstitialAd(settings.InterstitialAdUnitId);
        callbacks.Attach(Ad);
        statuses.Set(AdPlaces.INTERSTITIAL, AdStatuses.Loading);
        Ad.Load();
    }

    /// <summary>After a level reward taken without a video: shows the interstitial if it is ready and allowed.</summary>
    public void ShowInterstitial()
    {
        if (!Constants.InterstitialEnabled) return;
        if (Ad is null) LoadInterstitial();
        if (PlayerLevel() < Constants.MinInterstitialLevel - 1) return;
        if (Ad is null || !Ad.IsLoaded()) return;
        string label = AdPlaceLabels.Of(AdPlaces.INTERSTITIAL)!;
        onScreen = Ad;
        Ad.Show(label);
        Analytics.Analytics.SendEvent(InterstitialShowedEvent);
        attribution.SendEventToAttribution(label);
    }

    /// <summary>
    /// A setting-up of the adverts keeps an interstitial that is ready or playing: replacing it
    /// would take it off the screen without its close, or waste one the next level-up would show.
    /// </summary>
    public void SetUp()
    {
        var current = Ad;
        if (current is not null && (ReferenceEquals(current, onScreen) || current.IsLoaded()))
        {
            statuses.KeepOrLoaded(AdPlaces.INTERSTITIAL);
            return;
        }
        LoadInterstitial();
    }

    private void LeftScreen(object? ad)
    {
        if (ReferenceEquals(ad, onScreen)) onScreen = null;
    }

    private void Closed(object? sender)
    {
        LeftScreen(sender);
        LoadInterstitial();
        screenTime.CreditToBoosters();
    }

    /// <summary>The stored level (from 0); 0 before a record exists.</summary>
    private int PlayerLevel() => holder.gameData?.Level ?? 0;
}
