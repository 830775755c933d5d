using System.Globalization;
using Bloomquay.Persistence.History;
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// Carries a save in and out of a data directory as a save code. An export is also kept as a file
/// under "exports"; an import is checked in full first, then written as the save with the save it
/// replaces kept as the backup and as a snapshot of the history.
/// </summary>
public sealed class SaveTransfer
{
    public const string ExportsFolder = "exports";

    private readonly DataDirectory directory;
    private readonly SaveFiles files;
    private readonly IClock clock;
    private readonly SaveHistory history;

    public SaveTransfer(DataDirectory directory, SaveFiles files, IClock clock, SaveHistory history)
    {
        this.directory = directory;
        this.files = files;
        this.clock = clock;
        this.history = history;
    }

    public string ExportsPath => Path.Combine(directory.Path, ExportsFolder);

    /// <summary>The code of the record, also written to a new file under "exports"; its path is returned too.</summary>
    public (string Code, string File) Export(GameData data)
    {
        var code = SaveCode.Encode(data);
        Directory.CreateDirectory(ExportsPath);
        var stamp = clock.LocalNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var file = Path.Combine(ExportsPath, "save-" + stamp + ".txt");
        for (int n = 2; File.Exists(file); n++) file = Path.Combine(ExportsPath, $"save-{stamp}-{n}.txt");
        AtomicFile.WriteText(file, code);
        return (code, file);
    }

    /// <summary>Replaces the save by the code's record; a bad code (a <see cref="SaveCodeException"/>) changes nothing.</summary>
    public GameData Import(string code)
    {
        var data = SaveCode.Decode(code);
        Replace(data, SnapshotReason.Import);
        return data;
    }

    /// <summary>
    /// Writes a checked record as the save; the save it replaces becomes the backup and a snapshot
    /// named by <paramref name="reason"/>. The files are read first, so that a damaged save is set
    /// aside rather than rotated over a good backup.
    /// </summary>
    public void Replace(GameData data, SnapshotReason reason, double playSeconds = 0)
    {
        if (files.Read(out _) is { } replaced) history.Take(replaced, reason, playSeconds);
        if (!files.Write(data)) throw new IOException("the new save could not be written to " + files.SavePath);
    }
}
