/*
 * Adds a reward to the shared advert flow: the base class calls OnPlayedToEnd when the countdown
 * runs out, and the override raises the reward event. Closing earlier skips that call and so earns
 * nothing.
 */
namespace Bloomquay.Platform.Ads.Desktop;

/// <summary>A rewarded advert of the desktop ad network: the reward is earned when the countdown ends.</summary>
public sealed class DesktopRewardedAd : DesktopFullScreenAd, IRewardedAd
{
    public const string RewardType = "Reward";

    internal DesktopRewardedAd(DesktopAdNetwork network, string adUnitId)
        : base(network, adUnitId)
    {
    }

    public event EventHandler<AdRewardEventArgs>? OnUserEarnedReward;

    protected override string KindName => "Rewarded ad";

    protected override string CloseEarlyText => "Close: no reward";

    protected override string FinishedText => "Reward earned";

    protected override string RemainingText(int seconds) => "Reward in " + Seconds(seconds) + " s";

    /// <summary>
    /// Runs while the overlay is still up, so the reward reaches handlers before OnAdClosed.
    /// </summary>
    private protected override void OnPlayedToEnd()
    {
        var reward = new AdRewardEventArgs(RewardType, 1);
        Raise(() => OnUserEarnedReward?.Invoke(this, reward));
    }
}
