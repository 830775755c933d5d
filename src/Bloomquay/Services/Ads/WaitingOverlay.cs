using Bloomquay.Ui;

namespace Bloomquay.Services.Ads;

/// <summary>The loading overlay shown while an advert or a purchase is being prepared.</summary>
public static class WaitingOverlay
{
    /// <summary>Queues the overlay and puts it over every panel, the tab dialogs included.</summary>
    public static void Open() =>
        DialogsController.instance?.AddDialog(DialogTypes.Loading, first: false, overlay: true, immediately: false, delay: 0, animated: true)?.BringToFront();

    public static void Close() => DialogsController.instance?.GetDialog(DialogTypes.Loading)?.Close();
}
