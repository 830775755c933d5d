using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Game.Reports;
using Microsoft.Extensions.Logging.Abstractions;

namespace Bloomquay.Desktop.Startup;

/// <summary>
/// --replay: plays a crash report's folder, or a recorded script, headless, and says how it went.
/// A report: 1 with the failure's line when it came back, 0 when it did not. A recording: 0
/// when it reached the record its end names (or, naming none, ran without failing), 1 if not.
/// </summary>
public static class ReplayCommand
{
    /// <summary>The exit code and the one line to show: on standard output for 0, as the error otherwise.</summary>
    public static (int Code, string Line) Run(string path)
    {
        ReplaySource source;
        try
        {
            source = ReplaySource.Open(path);
        }
        catch (ReplayException e)
        {
            return (2, e.Message);
        }
        ReplayOutcome outcome;
        try
        {
            // The same picture names as in the window, so the game finds what it looks for.
            outcome = SessionReplay.Run(source, NullLogger.Instance, DesktopPictures.NamesOnly(ArtBook.Pieces()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (2, $"{path} cannot be replayed: no room for its game ({e.Message})");
        }
        return source.FailureLine is { } failure ? Judge(failure, outcome) : Judge(source.End, outcome);
    }

    private static (int, string) Judge(string failure, ReplayOutcome outcome)
    {
        if (outcome.Met(failure)) return (1, "the failure came back: " + failure);
        string how = outcome.ScriptError is { } stopped ? $"; the script stopped at {stopped}" : "";
        string others = outcome.Failures.Count > 0 ? $"; other failures: {string.Join(" | ", outcome.Failures.Distinct())}" : "";
        return (0, $"the failure did not come back{how}{others}");
    }

    private static (int, string) Judge(RecordSummary? end, ReplayOutcome outcome)
    {
        if (outcome.Failures.Count > 0) return (1, "the replay failed: " + outcome.Failures[0]);
        if (outcome.ScriptError is { } stopped) return (1, "the replay stopped at " + stopped);
        if (end is null) return (0, "the replay ran to its end (the recording names no record to compare)");
        var differences = end.DifferencesFrom(outcome.Reached);
        return differences.Count == 0
            ? (0, "the replay reached the same record: " + outcome.Reached.ToString()[RecordSummary.Label.Length..])
            : (1, "the replay reached another record: " + string.Join("; ", differences));
    }
}
