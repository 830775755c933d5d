using Bloomquay.Services.Ads;
using Bloomquay.State;

namespace Bloomquay.Features.Floors;

/// <summary>A rewarded advert that cuts a growing flower's remaining time.</summary>
public sealed class GrowthBoost(IRewardedAdverts adverts)
{
    public void Request(Plant flower)
    {
        adverts.ShowRewardedFor(AdPlaces.BOOST_PLANT);
        string timer = flower.TimeoutTimerName;
        // The controller drops earlier subscribers at each request, so only this flower is rewarded.
        adverts.Reward += () => GameDataHolder.TimersRef().AddTime(timer, -Constants.BoostPlantForAdTime);
    }
}
