namespace Bloomquay.Platform.Ads;

/// <summary>A full-screen advert that grants a reward when watched to its end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>The player has watched enough to earn the reward; the advert may still be on screen.</summary>
    event EventHandler<AdRewardEventArgs>? OnUserEarnedReward;
}
