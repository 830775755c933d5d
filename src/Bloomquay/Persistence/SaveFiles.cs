using Bloomquay.Persistence.History;
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// The save file on disk, kept safe: a save goes to a temporary file in the same folder, is flushed
/// to disk and renamed over "saves.dat", and the file it replaces stays as "saves.dat.bak". A file
/// that cannot be read is renamed to "saves.dat.corrupt-&lt;UTC time&gt;" and never deleted or
/// overwritten; the backup is loaded instead when it reads, and when neither reads the newest snapshot
/// of the history that does. A file the disk fails to read is no
/// damage: it is tried again, and if it still fails both files stay untouched for the session.
/// No failure here reaches the caller. Saves may be written on the writer thread of
/// <see cref="DiskWrites"/>; every other look at the files waits for it first.
/// </summary>
public sealed class SaveFiles
{
    public const string FileName = "saves.dat";
    public const string RestoredNotice = "Your saved game could not be read, so it was restored from the last backup.";
    public const string LostNotice = "Your saved game could not be read, so a new game was started. The damaged file was kept.";
    public const string UnwritableNotice = "Your progress cannot be saved: the disk is full or refuses the save. The last save is kept, and the game saves again once there is space.";
    public const string UnreadableNotice = "Your saved game could not be read from the disk. It was left as it is, and progress will not be saved until the game is started again.";

    /// <summary>Reads of one file before the disk's error is taken as lasting.</summary>
    internal const int ReadAttempts = 3;

    private readonly IFileStorage storage;
    private readonly IClock clock;
    private readonly DiskWrites writes;
    private readonly SaveHistory? history;

    // Damaged files that could not be renamed aside yet: they are neither replaced nor rotated over.
    private bool damagedSaveInPlace;
    private bool damagedBackupInPlace;

    // A save or backup the disk could not read: writing could replace the only good copy.
    private bool unreadableInPlace;

    /// <param name="writes">Where saves are written; by default at once, by the caller.</param>
    /// <param name="history">The snapshots to fall back on when the save and its backup are both lost; none by default.</param>
    public SaveFiles(string folder, IFileStorage storage, IClock clock, DiskWrites? writes = null, SaveHistory? history = null)
    {
        Folder = folder;
        this.storage = storage;
        this.clock = clock;
        this.writes = writes ?? DiskWrites.Inline();
        this.history = history;
    }

    public string Folder { get; }

    public string SavePath => Path.Combine(Folder, FileName);

    /// <summary>Saving is off for the session because a file the disk could not read must stay as it is.</summary>
    public bool SavingHeld => unreadableInPlace;

    public string BackupPath => SavePath + ".bak";

    private string TemporaryPath => SavePath + ".tmp";

    /// <summary>Writes the record; false (and a log line) when the disk refused it, the previous file untouched.</summary>
    public bool Write(GameData data)
    {
        if (unreadableInPlace) return false;
        var encoded = Encode(data);
        return writes.WriteNow(SavePath, () => WriteEncoded(encoded));
    }

    /// <summary>
    /// The record as it is now, written as soon as the disk allows; <paramref name="written"/> hears
    /// on the main thread whether the disk took it (false with a log line when refused).
    /// </summary>
    /// <returns>The record's bytes as queued, or null when saving is held.</returns>
    public MemoryStream? Queue(GameData data, Action<bool>? written = null)
    {
        if (unreadableInPlace)
        {
            written?.Invoke(false);
            return null;
        }
        var encoded = Encode(data);
        writes.Queue(SavePath, () => WriteEncoded(encoded), written);
        return encoded;
    }

    // The record changes with the next frame, so it is encoded here; only the bytes travel.
    private static MemoryStream Encode(GameData data)
    {
        var encoded = new MemoryStream();
        SaveFormat.Write(encoded, data);
        return encoded;
    }

    private bool WriteEncoded(MemoryStream encoded)
    {
        try
        {
            storage.CreateDirectory(Folder);
            using (var stream = AtomicFile.CreateTemporary(storage, TemporaryPath, clock))
            {
                stream.Write(encoded.GetBuffer(), 0, (int)encoded.Length);
                storage.FlushToDisk(stream);
            }
            // A folder, pipe or device that took a file's name since the start would stop every save.
            damagedSaveInPlace |= storage.Exists(SavePath) && !storage.HoldsData(SavePath);
            damagedBackupInPlace |= storage.Exists(BackupPath) && !storage.HoldsData(BackupPath);
            if (damagedSaveInPlace) damagedSaveInPlace = !SetAside(SavePath);
            if (damagedSaveInPlace) throw new IOException("the damaged save could not be set aside");
            if (damagedBackupInPlace) damagedBackupInPlace = !SetAside(BackupPath);
            if (!damagedBackupInPlace && storage.Exists(SavePath)) storage.Move(SavePath, BackupPath, overwrite: true);
            storage.Move(TemporaryPath, SavePath, overwrite: true);
            storage.FlushFolder(Folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("save not written: " + e.Message);
            AtomicFile.RemoveTemporary(storage, TemporaryPath);
            return false;
        }
    }

    /// <summary>
    /// The stored record, or null for a new game. <paramref name="notice"/> is what the player should
    /// be told when the save was damaged.
    /// </summary>
    public GameData? Read(out string? notice)
    {
        writes.Finish();
        notice = null;
        var saveCondition = ReadFile(SavePath, out var saved);
        if (saveCondition == SaveFileCondition.Loaded) return saved;
        if (saveCondition == SaveFileCondition.Damaged) damagedSaveInPlace = !SetAside(SavePath);

        // Without a damaged save a readable backup is a save interrupted between its two renames.
        var backupCondition = ReadFile(BackupPath, out var backup);
        if (backupCondition == SaveFileCondition.Damaged) damagedBackupInPlace = !SetAside(BackupPath);
        unreadableInPlace = saveCondition == SaveFileCondition.Unreadable || backupCondition == SaveFileCondition.Unreadable;
        if (unreadableInPlace) GameLog.Error("saving is off for this session: a save file the disk could not read stays as it is");
        // Both files lost: the newest snapshot that reads is the game. Without any file (a first start, a reset) it is a new game.
        bool lost = backup is null && (unreadableInPlace || saveCondition == SaveFileCondition.Damaged || backupCondition == SaveFileCondition.Damaged);
        if (lost && history?.NewestReadable() is { } kept)
        {
            notice = unreadableInPlace ? UnreadableNotice : RestoredNotice;
            return kept;
        }
        notice = unreadableInPlace ? UnreadableNotice
            : saveCondition == SaveFileCondition.Damaged ? (backup is null ? LostNotice : RestoredNotice)
            : backupCondition == SaveFileCondition.Damaged ? LostNotice
            : null;
        return backup;
    }

    /// <summary>Removes the save and its backup (a reset); damaged files set aside stay.</summary>
    public void Delete()
    {
        writes.Finish();
        TryDelete(SavePath);
        TryDelete(BackupPath);
        TryDelete(TemporaryPath);
    }

    private SaveFileCondition ReadFile(string path, out GameData? data)
    {
        data = null;
        if (!storage.Exists(path)) return SaveFileCondition.Missing;
        byte[] bytes;
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                // Never opened: a pipe would hold the start for ever. Looking at it can meet the disk's error too.
                if (!storage.HoldsData(path))
                {
                    GameLog.Error($"save {Path.GetFileName(path)} is damaged: it is empty, or a folder, a pipe or a device");
                    return SaveFileCondition.Damaged;
                }
                bytes = ReadWhole(path);
                break;
            }
            catch (RefusedFileException e)
            {
                GameLog.Error($"save {Path.GetFileName(path)} is damaged: {e.Message}");
                return SaveFileCondition.Damaged;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Error($"save {Path.GetFileName(path)} could not be read (try {attempt} of {ReadAttempts}): {e.Message}");
                if (attempt == ReadAttempts) return SaveFileCondition.Unreadable;
            }
        }
        try
        {
            data = RecordCheck.Trusted(SaveFormat.Read(new MemoryStream(bytes, writable: false)));
            return SaveFileCondition.Loaded;
        }
        catch (SaveFormatException e)
        {
            GameLog.Error($"save {Path.GetFileName(path)} is damaged: {e.Message}");
            return SaveFileCondition.Damaged;
        }
    }

    /// <summary>The file's bytes, so that decoding meets no disk error; a file larger than any save is refused.</summary>
    private byte[] ReadWhole(string path)
    {
        using var stream = storage.OpenRead(path);
        return RegularFile.ReadAll(stream, SaveFormat.MaxFileBytes, path);
    }

    private bool SetAside(string path) => DamagedFiles.SetAside(storage, path, clock, SavePath) is not null;

    private void TryDelete(string path)
    {
        try
        {
            if (storage.Exists(path)) storage.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"{Path.GetFileName(path)} not removed: {e.Message}");
        }
    }
}
