using Bloomquay.Desktop.CommandLine;
using Bloomquay.Persistence;
using Bloomquay.Persistence.History;
using Bloomquay.Platform;

namespace Bloomquay.Desktop.Startup;

/// <summary>
/// --list-saves and --restore-save N: the snapshots of the data directory's history, one line
/// each, newest first and numbered from 1; or snapshot N made the save, the save it replaces kept
/// as the backup and as a "restore" snapshot. No window opens.
/// </summary>
public static class SaveHistoryCommand
{
    private const int BadInput = 2;
    private const int DiskFailed = 1;

    /// <summary>Null when done; otherwise the one line to report, with the exit code.</summary>
    public static (string Message, int Code)? Run(LaunchOptions options, TextWriter output)
    {
        var directory = new DataDirectory(options.DataDirectory);
        var store = new SaveStore(directory, new LocalFileStorage(), new SystemClock());
        var snapshots = store.History.List();
        if (options.RestoreSave is not { } number)
        {
            if (snapshots.Count == 0) output.WriteLine($"no saved games yet in {directory.Path}");
            for (int i = 0; i < snapshots.Count; i++)
                output.WriteLine($"{i + 1}  {SnapshotSummary.Line(snapshots[i], store.History.Summary(snapshots[i]))}");
            return null;
        }
        if (number < 1 || number > snapshots.Count)
            return ($"there is no saved game {number}: --list-saves lists {snapshots.Count}", BadInput);
        var snapshot = snapshots[number - 1];
        try
        {
            var record = store.History.Read(snapshot);
            store.Transfer.Replace(record, SnapshotReason.Restore);
            output.WriteLine($"saved game {number} is now the save: {SnapshotSummary.Line(snapshot, SnapshotSummary.Of(record))}");
            return null;
        }
        catch (Exception e) when (e is SaveFormatException or RefusedFileException)
        {
            return ($"saved game {number} cannot be read: {e.Message}", BadInput);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ($"saved game {number} not restored: {e.Message}", DiskFailed);
        }
    }
}
