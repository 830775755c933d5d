namespace Bloomquay.Services.Ads;

/// <summary>The loading overlay shown while an advert or a purchase is being prepared.</summary>
public interface IWaitingOverlay
{
    /// <summary>Queues the overlay and puts it over every panel, the tab dialogs included.</summary>
    void OpenWaitingOverlay();

    void CloseWaitingOverlay();
}
