using System.Globalization;
using System.Text.RegularExpressions;

namespace Bloomquay.Platform.Reports;

/// <summary>
/// The reports folder of the data directory: one folder per crash, named by the UTC time it was
/// written, holding the report, the input that led there and the save the session started from.
/// Only the newest <see cref="Kept"/> stay. A report is untold until the player has been shown it.
/// </summary>
public sealed partial class CrashReports
{
    public const string FolderName = "reports";
    public const string ReportFile = "report.txt";
    public const string ScriptFile = "input.txt";
    public const string SaveFile = "saves.dat";
    public const string ToldFile = "told";
    public const int Kept = 5;

    public CrashReports(string dataDirectory) => Folder = Path.Combine(dataDirectory, FolderName);

    public string Folder { get; }

    /// <summary>Writes a report's folder and lets go of the oldest beyond <see cref="Kept"/>; returns the new folder.</summary>
    public string Write(DateTime utcNow, string report, string script, byte[]? save)
    {
        var folder = NewFolder(utcNow);
        File.WriteAllText(Path.Combine(folder, ScriptFile), script);
        if (save is not null) File.WriteAllBytes(Path.Combine(folder, SaveFile), save);
        // Last: a folder with its report is whole.
        File.WriteAllText(Path.Combine(folder, ReportFile), report);
        Prune();
        return folder;
    }

    /// <summary>Reports the player has not been told of, newest first.</summary>
    public IReadOnlyList<string> Untold() =>
        Reports().Where(folder => File.Exists(Path.Combine(folder, ReportFile)) && !File.Exists(Path.Combine(folder, ToldFile)))
            .Reverse().ToList();

    /// <summary>The newest untold report as a notice that marks every untold one told; null when there is none.</summary>
    public IReportNotice? NoticeAtStart()
    {
        var untold = Untold();
        return untold.Count == 0 ? null : new UntoldReports(untold);
    }

    private string NewFolder(DateTime utcNow)
    {
        string name = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.Combine(Folder, name);
        for (int n = 2; Directory.Exists(folder); n++) folder = Path.Combine(Folder, $"{name}-{n}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    // Names start with the time, so they sort oldest first.
    private IEnumerable<string> Reports() =>
        Directory.Exists(Folder)
            ? Directory.GetDirectories(Folder).Where(path => ReportName().IsMatch(Path.GetFileName(path))).Order(StringComparer.Ordinal)
            : [];

    private void Prune()
    {
        var reports = Reports().ToList();
        foreach (var old in reports.Take(Math.Max(0, reports.Count - Kept)))
        {
            try
            {
                Directory.Delete(old, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Error($"an old crash report {old} could not be removed: {e.Message}");
            }
        }
    }

    [GeneratedRegex(@"^\d{8}-\d{6}(-\d+)?$")]
    private static partial Regex ReportName();
}
