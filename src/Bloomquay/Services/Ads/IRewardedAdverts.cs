namespace Bloomquay.Services.Ads;

/// <summary>How a screen asks for a rewarded advert; the reward arrives through <see cref="AdController.Reward"/>.</summary>
public interface IRewardedAdverts
{
    void ShowRewardedFor(AdPlaces place);
}
