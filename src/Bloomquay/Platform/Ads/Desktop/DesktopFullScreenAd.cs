/*
 * Takes one advert through load, show and close, with the state field deciding which calls are
 * accepted. Load starts a scheduler routine that ends in Loaded or Failed. Show takes the
 * network's shared overlay and hands it Close and Play, which then drive the advert from the close
 * button and the frames. Subclasses supply the texts and may act in OnPlayedToEnd. State changes
 * before the matching callback is raised, so a handler that calls IsLoaded or Load meets the new
 * state.
 */
using System.Collections;
using System.Globalization;
using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Platform.Ads.Desktop;

/// <summary>
/// One advert of the desktop ad network. Loading runs on the game's scheduler, the countdown on
/// the overlay's frames; every callback is raised on a worker thread.
/// </summary>
public abstract class DesktopFullScreenAd : IFullScreenAd
{
    public const int NoFillCode = 3;
    public const int NotReadyCode = 11;
    public const int AnotherAdShowingCode = 12;

    /// <summary>
    /// Absorbs the rounding left by summing float frame times, which could otherwise show a second
    /// too many or add a frame at the end.
    /// </summary>
    private const double TimeTolerance = 1e-6;

    private readonly DesktopAdNetwork network;
    private DesktopAdState state = DesktopAdState.Idle;
    private double playedSeconds;
    /// <summary>
    /// True from Show until the countdown ends or the advert is closed or destroyed; Showing lasts
    /// longer, as the overlay waits to be closed.
    /// </summary>
    private bool counting;

    public const string CloseText = "Close";

    private protected DesktopFullScreenAd(DesktopAdNetwork network, string adUnitId)
    {
        this.network = network;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event EventHandler? OnAdLoaded;

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    public event EventHandler? OnAdOpening;

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    public event EventHandler? OnAdClosed;

    /// <summary>What the overlay's heading calls this kind of advert.</summary>
    protected abstract string KindName { get; }

    /// <summary>The countdown text while the advert plays.</summary>
    protected abstract string RemainingText(int seconds);

    /// <summary>The countdown text once the advert has played to its end.</summary>
    protected abstract string FinishedText { get; }

    /// <summary>The close button's text before the end: what closing early costs.</summary>
    protected abstract string CloseEarlyText { get; }

    /// <summary>Called on the main thread when the advert has played to its end.</summary>
    private protected virtual void OnPlayedToEnd()
    {
    }

    public void Load()
    {
        // A failed, shown or already loaded advert may load again; reloading a loaded one makes
        // IsLoaded false until the routine finishes.
        if (state is DesktopAdState.Loading or DesktopAdState.Showing or DesktopAdState.Destroyed) return;
        state = DesktopAdState.Loading;
        network.Scheduler.Start(LoadRoutine(), this);
    }

    public bool IsLoaded() => state == DesktopAdState.Loaded;

    public void Show(string placement)
    {
        if (state == DesktopAdState.Destroyed) return;
        if (state != DesktopAdState.Loaded)
        {
            RaiseFailedToShow(NotReadyCode, "The ad has not been loaded.");
            return;
        }
        // Refused here, the advert stays Loaded and can be shown once the overlay is free.
        if (network.Overlay.Shown)
        {
            RaiseFailedToShow(AnotherAdShowingCode, "Another ad is being shown.");
            return;
        }
        state = DesktopAdState.Showing;
        string heading = network.TestMode ? "Test " + KindName : KindName;
        playedSeconds = 0;
        counting = true;
        network.Overlay.Present(heading, placement, AdUnitId, network.TestMode, Close, Play);
        // Must precede ShowCountdown, which puts the plain text in its place at once when the
        // countdown is zero.
        network.Overlay.CloseText.Text = CloseEarlyText;
        ShowCountdown();
        Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy()
    {
        // Dismisses the overlay only while this advert holds it, since another advert may be on
        // it. StopAll then drops a pending load, so its outcome is not raised.
        if (state == DesktopAdState.Showing) network.Overlay.Dismiss();
        state = DesktopAdState.Destroyed;
        network.Scheduler.StopAll(this);
        counting = false;
    }

    private protected void Raise(Action callback) => CallbackThread.Raise(callback);

    private IEnumerator LoadRoutine()
    {
        yield return Wait.Seconds(network.LoadDelaySeconds);
        if (network.Fills())
        {
            state = DesktopAdState.Loaded;
            Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
        }
        else
        {
            state = DesktopAdState.Failed;
            var error = new AdErrorEventArgs(NoFillCode, "No fill.");
            Raise(() => OnAdFailedToLoad?.Invoke(this, error));
        }
    }

    private void Play(float deltaTime)
    {
        if (!counting) return;
        playedSeconds += deltaTime;
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        double left = network.CountdownSeconds - playedSeconds;
        var countdown = network.Overlay.CountdownText;
        if (left > TimeTolerance)
        {
            // Rounds up: of 5 seconds, 0.8 played leaves 4.2 and shows 5; 1 played shows 4, even
            // if rounding left 4.0000001.
            countdown.Text = RemainingText((int)Math.Ceiling(left - TimeTolerance));
            return;
        }
        countdown.Text = FinishedText;
        network.Overlay.CloseText.Text = CloseText;
        // Cleared before the hook, so later frames stop in Play and the end is reported once per
        // showing.
        counting = false;
        OnPlayedToEnd();
    }

    private void Close()
    {
        // A close before the end also stops the counting, so OnPlayedToEnd is not reached.
        if (state != DesktopAdState.Showing) return;
        counting = false;
        network.Overlay.Dismiss();
        state = DesktopAdState.Shown;
        Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    private void RaiseFailedToShow(int code, string message)
    {
        var error = new AdErrorEventArgs(code, message);
        Raise(() => OnAdFailedToShow?.Invoke(this, error));
    }

    /// <summary>Seconds as the countdown writes them.</summary>
    protected static string Seconds(int seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
