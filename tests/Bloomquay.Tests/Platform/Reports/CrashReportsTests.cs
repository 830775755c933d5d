/*
 * Checks crash report folders on the real file system: what one report writes, which old ones are
 * removed, how folders are named and which report the next start tells of. xUnit makes a new
 * instance for each test, so each works in an empty temporary directory, and Dispose deletes it
 * afterwards.
 */
using Bloomquay.Platform.Reports;

namespace Bloomquay.Tests.Platform.Reports;

public sealed class CrashReportsTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc);
    private readonly string data = Directory.CreateTempSubdirectory("bloomquay-reports-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_report_holds_its_text_its_script_and_the_save_and_only_the_newest_five_stay()
    {
        var reports = new CrashReports(data);
        // Minutes 0 to 6 name the folders 120000 to 120600, so the newest five begin at 120200.
        // Only an even i passes a save: report 6 holds the single byte 6, while report 5 gets null
        // and must have no save file.
        for (int i = 0; i < 7; i++) reports.Write(Noon.AddMinutes(i), $"report {i}", $"wait {i}", i % 2 == 0 ? [(byte)i] : null);
        // A folder of the player's own in the reports folder is not a report and stays.
        Directory.CreateDirectory(Path.Combine(reports.Folder, "notes"));

        // The file system promises no order. Ordinal sorting puts the stamps in order of time, and
        // digits before the letters of notes.
        var kept = Directory.GetDirectories(reports.Folder).Select(folder => Path.GetFileName(folder)).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(["20261223-120200", "20261223-120300", "20261223-120400", "20261223-120500", "20261223-120600", "notes"], kept);
        var newest = Path.Combine(reports.Folder, "20261223-120600");
        Assert.Equal("report 6", File.ReadAllText(Path.Combine(newest, CrashReports.ReportFile)));
        Assert.Equal("wait 6", File.ReadAllText(Path.Combine(newest, CrashReports.ScriptFile)));
        Assert.Equal([6], File.ReadAllBytes(Path.Combine(newest, CrashReports.SaveFile)));
        Assert.False(File.Exists(Path.Combine(reports.Folder, "20261223-120500", CrashReports.SaveFile)));
    }

    [Fact]
    public void Two_reports_in_one_second_get_folders_of_their_own()
    {
        var reports = new CrashReports(data);
        var first = reports.Write(Noon, "first", "", null);
        var second = reports.Write(Noon, "second", "", null);

        Assert.NotEqual(first, second);
        Assert.Equal("20261223-120000-2", Path.GetFileName(second));
        // The times are equal, so the newest-first order has to come from the -2 suffix.
        Assert.Equal(second, reports.Untold()[0]);
    }

    [Fact]
    public void The_notice_names_the_newest_untold_report_and_once_told_no_start_names_any()
    {
        var reports = new CrashReports(data);
        Assert.Null(reports.NoticeAtStart());
        reports.Write(Noon, "older", "", null);
        var newest = reports.Write(Noon.AddHours(1), "newer", "", null);
        // A folder left half written by a crash has no report in it yet: nothing to tell.
        Directory.CreateDirectory(Path.Combine(reports.Folder, "20261223-140000"));

        // The empty folder has the latest name of the three, so choosing by name alone would fail
        // here.
        var notice = reports.NoticeAtStart();

        Assert.Equal(newest, notice!.Folder);
        notice.MarkTold();
        // Marking the newest as told settles the older report too, though no notice ever named it.
        Assert.Null(reports.NoticeAtStart());
        Assert.Empty(reports.Untold());
    }
}
