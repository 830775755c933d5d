/*
 * Turns the advert service's callbacks into status changes, replacement adverts and rewards.
 * PlaceOf finds the sender's placement by its entry in Ads, and the handlers act on that. Loaded
 * may show the advert at once for a waiting request, while Closed loads a successor and, if
 * EarnedReward was set, reports CurrentPlace and raises Rewarded.
 */
using Bloomquay.Platform.Ads;
using Bloomquay.State;

namespace Bloomquay.Services.Ads;

/// <summary>What the service's callbacks change, and what a watched advert reports.</summary>
public sealed partial class RewardedAdverts
{
    private const string UseBoosterEvent = "use_booster";
    private const string BoosterNameParameter = "booster_name";
    private const string AdShowedEvent = "ad_showed";
    private const string PlaceParameter = "place";

    /// <summary>The placement whose advert this is; NONE for an advert no longer kept.</summary>
    private AdPlaces PlaceOf(object? ad)
    {
        if (Ads is null || ad is null) return AdPlaces.NONE;
        foreach (var (place, kept) in Ads)
        {
            if (ReferenceEquals(kept, ad)) return place;
        }
        return AdPlaces.NONE;
    }

    private void Loaded(object? sender)
    {
        var place = PlaceOf(sender);
        // Whichever of the two shown adverts loads first serves the waiting request.
        if (place is AdPlaces.DOUBLE_OFFLINE or AdPlaces.DEFAULT && wait.Scheduled && sender is IRewardedAd ad)
        {
            wait.Served();
            PrepareReturnFromAd();
            ShowAd(ad, CurrentPlace);
        }
        statuses.Set(place, AdStatuses.Loaded);
    }

    private void Failed(object? sender)
    {
        // Cleared before FailedToPlay is raised, so that a LoadAd called from there can replace
        // this advert.
        if (ReferenceEquals(sender, onScreen)) onScreen = null;
        statuses.Set(PlaceOf(sender), AdStatuses.Error);
        FailedToPlay?.Invoke();
        wait.ReleaseButtons();
    }

    private void Closed(object? sender)
    {
        if (ReferenceEquals(sender, onScreen)) onScreen = null;
        // Looked up before Create, which overwrites the entry PlaceOf searches.
        var place = PlaceOf(sender);
        if (place != AdPlaces.NONE)
        {
            callbacks.Detach(Ads![place]);
            Create(place, settings.GetAdUnitId(place)).Load();
        }
        screenTime.CreditToBoosters();
        if (!EarnedReward)
        {
            wait.EndWithoutReward();
            return;
        }
        // Reports the place asked for, not the one that served: an X2_OXYGEN request plays the
        // DEFAULT advert but counts as X2_OXYGEN.
        ReportReward(CurrentPlace);
        PlayerStatistics.Current.AdvertsWatched++;
        Rewarded?.Invoke();
    }

    private void ReportReward(AdPlaces place)
    {
        // Compares enum values, both ends included; a place outside the range goes unreported,
        // though Closed still raises Rewarded.
        if (place < AdPlaces.REALOAD_BOOSTERS || place > AdPlaces.X2_OXYGEN) return;
        // A reload reports twice: use_booster here, then ad_showed below like the other places.
        if (place == AdPlaces.REALOAD_BOOSTERS)
        {
            var timers = holder.timers;
            timers?.RemoveTimer(Booster.GetBoosterRainRef().TimeoutTimerName);
            timers?.RemoveTimer(Booster.GetBoosterFertilizerRef().TimeoutTimerName);
            Analytics.Analytics.SendEvent(UseBoosterEvent, parameters: new Dictionary<string, object> { [BoosterNameParameter] = AdPlaceLabels.Reload });
            attribution.SendEventToAttribution(AdPlaceLabels.Reload);
        }
        string label = AdPlaceLabels.Of(place)!;
        Analytics.Analytics.SendEvent(AdShowedEvent, parameters: new Dictionary<string, object> { [PlaceParameter] = label });
        attribution.SendEventToAttribution(label);
    }
}
