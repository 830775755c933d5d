using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Persistence.History;

/// <summary>
/// The save's snapshots in the "history" folder of the data directory, each a complete save
/// written as the save is (temporary file, flush, rename), thinned by <see cref="SnapshotPolicy"/>
/// after every one. A snapshot the disk refuses is logged and costs nothing else. Snapshots are
/// written by <see cref="DiskWrites"/> with the save; every look at the folder waits for it first.
/// </summary>
public sealed class SaveHistory
{
    public const string FolderName = "history";

    private readonly IFileStorage storage;
    private readonly IClock clock;
    private readonly DiskWrites writes;

    // Snapshots never change once written, so what one holds is read at most once.
    private readonly Dictionary<string, SnapshotSummary?> summaries = new(StringComparer.Ordinal);
    private int taken;

    /// <param name="writes">Where snapshots are written; by default at once, by the caller.</param>
    public SaveHistory(DataDirectory directory, IFileStorage storage, IClock clock, DiskWrites? writes = null)
    {
        Folder = Path.Combine(directory.Path, FolderName);
        this.storage = storage;
        this.clock = clock;
        this.writes = writes ?? DiskWrites.Inline();
    }

    public string Folder { get; }

    /// <summary>A save just encoded for the save file: kept as a snapshot of play when a new ten minutes of play began.</summary>
    public void OfferPlay(MemoryStream encoded, double playSeconds)
    {
        long played = (long)Math.Max(0, playSeconds);
        // The writer thread alone adds and removes snapshots, so the look and the write agree.
        writes.Queue(Folder, () => !SnapshotPolicy.IsDue(ListNow(), played) || Write(encoded, SnapshotReason.Play, played));
    }

    /// <summary>A snapshot of <paramref name="data"/> as it is now, before an event changes the game.</summary>
    public void Take(GameData data, SnapshotReason reason, double playSeconds)
    {
        var encoded = new MemoryStream();
        SaveFormat.Write(encoded, data);
        long played = (long)Math.Max(0, playSeconds);
        // A key of its own: an event's snapshot is never replaced by the next one while it waits.
        writes.Queue(Path.Combine(Folder, Snapshot.Word(reason) + "#" + Interlocked.Increment(ref taken)), () => Write(encoded, reason, played));
    }

    /// <summary>Every snapshot, newest first: number 1 is the newest.</summary>
    public IReadOnlyList<Snapshot> List()
    {
        writes.Finish();
        return ListNow().OrderByDescending(s => s.SavedUtc).ThenByDescending(s => Path.GetFileName(s.Path), StringComparer.Ordinal).ToList();
    }

    /// <summary>The snapshot's record, checked as a loaded save is; any fault is a <see cref="SaveFormatException"/> or a disk error.</summary>
    public GameData Read(Snapshot snapshot)
    {
        using var stream = storage.OpenRead(snapshot.Path);
        var bytes = RegularFile.ReadAll(stream, SaveFormat.MaxFileBytes, snapshot.Path);
        var data = RecordCheck.Trusted(SaveFormat.Read(new MemoryStream(bytes, writable: false)));
        summaries[snapshot.Path] = SnapshotSummary.Of(data);
        return data;
    }

    /// <summary>What the snapshot holds, or null when it cannot be read.</summary>
    public SnapshotSummary? Summary(Snapshot snapshot)
    {
        if (summaries.TryGetValue(snapshot.Path, out var known)) return known;
        try
        {
            Read(snapshot);
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"snapshot {Path.GetFileName(snapshot.Path)} cannot be read: {e.Message}");
            summaries[snapshot.Path] = null;
        }
        return summaries[snapshot.Path];
    }

    /// <summary>The record of the newest snapshot that reads, or null when none does.</summary>
    public GameData? NewestReadable()
    {
        foreach (var snapshot in List())
        {
            if (Summary(snapshot) is null) continue;
            try
            {
                var data = Read(snapshot);
                GameLog.Error($"the save was restored from the snapshot {Path.GetFileName(snapshot.Path)}");
                return data;
            }
            catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
            {
                GameLog.Error($"snapshot {Path.GetFileName(snapshot.Path)} cannot be read: {e.Message}");
            }
        }
        return null;
    }

    private List<Snapshot> ListNow()
    {
        var found = new List<Snapshot>();
        try
        {
            if (RegularFile.KindOf(Folder) != FileKind.Folder) return found;
            foreach (var file in new DirectoryInfo(Folder).EnumerateFiles("*" + Snapshot.Extension))
            {
                if (RegularFile.KindOf(file.FullName) == FileKind.Regular && Snapshot.Parse(file.FullName, file.Length) is { } snapshot)
                    found.Add(snapshot);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("the history cannot be listed: " + e.Message);
        }
        return found;
    }

    // On the writer thread: the snapshot, then the history thinned; a refusal is logged and that is all.
    private bool Write(MemoryStream encoded, SnapshotReason reason, long played)
    {
        try
        {
            storage.CreateDirectory(Folder);
            // Through a link the folder could not be listed, and so never thinned: nothing is written there.
            if (RegularFile.KindOf(Folder) != FileKind.Folder) throw new RefusedFileException($"{FolderName} is not a folder");
            var saved = clock.LocalNow.ToUniversalTime();
            string path = Path.Combine(Folder, Snapshot.FileName(saved, reason, played));
            for (int copy = 2; storage.Exists(path); copy++) path = Path.Combine(Folder, Snapshot.FileName(saved, reason, played, copy));
            AtomicFile.Write(storage, path, encoded.GetBuffer().AsSpan(0, (int)encoded.Length), clock);
            Thin(played);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"snapshot ({Snapshot.Word(reason)}) not written: {e.Message}");
            return false;
        }
    }

    private void Thin(long played)
    {
        var all = ListNow();
        var kept = SnapshotPolicy.Kept(all, played);
        var gone = all.Where(s => !kept.Contains(s)).Select(s => s.Path);
        // And any temporary file left by a run that was killed while it wrote a snapshot.
        foreach (var path in gone.Concat(Directory.EnumerateFiles(Folder, "*" + AtomicFile.TemporarySuffix)))
        {
            try
            {
                storage.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Error($"snapshot {Path.GetFileName(path)} not removed: {e.Message}");
            }
        }
    }
}
