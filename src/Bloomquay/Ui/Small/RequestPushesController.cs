/*
 * Asks for consent to reminders: both answers close the card, but only Yes first switches on
 * Notifications in the game data's settings, so No leaves the setting as it was.
 */
using Bloomquay.State;

namespace Bloomquay.Ui.Small;

/// <summary>The request to allow reminder notifications.</summary>
public sealed class RequestPushesController : CardDialog
{
    public RequestPushesController()
        : base(DialogTypes.RequestPushes, "Reminders", "May we tell you when your oxygen pots are full?")
    {
        AddButtons(
            (nameof(ClickNo), "No", Palette.Neutral, ClickNo),
            (nameof(ClickYes), "Yes", Palette.Positive, ClickYes));
    }

    public void ClickYes()
    {
        GameDataHolder.GameDataRef().GameSettings.Notifications = true;
        Close();
    }

    public void ClickNo() => Close();
}
