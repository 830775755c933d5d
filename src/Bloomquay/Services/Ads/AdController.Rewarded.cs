/*
 * Reacts to a rewarded advert's loading, failing and closing. Each handler finds the placement
 * from the advert object that raised the event, while currentPlace holds the placement the player
 * asked for. A load can serve a waiting request, marked by scheduled; a close replaces the advert,
 * credits the booster timers, and then either pays the reward or frees the waiting buttons,
 * depending on rewarded.
 */
using Bloomquay.Platform.Ads;
using Bloomquay.Services.Analytics;
using Bloomquay.State;

namespace Bloomquay.Services.Ads;

public sealed partial class AdController
{
    private const string UseBoosterEvent = "use_booster";
    private const string BoosterNameParameter = "booster_name";
    private const string AdShowedEvent = "ad_showed";
    private const string PlaceParameter = "place";

    /// <summary>The placement whose advert this is; NONE for an advert no longer kept.</summary>
    private AdPlaces PlaceOf(object? ad)
    {
        if (rewardedAds is null || ad is null) return AdPlaces.NONE;
        foreach (var (place, kept) in rewardedAds)
        {
            // Compared by identity, so a late event from a replaced advert matches no placement.
            if (ReferenceEquals(kept, ad)) return place;
        }
        return AdPlaces.NONE;
    }

    private void RewardedLoaded(object? sender)
    {
        var place = PlaceOf(sender);
        // Whichever of the two shown adverts loads first serves the waiting request.
        if (place is AdPlaces.DOUBLE_OFFLINE or AdPlaces.DEFAULT && scheduled && sender is IRewardedAd ad)
        {
            // The timeout is stopped first so that it cannot end a request now being served.
            // Clearing scheduled makes the second advert to load only update its status.
            scheduler.Stop(timeoutRoutine);
            timeoutRoutine = null;
            WaitingOverlay.Close();
            scheduled = false;
            PrepareReturnFromAd();
            // Shown for currentPlace, not place: a DEFAULT advert may serve a DOUBLE_OFFLINE
            // request, and the reward follows the request.
            ShowAd(ad, currentPlace);
        }
        SetStatus(place, StatusLoaded);
    }

    private void RewardedFailed(object? sender)
    {
        if (ReferenceEquals(sender, onScreen)) onScreen = null;
        SetStatus(PlaceOf(sender), StatusError);
        InvokeFailed();
        ReleaseWaitingButtons();
    }

    private void RewardedClosed(object? sender)
    {
        if (ReferenceEquals(sender, onScreen)) onScreen = null;
        var place = PlaceOf(sender);
        if (place != AdPlaces.NONE)
        {
            // The closed advert is detached and a new one starts loading at once, whether or not a
            // reward was earned.
            rewardedCallbacks.Detach(rewardedAds![place]);
            CreateRewardedAd(place, settings.GetAdUnitId(place)).Load();
        }
        // Comes before the reward check, so an advert closed early also gives the boosters their
        // time back.
        CreditAdTimeToBoosters();
        if (!rewarded)
        {
            scheduled = false;
            ReleaseWaitingButtons();
            return;
        }
        ReportReward(currentPlace);
        PlayerStatistics.Current.AdvertsWatched++;
        InvokeReward();
    }

    private void ReportReward(AdPlaces place)
    {
        // Relies on the order of the AdPlaces members: a placement outside this range is not
        // reported, though its reward is still given.
        if (place < AdPlaces.REALOAD_BOOSTERS || place > AdPlaces.X2_OXYGEN) return;
        // A reload also lifts both boosters' timeouts and sends its own events, then goes on to
        // the general ones below.
        if (place == AdPlaces.REALOAD_BOOSTERS)
        {
            var timers = GameDataHolder.instance?.timers;
            timers?.RemoveTimer(Booster.GetBoosterRainRef().TimeoutTimerName);
            timers?.RemoveTimer(Booster.GetBoosterFertilizerRef().TimeoutTimerName);
            Analytics.Analytics.SendEvent(UseBoosterEvent, parameters: new Dictionary<string, object> { [BoosterNameParameter] = AdPlaceLabels.Reload });
            SendEventToAttribution(AdPlaceLabels.Reload);
        }
        string label = AdPlaceLabels.Of(place)!;
        Analytics.Analytics.SendEvent(AdShowedEvent, parameters: new Dictionary<string, object> { [PlaceParameter] = label });
        SendEventToAttribution(label);
    }
}
