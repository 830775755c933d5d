using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui.Small;

/// <summary>
/// A message shown over the dialog below it: by default that no pot is free; a one-off message
/// (such as a damaged save) lasts until the pop-up closes.
/// </summary>
public sealed class InfoController : CardDialog
{
    public static string NoFreePot => GameTexts.Get(TextKey.NoFreePot);

    private readonly DialogsController dialogs;

    /// <param name="dialogs">The queue the pop-up puts itself in when it has a message of its own to show.</param>
    public InfoController(DialogsController dialogs)
        : base(DialogTypes.Info, TextKey.InfoTitle, TextKey.NoFreePot, 320)
    {
        this.dialogs = dialogs;
        AddButtons(("Close", TextKey.Ok, Palette.Positive, Close));
    }

    /// <summary>Queues the pop-up as an overlay showing <paramref name="message"/> once.</summary>
    public void ShowMessage(string message)
    {
        if (dialogs.AddDialog(DialogTypes.Info, overlay: true) is InfoController info) info.Message.Text = GameNames.Notice(message);
    }

    public override void Close()
    {
        base.Close();
        Message.Text = NoFreePot;
    }
}
