/*
 * Wraps another advertising service and logs the calls made through it, each stamped with the
 * engine's time, so that tests can check when they happen. Each logged method notes first and
 * forwards second, which keeps the log in call order even when the inner service calls back at
 * once. The ads it returns are the inner service's own, so what is later done with them is not
 * logged.
 */
using Bloomquay.Engine;
using Bloomquay.Platform.Ads;

namespace Bloomquay.Tests.Game;

/// <summary>An advertising service that notes the game time of every call before passing it on.</summary>
internal sealed class TimedAdvertising : IAdvertisingService
{
    private readonly IAdvertisingService inner;
    private readonly EngineLoop engine;

    public TimedAdvertising(IAdvertisingService inner, EngineLoop engine)
    {
        this.inner = inner;
        this.engine = engine;
    }

    public List<(double Time, string Call)> Calls { get; } = new();

    public bool ShowingLeavesApp => inner.ShowingLeavesApp;

    /// <summary>
    /// Gives the first match only and throws when there is none; the text must equal the note
    /// exactly, such as "rewarded " followed by the unit id.
    /// </summary>
    public double TimeOf(string call) => Calls.First(c => c.Call == call).Time;

    public void SetAppPauseWhileShowing(bool pause)
    {
        Note("pause while showing " + pause);
        inner.SetAppPauseWhileShowing(pause);
    }

    public void SetTestDevices(IReadOnlyList<string> deviceIds)
    {
        Note("test devices " + string.Join(",", deviceIds));
        inner.SetTestDevices(deviceIds);
    }

    public void Initialize(Action<AdInitStatus> onComplete)
    {
        Note("initialize");
        // The callback is wrapped so that "ready" is noted before the caller's handler runs; calls
        // the handler makes are then logged after it.
        inner.Initialize(status =>
        {
            Note("ready");
            onComplete(status);
        });
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        Note("rewarded " + adUnitId);
        return inner.CreateRewardedAd(adUnitId);
    }

    public IInterstitialAd CreateInterstitialAd(string adUnitId)
    {
        Note("interstitial " + adUnitId);
        return inner.CreateInterstitialAd(adUnitId);
    }

    private void Note(string call) => Calls.Add((engine.Time, call));
}
