using System.Globalization;
using System.Text;
using Bloomquay.Engine.Automation;
using Bloomquay.Engine.Failures;

namespace Bloomquay.Platform.Reports;

/// <summary>
/// The text of report.txt: the program, the machine, the session, the failure with its stack
/// and the last lines of the log. The line that starts with <see cref="FailureLabel"/> is the
/// one a replay compares with its own failures.
/// </summary>
public static class ReportText
{
    public const string FailureLabel = "failure: ";
    public const int LogLines = 200;

    public static string Compose(SessionFacts facts, SessionStart start, DateTime utcNow, EngineFailure failure,
        double gameTime, long frame, RecordedInput input, IReadOnlyList<string> logLines)
    {
        var text = new StringBuilder();
        text.AppendLine("Bloomquay crash report (nothing was sent anywhere)");
        Fact(text, "written", utcNow.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture));
        Fact(text, "version", facts.Version);
        Fact(text, "system", facts.System);
        Fact(text, "renderer", Safely(facts.Renderer));
        Fact(text, "window", Safely(facts.Window));
        Fact(text, "session", string.Create(CultureInfo.InvariantCulture,
            $"started {start.Start:yyyy-MM-dd HH:mm:ss} (local), failed after {gameTime:0.###} s in frame {frame}"));
        Fact(text, "save", start.HadSave ? $"{CrashReports.SaveFile}, as the session found it" : "none: the session began a new game");
        Fact(text, "input", Kept(input));
        Fact(text, "replay", "--replay with this folder plays input.txt on the save, headless, and says whether the failure comes back");
        text.AppendLine();
        text.Append(FailureLabel).AppendLine(failure.Line);
        text.AppendLine(failure.Exception.ToString());
        text.AppendLine();
        text.AppendLine($"the last {Math.Min(LogLines, logLines.Count)} log lines:");
        foreach (var line in logLines.Skip(Math.Max(0, logLines.Count - LogLines))) text.AppendLine(line);
        return text.ToString();
    }

    /// <summary>The failure line of a report's text; null when it has none.</summary>
    public static string? FailureLine(string report) =>
        report.Split('\n').Select(line => line.TrimEnd('\r')).FirstOrDefault(line => line.StartsWith(FailureLabel, StringComparison.Ordinal))?[FailureLabel.Length..];

    private static string Kept(RecordedInput input)
    {
        int commands = input.Commands.Count(command => !command.Text.StartsWith('#'));
        string kept = $"{commands} commands in {CrashReports.ScriptFile}";
        if (input.GesturesDropped == 0 && input.TimekeepingDropped == 0) return kept + ", the whole session";
        return kept + $", from the last {InputRing.KeptSeconds / 60:0} minutes; {input.GesturesDropped + input.TimekeepingDropped} earlier ones were not kept (the script waits through their time)";
    }

    // A report is written while something is already wrong: a fact that cannot be read says so.
    private static string Safely(Func<string> read)
    {
        try
        {
            return read();
        }
        catch (Exception e)
        {
            return $"unknown ({e.GetType().Name}: {e.Message})";
        }
    }

    private static void Fact(StringBuilder text, string name, string value) => text.Append(name).Append(": ").AppendLine(value);
}
