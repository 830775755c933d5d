using Bloomquay.Engine.Scene;
using Bloomquay.Platform;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui.Small;

/// <summary>
/// Tells the player once, after the game has loaded, that the last session went wrong and where
/// its report is; a button copies the folder's path for an e-mail or a bug report.
/// </summary>
public sealed class ReportNoticeController : CardDialog
{
    public static string Copied => GameTexts.Get(TextKey.Copied);
    private const float CardHeight = 400;

    private readonly IReportNotice notice;
    private readonly IClipboard clipboard;
    private readonly TextNode copyLabel;

    public ReportNoticeController(IReportNotice notice, IClipboard clipboard)
        : base(DialogTypes.Report, TextKey.ReportTitle, null, CardHeight)
    {
        this.notice = notice;
        this.clipboard = clipboard;
        Message.FontSize = 22;
        Message.Text = Text(notice.Folder);
        var buttons = AddButtons(
            (nameof(ClickCopy), TextKey.CopyPath, Palette.Positive, ClickCopy),
            (nameof(ClickClose), TextKey.Ok, Palette.Neutral, ClickClose));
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

    public static string Text(string folder) => GameTexts.Format(TextKey.ReportMessage, folder);
}
