using Bloomquay.Services.Ads;
using Bloomquay.State;

namespace Bloomquay.Features.Floors;

/// <summary>A rewarded advert that cuts a growing flower's remaining time.</summary>
public static class GrowthBoost
{
    public static void Request(Plant flower)
    {
        var ads = AdController.instance;
        if (ads is null) return;
        ads.ShowRewardedFor(AdPlaces.BOOST_PLANT);
        string timer = flower.TimeoutTimerName;
        // The controller drops earlier subscribers at each request, so only this flower is rewarded.
        AdController.Reward += () => GameDataHolder.TimersRef().AddTime(timer, -Constants.BoostPlantForAdTime);
    }
}
