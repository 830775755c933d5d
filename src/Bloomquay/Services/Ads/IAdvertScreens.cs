namespace Bloomquay.Services.Ads;

/// <summary>
/// The screens a rewarded advert request touches: the waiting overlay, and the dialogs that
/// switched their buttons off to wait for the advert (the offline earnings and the level-up).
/// </summary>
public interface IAdvertScreens : IWaitingOverlay
{
    /// <summary>The waiting dialogs may be used again: no advert, or no reward, is coming.</summary>
    void ReleaseWaitingButtons();
}
