using Bloomquay.Game;
using Bloomquay.Persistence.Remote;
using Bloomquay.Platform;

namespace Bloomquay.Simulation;

/// <summary>
/// Reads the refusals out of the game's error log. An entry the game would not apply is logged as
/// "file: entry - value" (or "entry - value") followed by the reason; a file it could not read at
/// all by its key alone, and a file it could not download by its key, address and cause.
/// </summary>
internal static class ParameterRefusals
{
    private const string EntrySeparator = " - ";
    private const string FileSeparator = ": ";

    /// <param name="inFolder">Whether the folder has the file: a missing one is listed already.</param>
    public static IEnumerable<ParameterFinding> From(IReadOnlyList<string> log, Func<string, bool> inFolder)
    {
        for (int i = 0; i < log.Count; i++)
        {
            var line = log[i];
            if (ParameterFiles.OfDownloadError(line) is { } file)
            {
                // The key is followed by the reader's own words.
                var why = i + 1 < log.Count && ParameterFiles.OfDownloadError(log[i + 1]) is null && DownloadFailure(log[i + 1]) is null ? " (" + log[++i] + ")" : "";
                yield return new ParameterFinding(file, ParameterFiles.WholeFile, "not readable as this file's JSON" + why + "; the shipped file stays in force", Refused: true);
            }
            else if (DownloadFailure(line) is { } failed)
            {
                // A file served but unusable as text (not UTF-8, too large) is the file's fault, not the network's.
                bool unusable = failed.Cause.Contains(": " + nameof(HttpRequestResult.DataProcessingError) + ": ", StringComparison.Ordinal);
                if (inFolder(failed.File)) yield return new ParameterFinding(failed.File, ParameterFiles.WholeFile, "not downloaded (" + failed.Cause + "); the shipped file stays in force", Refused: unusable);
            }
            else if (line.IndexOf(EntrySeparator, StringComparison.Ordinal) is > 0 and var separator && i + 1 < log.Count)
            {
                var (refusedFile, entry) = Entry(line[..separator]);
                yield return new ParameterFinding(refusedFile, entry, log[++i], Refused: true);
            }
            else if (line != GameLoading.RemoteConfigLoadEnd)
            {
                yield return new ParameterFinding(ParameterFinding.Game, "error log", line, Refused: false);
            }
        }
    }

    private static (string File, string Cause)? DownloadFailure(string line)
    {
        int colon = line.IndexOf(FileSeparator, StringComparison.Ordinal);
        if (colon <= 0 || ParameterFiles.OfDownloadError(line[..colon]) is not { } file) return null;
        return (file, line[(colon + FileSeparator.Length)..]);
    }

    private static (string File, string Entry) Entry(string head)
    {
        int colon = head.IndexOf(FileSeparator, StringComparison.Ordinal);
        if (colon > 0 && ParameterFiles.All.Contains(head[..colon] + ParameterFiles.Extension))
            return (head[..colon] + ParameterFiles.Extension, head[(colon + FileSeparator.Length)..]);
        return (TextParameters.FileOf(head) + ParameterFiles.Extension, head);
    }
}
