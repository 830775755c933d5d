using Bloomquay.Desktop.CommandLine;
using Bloomquay.Persistence;
using Bloomquay.Platform;

namespace Bloomquay.Desktop.Startup;

/// <summary>
/// --export-save and --import-save: the save of the data directory as a code in a file, or a
/// code's save in its place (checked first, the old save kept as the backup and as an "import"
/// snapshot). The save is read
/// as the game reads it, so a missing or damaged save gives way to its backup. No window opens.
/// </summary>
public static class SaveCodeCommand
{
    private const int BadInput = 2;
    private const int DiskFailed = 1;

    /// <summary>Null when done; otherwise the one line to report, with the exit code.</summary>
    public static (string Message, int Code)? Run(LaunchOptions options)
    {
        var directory = new DataDirectory(options.DataDirectory);
        var store = new SaveStore(directory, new LocalFileStorage(), new SystemClock());
        string done = options.ExportSavePath is null ? "imported" : "exported";
        try
        {
            if (options.ExportSavePath is { } exportTo)
            {
                if (store.Files.Read(out _) is not { } data) return ($"no readable save to export in {directory.Path}", BadInput);
                AtomicFile.WriteText(exportTo, SaveCode.Encode(data));
            }
            if (options.ImportSavePath is { } importFrom)
            {
                // A code is text of a known length at most: anything else is refused before it is read.
                var code = RegularFile.ReadText(importFrom, SaveCode.MaxCodeLength, followLinks: true);
                store.Transfer.Import(code);
            }
            return null;
        }
        catch (SaveCodeException e)
        {
            return ($"{e.Message} ({e.Fault})", BadInput);
        }
        catch (RefusedFileException e)
        {
            return ($"save code not {done}: {e.Message}", BadInput);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ($"save code not {done}: {e.Message}", DiskFailed);
        }
    }
}
