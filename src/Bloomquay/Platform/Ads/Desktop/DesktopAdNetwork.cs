using Bloomquay.Engine;
using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Platform.Ads.Desktop;

/// <summary>
/// The desktop program's advertising service, in process: adverts load after a delay and fail at
/// the deployment's rate, play on a full-window overlay with a countdown, and report on worker
/// threads. Its timing is game time, so a headless run replays exactly.
/// </summary>
public sealed class DesktopAdNetwork : IAdvertisingService
{
    private readonly EngineLoop engine;
    private readonly DeploymentSettings settings;

    public DesktopAdNetwork(EngineLoop engine, DeploymentSettings settings)
    {
        this.engine = engine;
        this.settings = settings;
        Overlay = engine.Root.Add(new AdOverlay());
    }

    public AdOverlay Overlay { get; }

    /// <summary>Test devices were given: adverts say that they are test adverts.</summary>
    public bool TestMode { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The overlay is drawn over the game: the app never leaves the foreground for it.</summary>
    public bool ShowingLeavesApp => false;

    internal Scheduler Scheduler => engine.Scheduler;

    internal double LoadDelaySeconds => settings.AdLoadDelaySeconds;

    internal double CountdownSeconds => settings.AdCountdownSeconds;

    /// <summary>Whether the game stands still under the overlay, as an app covered by an advert on a phone.</summary>
    public void SetAppPauseWhileShowing(bool pause) => Overlay.CoversGame = pause;

    public void SetTestDevices(IReadOnlyList<string> deviceIds) => TestMode = deviceIds.Count > 0;

    public void Initialize(Action<AdInitStatus> onComplete) =>
        engine.Scheduler.After(settings.AdInitDelaySeconds, () =>
        {
            IsInitialized = true;
            var status = new AdInitStatus(true, "desktop ad network ready");
            CallbackThread.Raise(() => onComplete(status));
        }, this);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new DesktopRewardedAd(this, adUnitId);

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new DesktopInterstitialAd(this, adUnitId);

    /// <summary>Whether a finished load gets an advert, drawn from the game's random source.</summary>
    internal bool Fills() =>
        settings.AdFillRate >= 1 || (settings.AdFillRate > 0 && engine.Random.NextDouble() < settings.AdFillRate);
}
