namespace Bloomquay.Services.Ads;

/// <summary>
/// How a screen asks for a rewarded advert: the request at a placement, then a handler on
/// <see cref="Reward"/>, which hears only the latest request's reward.
/// </summary>
public interface IRewardedAdverts
{
    void ShowRewardedFor(AdPlaces place);

    event Action? Reward;
}
