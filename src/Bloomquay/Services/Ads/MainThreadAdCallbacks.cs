/*
 * Wraps each handler once, in the constructor, in a delegate that posts the work to the
 * dispatcher, then adds or removes those same delegates on the adverts it is given. One set can
 * serve several adverts at once, because the event's sender travels with the posted work and tells
 * the handler which advert raised it. The event arguments are dropped, so a handler learns that a
 * load failed but not why.
 */
using Bloomquay.Engine.Scheduling;
using Bloomquay.Platform.Ads;

namespace Bloomquay.Services.Ads;

/// <summary>
/// The handlers of one kind of full-screen advert. The service raises its callbacks on its own
/// threads; each handler only hands its work, with the advert that raised it, to the main thread.
/// </summary>
internal sealed class MainThreadAdCallbacks
{
    private readonly MainThreadDispatcher dispatcher;
    /// <summary>
    /// The wrapped delegates are kept because -= removes only a handler equal to the one added;
    /// wrapping again in Detach would make a new closure that matches nothing.
    /// </summary>
    private readonly EventHandler loaded;
    private readonly EventHandler<AdErrorEventArgs> failedToLoad;
    private readonly EventHandler opening;
    private readonly EventHandler<AdErrorEventArgs> failedToShow;
    private readonly EventHandler closed;
    private readonly EventHandler<AdRewardEventArgs>? earnedReward;

    public MainThreadAdCallbacks(MainThreadDispatcher dispatcher, Action<object?> loaded, Action<object?> failedToLoad,
        Action<object?> opening, Action<object?> failedToShow, Action<object?> closed, Action<object?>? earnedReward = null)
    {
        this.dispatcher = dispatcher;
        this.loaded = OnMainThread(loaded);
        this.failedToLoad = OnMainThread<AdErrorEventArgs>(failedToLoad);
        this.opening = OnMainThread(opening);
        this.failedToShow = OnMainThread<AdErrorEventArgs>(failedToShow);
        this.closed = OnMainThread(closed);
        if (earnedReward is not null) this.earnedReward = OnMainThread<AdRewardEventArgs>(earnedReward);
    }

    public void Attach(IFullScreenAd ad)
    {
        ad.OnAdLoaded += loaded;
        ad.OnAdFailedToLoad += failedToLoad;
        ad.OnAdOpening += opening;
        ad.OnAdFailedToShow += failedToShow;
        ad.OnAdClosed += closed;
        if (ad is IRewardedAd rewarded) rewarded.OnUserEarnedReward += earnedReward;
    }

    /// <summary>
    /// Stops later events only: work already posted to the dispatcher is not withdrawn here.
    /// </summary>
    public void Detach(IFullScreenAd ad)
    {
        ad.OnAdLoaded -= loaded;
        ad.OnAdFailedToLoad -= failedToLoad;
        ad.OnAdOpening -= opening;
        ad.OnAdFailedToShow -= failedToShow;
        ad.OnAdClosed -= closed;
        if (ad is IRewardedAd rewarded) rewarded.OnUserEarnedReward -= earnedReward;
    }

    private EventHandler OnMainThread(Action<object?> work) => (sender, _) => dispatcher.Post(() => work(sender));

    private EventHandler<T> OnMainThread<T>(Action<object?> work) => (sender, _) => dispatcher.Post(() => work(sender));
}
