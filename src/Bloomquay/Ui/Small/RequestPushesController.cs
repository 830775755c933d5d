/*
 * Asks whether reminders are wanted: yes sets the notifications flag in the shared game settings,
 * and either answer closes the card.
 */
using Bloomquay.State;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui.Small;

/// <summary>The request to allow reminder notifications.</summary>
public sealed class RequestPushesController : CardDialog
{
    public RequestPushesController()
        : base(DialogTypes.RequestPushes, TextKey.Reminders, TextKey.RemindersMessage)
    {
        AddButtons(
            (nameof(ClickNo), TextKey.No, Palette.Neutral, ClickNo),
            (nameof(ClickYes), TextKey.Yes, Palette.Positive, ClickYes));
    }

    public void ClickYes()
    {
        GameDataHolder.GameDataRef().GameSettings.Notifications = true;
        Close();
    }

    /// <summary>
    /// Leaves the flag as it was, so one already true stays true.
    /// </summary>
    public void ClickNo() => Close();
}
