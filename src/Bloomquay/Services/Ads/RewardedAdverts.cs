using Bloomquay.Engine.Scheduling;
using Bloomquay.Persistence;
using Bloomquay.Platform.Ads;
using Bloomquay.State;

namespace Bloomquay.Services.Ads;

/// <summary>
/// Keeps a rewarded advert loaded for every configured placement, shows one when a screen asks
/// (or waits for one to load), and says when a watched advert closes with its reward earned.
/// Every callback of the service is handled on the main thread.
/// </summary>
public sealed partial class RewardedAdverts
{
    private readonly IAdvertisingService service;
    private readonly MainThreadDispatcher dispatcher;
    private readonly Settings settings;
    private readonly AdStatuses statuses;
    private readonly AdScreenTime screenTime;
    private readonly AdAttribution attribution;
    private readonly GameDataHolder holder;
    private readonly AdRequestWait wait;
    private readonly IReloadSwitch reload;
    private readonly MainThreadAdCallbacks callbacks;

    // The advert between its show and its close; kept through reloads so that its reward is not lost.
    private IRewardedAd? onScreen;

    public RewardedAdverts(IAdvertisingService service, MainThreadDispatcher dispatcher, Settings settings, AdStatuses statuses,
        AdScreenTime screenTime, AdAttribution attribution, GameDataHolder holder, AdRequestWait wait, IReloadSwitch reload)
    {
        this.service = service;
        this.dispatcher = dispatcher;
        this.settings = settings;
        this.statuses = statuses;
        this.screenTime = screenTime;
        this.attribution = attribution;
        this.holder = holder;
        this.wait = wait;
        this.reload = reload;
        callbacks = new MainThreadAdCallbacks(dispatcher, loaded: Loaded, failedToLoad: Failed, opening: _ => screenTime.Opened(),
            failedToShow: Failed, closed: Closed, earnedReward: _ => EarnedReward = true);
    }

    /// <summary>A watched advert closed with its reward earned.</summary>
    public event Action? Rewarded;

    /// <summary>An advert failed to load or to show.</summary>
    public event Action? FailedToPlay;

    /// <summary>The advert of each placement; none until they are first set up.</summary>
    public Dictionary<AdPlaces, IRewardedAd>? Ads { get; private set; }

    /// <summary>The placement of the latest request.</summary>
    public AdPlaces CurrentPlace { get; private set; }

    /// <summary>The player earned the reward of the advert on screen.</summary>
    public bool EarnedReward { get; private set; }

    /// <summary>Creates and loads the advert of every configured placement that has none.</summary>
    public void Initialize()
    {
        EnsureMaps();
        foreach (var placement in settings.Placements)
        {
            if (Ads!.ContainsKey(placement.Name)) continue;
            var ad = Create(placement.Name, placement.AdUnitId);
            dispatcher.Post(ad.Load);
        }
    }

    /// <summary>Recreates and loads the advert of one placement.</summary>
    public void LoadAd(AdPlaces place)
    {
        EnsureMaps();
        foreach (var placement in settings.Placements)
        {
            if (placement.Name != place) continue;
            if (Ads!.TryGetValue(place, out var old))
            {
                // The advert on screen stays: it is replaced when it closes.
                if (ReferenceEquals(old, onScreen)) continue;
                callbacks.Detach(old);
                Ads.Remove(place);
                statuses.Remove(place);
            }
            Create(place, placement.AdUnitId).Load();
        }
    }

    /// <summary>Drops every advert but the one on screen, and every status, before they are set up again.</summary>
    public void DropAll()
    {
        var shown = PlaceOf(onScreen);
        DetachConfigured(except: onScreen);
        Ads?.Clear();
        Ads = null;
        statuses.Forget();
        if (shown == AdPlaces.NONE) return;
        EnsureMaps();
        Ads![shown] = onScreen!;
        statuses.Set(shown, AdStatuses.Loaded);
    }

    /// <summary>Early in the start-up only the offline advert may be set up: the others must be set up before a request.</summary>
    public bool NeedsSetUpFor(AdPlaces place)
    {
        var serving = ServingPlace(place);
        return Ads is null || (!Ads.ContainsKey(serving) && settings.Placements.Any(placement => placement.Name == serving));
    }

    /// <summary>
    /// Shows the advert that serves the placement, or waits behind the loading overlay until one has
    /// loaded or the wait times out; false when no advert can come for the request.
    /// </summary>
    public bool Show(AdPlaces place)
    {
        EarnedReward = false;
        if (Ads is null || !Ads.TryGetValue(ServingPlace(place), out var ad))
        {
            // The dialog that asked gets its buttons back.
            wait.ReleaseButtons();
            return false;
        }
        CurrentPlace = place;
        if (ad.IsLoaded())
        {
            PrepareReturnFromAd();
            ShowAd(ad, place);
            return true;
        }
        wait.Begin();
        return true;
    }

    /// <summary>At quit: lets go of every advert.</summary>
    public void Clean()
    {
        DetachConfigured();
        Ads?.Clear();
    }

    private static AdPlaces ServingPlace(AdPlaces place) => place == AdPlaces.DOUBLE_OFFLINE ? AdPlaces.DOUBLE_OFFLINE : AdPlaces.DEFAULT;

    private void EnsureMaps()
    {
        Ads ??= new Dictionary<AdPlaces, IRewardedAd>();
        statuses.EnsureExists();
    }

    private IRewardedAd Create(AdPlaces place, string adUnitId)
    {
        statuses.Set(place, AdStatuses.Loading);
        var ad = service.CreateRewardedAd(adUnitId);
        Ads![place] = ad;
        callbacks.Attach(ad);
        return ad;
    }

    private void DetachConfigured(IRewardedAd? except = null)
    {
        if (Ads is null) return;
        foreach (var placement in settings.Placements)
        {
            if (Ads.TryGetValue(placement.Name, out var ad) && !ReferenceEquals(ad, except)) callbacks.Detach(ad);
        }
    }

    /// <summary>
    /// The return from an advert that took the app to the background needs only the partial
    /// reload; where the game runs on under the advert there is no such return to prepare for.
    /// </summary>
    private void PrepareReturnFromAd()
    {
        if (service.ShowingLeavesApp) reload.SetReloadEnabled(false);
    }

    private void ShowAd(IRewardedAd ad, AdPlaces place)
    {
        onScreen = ad;
        ad.Show(AdPlaceLabels.Of(place) ?? place.ToString());
    }
}
