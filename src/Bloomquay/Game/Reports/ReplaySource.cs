using Bloomquay.Platform.Reports;

namespace Bloomquay.Game.Reports;

/// <summary>
/// What --replay plays: a crash report's folder (its script, its save, the failure to look for)
/// or a recorded script (the save beside it, the record its closing note names).
/// </summary>
public sealed record ReplaySource(string ScriptPath, string Script, SessionStart Start, string? SavePath, string? FailureLine, RecordSummary? End)
{
    /// <exception cref="ReplayException">The path holds no script that names its start, or a save it names is missing.</exception>
    public static ReplaySource Open(string path)
    {
        bool isReport = Directory.Exists(path);
        string scriptPath = isReport ? Path.Combine(path, CrashReports.ScriptFile) : path;
        string script = Read(scriptPath);
        var start = SessionStart.Read(script)
            ?? throw new ReplayException($"{scriptPath} does not say where its session started (its first comment lines name the start, uptime and seed)");
        string savePath = isReport ? Path.Combine(path, CrashReports.SaveFile) : SessionCapture.SavePathFor(path);
        if (start.HadSave && !File.Exists(savePath))
            throw new ReplayException($"the session began from a save, and {savePath} is missing");
        string? failure = null;
        if (isReport)
        {
            var reportPath = Path.Combine(path, CrashReports.ReportFile);
            failure = ReportText.FailureLine(Read(reportPath)) ?? throw new ReplayException($"{reportPath} names no failure");
        }
        return new ReplaySource(scriptPath, script, start, start.HadSave ? savePath : null, failure, isReport ? null : RecordSummary.Find(script));
    }

    private static string Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"{path} cannot be read: {e.Message}");
        }
    }
}
