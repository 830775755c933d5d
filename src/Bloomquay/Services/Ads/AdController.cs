using Bloomquay.Engine;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.Platform.Ads;
using Bloomquay.State;

namespace Bloomquay.Services.Ads;

/// <summary>
/// The game's one gateway to the advertising service, by the names the game's rules give it:
/// the rewarded adverts by placement with their <see cref="Reward"/>, the interstitial after a
/// level-up, and the developer read-out. The work is done by the parts it is built from.
/// </summary>
public sealed class AdController : IRewardedAdverts, IInterstitialAdverts, IAdvertLoading
{
    public const string StatusLoading = AdStatuses.Loading;
    public const string StatusLoaded = AdStatuses.Loaded;
    public const string StatusError = AdStatuses.Error;
    public const string StatusNotAvailable = AdStatuses.NotAvailable;
    public const string NoInfo = AdStatuses.NoInfo;

    private readonly RewardedAdverts rewardedAdverts;
    private readonly InterstitialAdverts interstitials;
    private readonly AdStatuses statuses;
    private readonly AdScreenTime screenTime;
    private readonly AdAttribution attribution;
    private readonly AdRequestWait wait;

    public AdController(Settings settings, RewardedAdverts rewardedAdverts, InterstitialAdverts interstitials, AdStatuses statuses,
        AdScreenTime screenTime, AdAttribution attribution, AdRequestWait wait)
    {
        this.settings = settings;
        this.rewardedAdverts = rewardedAdverts;
        this.interstitials = interstitials;
        this.statuses = statuses;
        this.screenTime = screenTime;
        this.attribution = attribution;
        this.wait = wait;
        rewardedAdverts.Rewarded += () => Reward?.Invoke();
        rewardedAdverts.FailedToPlay += () => Failed?.Invoke();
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

    public Dictionary<AdPlaces, IRewardedAd>? rewardedAds => rewardedAdverts.Ads;

    /// <summary>The last known state of each placement's advert, for the developer read-out.</summary>
    public Dictionary<AdPlaces, string>? _lastStatuses => statuses.Map;

    public IInterstitialAd? interstitialAd => interstitials.Ad;

    public Settings settings { get; }

    public AdPlaces currentPlace => rewardedAdverts.CurrentPlace;

    /// <summary>The player earned the reward of the advert on screen.</summary>
    public bool rewarded => rewardedAdverts.EarnedReward;

    /// <summary>A request waits for an advert to finish loading.</summary>
    public bool scheduled => wait.Scheduled;

    /// <summary>The loading overlay's cancel button may stop the wait.</summary>
    public bool canCancel => wait.CanCancel;

    public Sequence? timeoutRoutine => wait.TimeoutRoutine;

    /// <summary>When the advert on screen opened, on the unbiased clock; 0 when none.</summary>
    public double TimeFromAdStart => screenTime.TimeFromAdStart;

    /// <summary>False for a copy made while another controller was live, and after <see cref="Clean"/>.</summary>
    public bool IsLive => ReferenceEquals(instance, this);

    /// <summary>The composition root's one controller of a new game, built from its parts on the engine's dispatcher and scheduler.</summary>
    public static AdController Start(IAdvertisingService service, EngineLoop engine, IAttributionService attribution,
        DeploymentSettings deployment, GameDataHolder holder, IReloadSwitch reload, IAdvertScreens screens)
    {
        var settings = Settings.From(deployment);
        var statuses = new AdStatuses();
        var screenTime = new AdScreenTime(holder);
        var attributionEvents = new AdAttribution(attribution);
        var wait = new AdRequestWait(engine.Scheduler, screens);
        var rewarded = new RewardedAdverts(service, engine.Dispatcher, settings, statuses, screenTime, attributionEvents, holder, wait, reload);
        var interstitials = new InterstitialAdverts(service, engine.Dispatcher, settings, statuses, screenTime, attributionEvents, holder);
        return new AdController(settings, rewarded, interstitials, statuses, screenTime, attributionEvents, wait);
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
        rewardedAdverts.Initialize();
        interstitials.SetUp();
    }

    /// <summary>Recreates and loads the advert of one placement.</summary>
    public void LoadAd(AdPlaces place) => rewardedAdverts.LoadAd(place);

    /// <summary>Drops every rewarded advert and sets them all up again.</summary>
    public void RealoadAll()
    {
        rewardedAdverts.DropAll();
        Initialize();
    }

    /// <summary>
    /// Shows a rewarded advert for the placement, or waits behind the loading overlay until one has
    /// loaded or the wait times out. The caller subscribes to <see cref="Reward"/> right after.
    /// </summary>
    public void ShowRewardedFor(AdPlaces place)
    {
        if (rewardedAdverts.NeedsSetUpFor(place)) Initialize();
        if (rewardedAdverts.Show(place)) Reward = null;
    }

    public void LoadInterstitial() => interstitials.LoadInterstitial();

    public void ShowInterstitial() => interstitials.ShowInterstitial();

    /// <summary>The loading overlay's cancel button: stops the wait once it may be cancelled.</summary>
    public void CancelLoading() => wait.Cancel();

    public string GetDebugInfo() => statuses.DebugInfo(settings.Placements);

    public void SendEventToAttribution(string placement) => attribution.SendEventToAttribution(placement);

    /// <summary>At quit: lets go of every rewarded advert and of the controller itself.</summary>
    public void Clean()
    {
        rewardedAdverts.Clean();
        wait.Abandon();
        if (IsLive) instance = null;
    }
}
