using Bloomquay.Engine.Scene;
using Bloomquay.Platform;

namespace Bloomquay.Ui.Small;

/// <summary>
/// Tells the player once, after the game has loaded, that the last session went wrong and where
/// its report is; a button copies the folder's path for an e-mail or a bug report.
/// </summary>
public sealed class ReportNoticeController : CardDialog
{
    public const string Heading = "Something went wrong";
    public const string Copy = "Copy path";
    public const string Copied = "Copied";
    private const float CardHeight = 400;

    private readonly IReportNotice notice;
    private readonly IClipboard clipboard;
    private readonly TextNode copyLabel;

    public ReportNoticeController(IReportNotice notice, IClipboard clipboard)
        : base(DialogTypes.Report, Heading, Text(notice.Folder), CardHeight)
    {
        this.notice = notice;
        this.clipboard = clipboard;
        Message.FontSize = 22;
        var buttons = AddButtons(
            (nameof(ClickCopy), Copy, Palette.Positive, ClickCopy),
            (nameof(ClickClose), "OK", Palette.Neutral, ClickClose));
        copyLabel = (TextNode)buttons[0].Child("Label")!;
    }

    /// <summary>The notice waits its turn in the queue and is then marked told, so no later start repeats it.</summary>
    public void Offer(DialogsController dialogs)
    {
        dialogs.AddDialog(DialogTypes.Report);
        notice.MarkTold();
    }

    public void ClickCopy()
    {
        clipboard.SetText(notice.Folder);
        copyLabel.Text = Copied;
    }

    public void ClickClose() => Close();

    public static string Text(string folder) =>
        $"The last session ran into a fault, and the game wrote a report of it to:\n{folder}\nNothing was sent anywhere. To help us fix it, send us that folder.";
}
