using Bloomquay.Game;

namespace Bloomquay.Simulation;

/// <summary>
/// Reads the refusals out of the game's error log. An entry the game would not apply is logged as
/// "entry - value" followed by the reason; a file it could not read at all is logged by its key.
/// </summary>
internal static class ParameterRefusals
{
    private const string EntrySeparator = " - ";

    public static IEnumerable<ParameterFinding> From(IReadOnlyList<string> log)
    {
        for (int i = 0; i < log.Count; i++)
        {
            var line = log[i];
            if (ParameterFiles.OfDownloadError(line) is { } file)
            {
                yield return new ParameterFinding(file, "(whole file)", "not readable as this file's JSON; the shipped file stays in force", Refused: true);
                continue;
            }
            int separator = line.IndexOf(EntrySeparator, StringComparison.Ordinal);
            if (separator > 0 && i + 1 < log.Count && !line[..separator].Contains(' ', StringComparison.Ordinal))
            {
                var entry = line[..separator];
                yield return new ParameterFinding(ParameterFiles.Of(entry), entry, log[++i], Refused: true);
            }
            else if (line != GameController.RemoteConfigLoadEnd)
            {
                yield return new ParameterFinding("(game)", "error log", line, Refused: false);
            }
        }
    }
}
