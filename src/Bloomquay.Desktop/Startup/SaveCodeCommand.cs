using Bloomquay.Desktop.CommandLine;
using Bloomquay.Persistence;
using Bloomquay.Platform;

namespace Bloomquay.Desktop.Startup;

/// <summary>
/// --export-save and --import-save: the save of the data directory as a code in a file, or a
/// code's save in its place (checked first, the old save kept as the backup). No window opens.
/// </summary>
public static class SaveCodeCommand
{
    /// <summary>Null when done; otherwise the one line to report, with the exit code.</summary>
    public static (string Message, int Code)? Run(LaunchOptions options)
    {
        var directory = new DataDirectory(options.DataDirectory);
        var files = new SaveFiles(directory.UserData, new LocalFileStorage(), new SystemClock());
        try
        {
            if (options.ExportSavePath is { } exportTo)
            {
                if (!File.Exists(files.SavePath)) return ($"no save to export in {directory.Path}", 2);
                var save = File.ReadAllBytes(files.SavePath);
                // A damaged save would make a code that no import takes.
                SaveCode.Decode(SaveCode.Encode(save));
                SafeTextFile.Write(exportTo, SaveCode.Encode(save));
            }
            if (options.ImportSavePath is { } importFrom)
            {
                new SaveTransfer(directory, files, new SystemClock()).Import(File.ReadAllText(importFrom));
            }
            return null;
        }
        catch (SaveCodeException e)
        {
            return ($"{e.Message} ({e.Fault})", 2);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ($"save code not {(options.ExportSavePath is null ? "imported" : "exported")}: {e.Message}", 1);
        }
    }
}
