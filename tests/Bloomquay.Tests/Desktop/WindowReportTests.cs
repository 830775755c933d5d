/*
 * Runs the program twice on one data directory, so that the second start finds what the first one
 * left. The first script plays a little and presses F9 in developer mode, after which exactly one
 * report folder must exist. The second start has to show the report dialog, answer its copy button
 * and put the told file in that same folder. The screenshot of the second run then proves that the
 * notice was really drawn.
 */
using Bloomquay.Platform.Reports;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Desktop;

/// <summary>A failure in a real window session leaves its report, and the next start in a window tells of it.</summary>
public sealed class WindowReportTests
{
    /// <summary>
    /// SkippableFact is needed because VirtualScreen.Prefix skips by throwing, which a plain Fact
    /// would count as a failure.
    /// </summary>
    [SkippableFact]
    public void A_window_session_failure_is_reported_with_its_renderer_and_the_next_start_shows_the_notice()
    {
        var folder = Directory.CreateTempSubdirectory("bloomquay-window-report-");
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            var failing = Path.Combine(folder.FullName, "failing.txt");
            File.WriteAllText(failing, """
                wait 1.5
                scroll Floors 9
                tap Floors/Floor1/Pot1/PlantButton
                wait 0.6
                tap Dialogs/Plants/Row0/PlantButton
                wait 1
                key F9
                wait 0.5
                """);
            var (failed, failedErrors) = VirtualScreen.Run("--data-dir", data, "--offline", "--developer", "--script", failing);
            // The exit code is 0 despite the failure: the session reports it and carries on to the
            // end of the script.
            Assert.True(failed == 0, failedErrors);

            var report = Assert.Single(Directory.GetDirectories(Path.Combine(data, CrashReports.FolderName)));
            var text = File.ReadAllText(Path.Combine(report, CrashReports.ReportFile));
            Assert.Contains("window: 540 x 960", text);
            // The renderer's name depends on the machine, so the test only rules out the two texts
            // that name none.
            Assert.DoesNotContain("renderer: none", text);
            Assert.DoesNotContain("renderer: unknown", text);

            var telling = Path.Combine(folder.FullName, "telling.txt");
            var screenshot = Path.Combine(folder.FullName, "notice.png");
            File.WriteAllText(telling, """
                wait 2
                expect Dialogs/Report visible
                tap Dialogs/Report/ClickCopyButton
                expect Dialogs/Report/ClickCopyButton/Label text Copied
                """);
            // Runs without --developer, so the notice must not depend on it.
            var (told, toldErrors) = VirtualScreen.Run("--data-dir", data, "--offline", "--script", telling, "--screenshot", screenshot);

            Assert.True(told == 0, toldErrors);
            Assert.True(File.Exists(Path.Combine(report, CrashReports.ToldFile)));
            var pixels = WindowSmokeTests.ReadPng(screenshot, out _, out _);
            // More than a tenth of the pixels must be near the card's colour; a dialog that is in
            // the scene but not drawn would fail here.
            Assert.True(WindowSmokeTests.Share(pixels, Palette.Card) > 0.1, "the notice's card is missing from the screenshot");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
