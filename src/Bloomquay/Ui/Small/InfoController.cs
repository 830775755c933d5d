namespace Bloomquay.Ui.Small;

/// <summary>
/// A message shown over the dialog below it: by default that no pot is free; a one-off message
/// (such as a damaged save) lasts until the pop-up closes.
/// </summary>
public sealed class InfoController : CardDialog
{
    public const string NoFreePot = "Every pot is taken. Unlock a new floor or move a flower to the seed box.";

    private readonly DialogsController dialogs;

    /// <param name="dialogs">The queue the pop-up puts itself in when it has a message of its own to show.</param>
    public InfoController(DialogsController dialogs)
        : base(DialogTypes.Info, "Oops!", NoFreePot, 320)
    {
        this.dialogs = dialogs;
        AddButtons(("Close", "OK", Palette.Positive, Close));
    }

    /// <summary>Queues the pop-up as an overlay showing <paramref name="message"/> once.</summary>
    public void ShowMessage(string message)
    {
        if (dialogs.AddDialog(DialogTypes.Info, overlay: true) is InfoController info) info.Message.Text = message;
    }

    public override void Close()
    {
        base.Close();
        Message.Text = NoFreePot;
    }
}
