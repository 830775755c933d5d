/*
 * Checks that a written crash report is announced at the next start and not at the one after.
 * CrashReports writes the report under a temporary data folder, NoticeAtStart turns it into a
 * notice, and TestGame shows that notice as the Report dialog. The report must be written before
 * NoticeAtStart is called, over the same folder.
 */
using Bloomquay.Platform.Reports;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;
using Bloomquay.Ui.Small;

namespace Bloomquay.Tests.Ui;

[Collection(GameCollection.Name)]
public sealed class ReportNoticeTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("bloomquay-notice-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void The_next_start_tells_of_the_report_once_with_its_folder_and_a_button_that_copies_it()
    {
        var reports = new CrashReports(data);
        var folder = reports.Write(new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc), "failure: x", "wait 1", null);

        using (var game = new TestGame(dataDirectory: data, reportNotice: reports.NoticeAtStart()))
        {
            Assert.True(game.RunUntilLoaded());
            var result = game.Host.RunScript("""
                wait 1
                expect Dialogs/Report visible
                tap Dialogs/Report/ClickCopyButton
                expect Dialogs/Report/ClickCopyButton/Label text Copied
                tap Dialogs/Report/ClickCloseButton
                wait 0.5
                expect Dialogs/Report hidden
                """);

            Assert.True(result.Succeeded, result.Error);
            var notice = Assert.IsType<ReportNoticeController>(game.Dialogs.GetDialog(DialogTypes.Report));
            Assert.Contains(folder, notice.Message.Text);
            Assert.Equal(folder, game.Root.Platform.Clipboard.GetText());
        }

        // The call that fed the game used the report up, so asking again over the same folder
        // gives null.
        Assert.Null(reports.NoticeAtStart());
    }

    [Fact]
    public void A_start_with_nothing_to_tell_shows_no_notice()
    {
        using var game = new TestGame(dataDirectory: data, reportNotice: new CrashReports(data).NoticeAtStart());
        Assert.True(game.RunUntilLoaded());
        // The other test expects the dialog after the same one second, so a notice would have
        // shown by now.
        game.RunSeconds(1);
        Assert.False(game.Dialogs.IsDialogInQueue(DialogTypes.Report));
    }
}
