namespace Bloomquay.Services.Ads;

/// <summary>
/// A dialog that switches its buttons off while it waits for a rewarded advert (the offline
/// earnings and the level-up dialogs); the ad controller switches them on again when the wait
/// ends without a reward.
/// </summary>
public interface IAdWaitingDialog
{
    void SetButtonsInteractable(bool interactable);
}
