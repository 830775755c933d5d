using Bloomquay.Services.Ads;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Services.Ads;

/// <summary>A dialog that switched its buttons off to wait for an advert.</summary>
internal sealed class WaitingDialog : Dialog, IAdWaitingDialog
{
    public WaitingDialog(DialogTypes type)
        : base(type)
    {
    }

    public bool ButtonsInteractable { get; private set; }

    public void SetButtonsInteractable(bool interactable) => ButtonsInteractable = interactable;
}
