/*
 * Looks up registered panels by type on each call, so a panel missing from the scene is skipped
 * silently.
 */
using Bloomquay.Services.Ads;

namespace Bloomquay.Ui;

/// <summary>The screens adverts and purchases touch, found in the dialog queue when they are needed.</summary>
public sealed class AdvertScreens : IAdvertScreens
{
    private readonly DialogsController dialogs;

    public AdvertScreens(DialogsController dialogs) => this.dialogs = dialogs;

    /// <summary>
    /// Only queues the overlay; it shows at the next queue step, even behind a waiting front
    /// dialog.
    /// </summary>
    public void OpenWaitingOverlay() =>
        dialogs.AddDialog(DialogTypes.Loading, first: false, overlay: true, immediately: false, delay: 0, animated: true)?.BringToFront();

    public void CloseWaitingOverlay() => dialogs.GetDialog(DialogTypes.Loading)?.Close();

    /// <summary>
    /// Reaches both panels whether or not they are queued or shown.
    /// </summary>
    public void ReleaseWaitingButtons()
    {
        (dialogs.GetDialog(DialogTypes.Offline) as IAdWaitingDialog)?.SetButtonsInteractable(true);
        (dialogs.GetDialog(DialogTypes.NewLevel) as IAdWaitingDialog)?.SetButtonsInteractable(true);
    }
}
