using System.Collections;
using System.Text;
using Bloomquay.Engine;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Platform;
using Bloomquay.Platform.Ads;
using Bloomquay.State;

namespace Bloomquay.Services.Ads;

/// <summary>
/// The game's one gateway to the advertising service: keeps rewarded adverts loaded, shows one
/// when a feature asks at a placement (waiting behind the loading overlay when none is ready),
/// tells the feature through <see cref="Reward"/>, and shows the occasional interstitial.
/// Every callback of the service is handled on the main thread.
/// </summary>
public sealed partial class AdController : IRewardedAdverts, IInterstitialAdverts, IAdvertLoading
{
    public const string StatusLoading = "loading";
    public const string StatusLoaded = "loaded";
    public const string StatusError = "error";
    public const string StatusNotAvailable = "not available";
    public const string NoInfo = "no info";

    private readonly IAdvertisingService service;
    private readonly MainThreadDispatcher dispatcher;
    private readonly Scheduler scheduler;
    private readonly IAttributionService attribution;
    private readonly Settings platformSettings;

    // The rewarded advert between its show and its close; kept through reloads so that its reward is not lost.
    private IRewardedAd? onScreen;

    private readonly MainThreadAdCallbacks rewardedCallbacks;
    private readonly MainThreadAdCallbacks interstitialCallbacks;

    public AdController(IAdvertisingService service, MainThreadDispatcher dispatcher, Scheduler scheduler,
        IAttributionService attribution, Settings platformSettings)
    {
        this.service = service;
        this.dispatcher = dispatcher;
        this.scheduler = scheduler;
        this.attribution = attribution;
        this.platformSettings = platformSettings;
        settings = platformSettings;
        rewardedCallbacks = new MainThreadAdCallbacks(dispatcher, loaded: RewardedLoaded, failedToLoad: RewardedFailed,
            opening: _ => AdOpened(), failedToShow: RewardedFailed, closed: RewardedClosed, earnedReward: _ => rewarded = true);
        interstitialCallbacks = new MainThreadAdCallbacks(dispatcher, loaded: _ => SetStatus(AdPlaces.INTERSTITIAL, StatusLoaded),
            failedToLoad: _ => SetStatus(AdPlaces.INTERSTITIAL, StatusError), opening: _ => AdOpened(), failedToShow: LeftScreen,
            closed: InterstitialClosed);
        instance ??= this;
    }

    public static AdController? instance { get; private set; }

    /// <summary>Raised when a watched rewarded advert closes; only the latest request's handlers hear it.</summary>
    public static event Action? Reward;

    /// <summary>Raised when a rewarded advert fails to load or to show.</summary>
    public static event Action? Failed;

    event Action? IRewardedAdverts.Reward
    {
        add => Reward += value;
        remove => Reward -= value;
    }

    public Dictionary<AdPlaces, IRewardedAd>? rewardedAds;

    /// <summary>The last known state of each placement's advert, for the developer read-out.</summary>
    public Dictionary<AdPlaces, string>? _lastStatuses;

    public IInterstitialAd? interstitialAd;

    public Settings settings;

    public AdPlaces currentPlace;

    /// <summary>The player earned the reward of the advert on screen.</summary>
    public bool rewarded;

    /// <summary>A request waits for an advert to finish loading.</summary>
    public bool scheduled;

    /// <summary>The loading overlay's cancel button may stop the wait.</summary>
    public bool canCancel;

    public Sequence? timeoutRoutine;

    /// <summary>When the advert on screen opened, on the unbiased clock; 0 when none.</summary>
    public double TimeFromAdStart;

    /// <summary>False for a copy made while another controller was live, and after <see cref="Clean"/>.</summary>
    public bool IsLive => ReferenceEquals(instance, this);

    /// <summary>The composition root's one controller of a new game, on the engine's dispatcher and scheduler.</summary>
    public static AdController Start(IAdvertisingService service, EngineLoop engine, IAttributionService attribution, DeploymentSettings deployment)
    {
        return new AdController(service, engine.Dispatcher, engine.Scheduler, attribution, Settings.From(deployment));
    }

    /// <summary>Forgets the live controller and every subscriber, so that a new composition root starts clean.</summary>
    internal static void ResetInstance()
    {
        instance = null;
        Reward = null;
        Failed = null;
    }

    public void Initialize()
    {
        EnsureMaps();
        foreach (var placement in settings.Placements)
        {
            if (rewardedAds!.ContainsKey(placement.Name)) continue;
            var ad = CreateRewardedAd(placement.Name, placement.AdUnitId);
            dispatcher.Post(ad.Load);
        }
        SetUpInterstitial();
    }

    /// <summary>Recreates and loads the advert of one placement.</summary>
    public void LoadAd(AdPlaces place)
    {
        EnsureMaps();
        foreach (var placement in settings.Placements)
        {
            if (placement.Name != place) continue;
            if (rewardedAds!.TryGetValue(place, out var old))
            {
                // The advert on screen stays: it is replaced when it closes.
                if (ReferenceEquals(old, onScreen)) continue;
                rewardedCallbacks.Detach(old);
                rewardedAds.Remove(place);
                _lastStatuses!.Remove(place);
            }
            CreateRewardedAd(place, placement.AdUnitId).Load();
        }
    }

    /// <summary>Drops every rewarded advert and sets them all up again.</summary>
    public void RealoadAll()
    {
        var shown = PlaceOf(onScreen);
        DetachConfigured(except: onScreen);
        rewardedAds?.Clear();
        rewardedAds = null;
        _lastStatuses = null;
        if (shown != AdPlaces.NONE)
        {
            EnsureMaps();
            rewardedAds![shown] = onScreen!;
            SetStatus(shown, StatusLoaded);
        }
        Initialize();
    }

    /// <summary>
    /// Shows a rewarded advert for the placement, or waits behind the loading overlay until one has
    /// loaded or the wait times out. The caller subscribes to <see cref="Reward"/> right after.
    /// </summary>
    public void ShowRewardedFor(AdPlaces place)
    {
        var servingPlace = place == AdPlaces.DOUBLE_OFFLINE ? AdPlaces.DOUBLE_OFFLINE : AdPlaces.DEFAULT;
        // Early in the start-up only the offline advert may be set up: the others are set up now and waited for.
        if (rewardedAds is null || (!rewardedAds.ContainsKey(servingPlace) && IsConfigured(servingPlace))) Initialize();
        rewarded = false;
        if (!rewardedAds!.TryGetValue(servingPlace, out var ad))
        {
            // No advert can come for this request: the dialog that asked gets its buttons back.
            ReleaseWaitingButtons();
            return;
        }
        currentPlace = place;
        if (ad.IsLoaded())
        {
            PrepareReturnFromAd();
            ShowAd(ad, place);
            Reward = null;
            return;
        }
        WaitingOverlay.Open();
        Reward = null;
        scheduled = true;
        canCancel = false;
        // A second request while one waits restarts the wait rather than running two time-outs.
        scheduler.Stop(timeoutRoutine);
        timeoutRoutine = scheduler.Start(TimeoutRoutine(), this);
    }

    /// <summary>The loading overlay's cancel button: stops the wait once it may be cancelled.</summary>
    public void CancelLoading()
    {
        if (!canCancel) return;
        scheduler.Stop(timeoutRoutine);
        timeoutRoutine = null;
        scheduled = false;
        ReleaseWaitingButtons();
    }

    public string GetDebugInfo()
    {
        if (_lastStatuses is null) return NoInfo;
        var text = new StringBuilder();
        foreach (var placement in settings.Placements) AppendStatus(text, placement.Name);
        AppendStatus(text, AdPlaces.INTERSTITIAL);
        return text.ToString();
    }

    /// <summary>At quit: lets go of every rewarded advert and of the controller itself.</summary>
    public void Clean()
    {
        DetachConfigured();
        rewardedAds?.Clear();
        scheduler.StopAll(this);
        if (IsLive) instance = null;
    }

    private IEnumerator TimeoutRoutine()
    {
        yield return Wait.Seconds(Constants.AdCanCancelTimeout);
        canCancel = true;
        yield return Wait.Seconds(Constants.AdLoadingTimeout - Constants.AdCanCancelTimeout);
        timeoutRoutine = null;
        scheduled = false;
        WaitingOverlay.Close();
        ReleaseWaitingButtons();
    }

    private void EnsureMaps()
    {
        rewardedAds ??= new Dictionary<AdPlaces, IRewardedAd>();
        _lastStatuses ??= new Dictionary<AdPlaces, string>();
        settings = platformSettings;
    }

    private bool IsConfigured(AdPlaces place) => platformSettings.Placements.Any(placement => placement.Name == place);

    private IRewardedAd CreateRewardedAd(AdPlaces place, string adUnitId)
    {
        SetStatus(place, StatusLoading);
        var ad = service.CreateRewardedAd(adUnitId);
        rewardedAds![place] = ad;
        rewardedCallbacks.Attach(ad);
        return ad;
    }

    private void DetachConfigured(IRewardedAd? except = null)
    {
        if (rewardedAds is null) return;
        foreach (var placement in settings.Placements)
        {
            if (rewardedAds.TryGetValue(placement.Name, out var ad) && !ReferenceEquals(ad, except)) rewardedCallbacks.Detach(ad);
        }
    }

    private void ShowAd(IRewardedAd ad, AdPlaces place)
    {
        onScreen = ad;
        ad.Show(ShownLabel(place));
    }

    private void SetStatus(AdPlaces place, string status) =>
        (_lastStatuses ??= new Dictionary<AdPlaces, string>())[place] = status;

    private void AppendStatus(StringBuilder text, AdPlaces place)
    {
        text.Append(place.ToString()).Append(':');
        text.Append(_lastStatuses!.TryGetValue(place, out var status) ? status : StatusNotAvailable);
        text.Append('\n');
    }

    /// <summary>What the advert's screen says it is shown for.</summary>
    private static string ShownLabel(AdPlaces place) => AdPlaceLabels.Of(place) ?? place.ToString();

    private static void InvokeReward() => Reward?.Invoke();

    private static void InvokeFailed() => Failed?.Invoke();
}
