namespace Bloomquay.Platform.Reports;

/// <summary>The reports found untold at a start, newest first: the notice names the newest and marks them all told.</summary>
internal sealed class UntoldReports(IReadOnlyList<string> untold) : IReportNotice
{
    public string Folder => untold[0];

    public void MarkTold()
    {
        foreach (var folder in untold)
        {
            try
            {
                File.WriteAllBytes(Path.Combine(folder, CrashReports.ToldFile), []);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Error($"the crash report {folder} could not be marked as told: {e.Message}");
            }
        }
    }
}
