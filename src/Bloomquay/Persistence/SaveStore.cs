using Bloomquay.Persistence.History;
using Bloomquay.Platform;

namespace Bloomquay.Persistence;

/// <summary>
/// The save of one data directory as the game and the commands without a window reach it: the
/// save file with its backup, the history of snapshots they fall back on, and save codes.
/// </summary>
public sealed class SaveStore
{
    /// <param name="writes">Where saves and snapshots are written; by default at once, by the caller.</param>
    public SaveStore(DataDirectory directory, IFileStorage storage, IClock clock, DiskWrites? writes = null)
    {
        History = new SaveHistory(directory, storage, clock, writes);
        Files = new SaveFiles(directory.UserData, storage, clock, writes, History);
        Transfer = new SaveTransfer(directory, Files, clock, History);
    }

    public SaveFiles Files { get; }

    public SaveHistory History { get; }

    public SaveTransfer Transfer { get; }
}
