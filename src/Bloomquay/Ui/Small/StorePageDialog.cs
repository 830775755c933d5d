using Bloomquay.Platform;
using Bloomquay.Services.Analytics;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui.Small;

/// <summary>A yes-or-no card whose yes opens a store page (an address from the settings) and reports an event.</summary>
public abstract class StorePageDialog : CardDialog
{
    private readonly IAddressOpener opener;
    private readonly string? address;
    private readonly string yesEvent;
    private readonly string noEvent;

    protected StorePageDialog(DialogTypes type, TextKey title, TextKey message, TextKey yesLabel, TextKey noLabel,
        IAddressOpener opener, string? address, string yesEvent, string noEvent)
        : base(type, title, message)
    {
        this.opener = opener;
        this.address = address;
        this.yesEvent = yesEvent;
        this.noEvent = noEvent;
        var buttons = AddButtons(
            (nameof(ClickNo), noLabel, Palette.Neutral, ClickNo),
            (nameof(ClickYes), yesLabel, Palette.Positive, ClickYes));
        // With nowhere to go, the yes button is shown as what it is: unusable.
        buttons[1].Interactable = !string.IsNullOrEmpty(address);
    }

    public void ClickYes()
    {
        Close();
        Analytics.SendEvent(yesEvent);
        if (string.IsNullOrEmpty(address))
        {
            GameLog.Error("no store address is configured for " + type);
            return;
        }
        opener.Open(address);
    }

    public void ClickNo()
    {
        Close();
        Analytics.SendEvent(noEvent);
    }
}
