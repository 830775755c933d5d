using System.Globalization;
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// The save file on disk, kept safe: a save goes to a temporary file in the same folder, is flushed
/// to disk and renamed over "saves.dat", and the file it replaces stays as "saves.dat.bak". A file
/// that cannot be read is renamed to "saves.dat.corrupt-&lt;UTC time&gt;" and never deleted or
/// overwritten; the backup is loaded instead when it reads. No failure here reaches the caller.
/// </summary>
public sealed class SaveFiles
{
    public const string FileName = "saves.dat";
    public const string RestoredNotice = "Your saved game could not be read, so it was restored from the last backup.";
    public const string LostNotice = "Your saved game could not be read, so a new game was started. The damaged file was kept.";

    private readonly IFileStorage storage;
    private readonly IClock clock;

    // Damaged files that could not be renamed aside yet: they are neither replaced nor rotated over.
    private bool damagedSaveInPlace;
    private bool damagedBackupInPlace;

    public SaveFiles(string folder, IFileStorage storage, IClock clock)
    {
        Folder = folder;
        this.storage = storage;
        this.clock = clock;
    }

    public string Folder { get; }

    public string SavePath => Path.Combine(Folder, FileName);

    public string BackupPath => SavePath + ".bak";

    private string TemporaryPath => SavePath + ".tmp";

    /// <summary>Writes the record; false (and a log line) when the disk refused it, the previous file untouched.</summary>
    public bool Write(GameData data)
    {
        try
        {
            storage.CreateDirectory(Folder);
            using (var stream = storage.Create(TemporaryPath))
            {
                SaveFormat.Write(stream, data);
                storage.FlushToDisk(stream);
            }
            if (damagedSaveInPlace) damagedSaveInPlace = !SetAside(SavePath);
            if (damagedSaveInPlace) throw new IOException("the damaged save could not be set aside");
            if (damagedBackupInPlace) damagedBackupInPlace = !SetAside(BackupPath);
            if (!damagedBackupInPlace && storage.Exists(SavePath)) storage.Move(SavePath, BackupPath, overwrite: true);
            storage.Move(TemporaryPath, SavePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("save not written: " + e.Message);
            TryDelete(TemporaryPath);
            return false;
        }
    }

    /// <summary>
    /// The stored record, or null for a new game. <paramref name="notice"/> is what the player should
    /// be told when the save was damaged.
    /// </summary>
    public GameData? Read(out string? notice)
    {
        notice = null;
        bool damaged = false;
        if (storage.Exists(SavePath))
        {
            if (TryRead(SavePath) is { } saved) return saved;
            damaged = true;
            damagedSaveInPlace = !SetAside(SavePath);
        }
        if (storage.Exists(BackupPath))
        {
            // Without a damaged save this is a save interrupted between its two renames.
            if (TryRead(BackupPath) is { } backup)
            {
                notice = damaged ? RestoredNotice : null;
                return backup;
            }
            damaged = true;
            damagedBackupInPlace = !SetAside(BackupPath);
        }
        notice = damaged ? LostNotice : null;
        return null;
    }

    /// <summary>Removes the save and its backup (a reset); damaged files set aside stay.</summary>
    public void Delete()
    {
        TryDelete(SavePath);
        TryDelete(BackupPath);
        TryDelete(TemporaryPath);
    }

    private GameData? TryRead(string path)
    {
        try
        {
            using var stream = storage.OpenRead(path);
            return SaveFormat.Read(stream);
        }
        catch (SaveFormatException e)
        {
            GameLog.Error($"save {Path.GetFileName(path)} is damaged: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"save {Path.GetFileName(path)} could not be read: {e.Message}");
        }
        return null;
    }

    private bool SetAside(string path)
    {
        string stamp = clock.LocalNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = SavePath + ".corrupt-" + stamp;
        for (int n = 2; storage.Exists(target); n++) target = SavePath + ".corrupt-" + stamp + "-" + n;
        try
        {
            storage.Move(path, target, overwrite: false);
            GameLog.Error($"damaged save kept as {Path.GetFileName(target)}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"damaged save {Path.GetFileName(path)} could not be set aside: {e.Message}");
            return false;
        }
    }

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
