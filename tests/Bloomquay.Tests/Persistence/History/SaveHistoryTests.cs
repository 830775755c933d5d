/*
 * Checks snapshot writing through a whole save fixture: the order of the disk operations, a
 * refused write, and thinning. The tests load a game, call History.Take on its record, then look
 * at the storage journal, the listed snapshots or the error log. The logger is installed through a
 * static, which is one reason the class belongs to the game collection.
 */
using Bloomquay.Persistence.History;
using Bloomquay.Platform;
using Bloomquay.Tests.Persistence.Remote;

namespace Bloomquay.Tests.Persistence.History;

/// <summary>Snapshots are written as the save is, thinned after each, and one the disk refuses costs nothing else.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveHistoryTests : IDisposable
{
    private readonly SaveFixture game = new();
    private readonly RecordingLogger log = new();

    public SaveHistoryTests() => GameLog.Use(log);

    public void Dispose() => game.Dispose();

    private SaveHistory History => game.Persist.History;

    [Fact]
    public void A_snapshot_is_written_as_the_save_is_flushed_renamed_and_its_folder_flushed()
    {
        game.StartAndLoad();
        // Drops whatever loading wrote to the journal, so the exact comparison below sees only
        // Take's operations.
        game.Storage.Journal.Clear();

        History.Take(game.Data, SnapshotReason.Import, 42);

        var snapshot = Assert.Single(History.List());
        var name = Path.GetFileName(snapshot.Path);
        // The order matters: the content is flushed under the temporary name before the rename, so
        // the final name never stands for a half-written file, and the folder flush then makes the
        // rename itself durable.
        Assert.Equal([$"flush {name}.tmp", $"move {name}.tmp {name}", "flush folder history"], game.Storage.Journal);
        Assert.Equal((SnapshotReason.Import, 42L), (snapshot.Reason, snapshot.PlaySeconds));
        Assert.Equal(game.Data.Oxygen, History.Read(snapshot).Oxygen);
    }

    [Fact]
    public void A_snapshot_the_disk_refuses_is_logged_and_the_save_goes_on()
    {
        game.StartAndLoad();
        Directory.CreateDirectory(game.Directory.Path);
        // A file at the folder's path keeps the folder from being created, so the snapshot cannot
        // be written.
        File.WriteAllText(History.Folder, "a file where the folder goes");
        game.Data.Oxygen = 31;

        History.Take(game.Data, SnapshotReason.Reset, 0);
        game.Persist.Save();

        Assert.Empty(History.List());
        Assert.Contains(log.Errors, line => line.StartsWith("snapshot (reset) not written", StringComparison.Ordinal));
        // The value set before the failed snapshot is in the save file, so Take neither threw nor
        // blocked the save.
        Assert.Equal(31, SaveSamples.Read(File.ReadAllBytes(game.SavePath)).Oxygen);
        Assert.Null(game.Persist.TakeLoadNotice());
    }

    [Fact]
    public void Each_event_keeps_its_newest_few_and_a_temporary_file_left_by_a_killed_run_goes()
    {
        game.StartAndLoad();
        Directory.CreateDirectory(History.Folder);
        var leftover = Path.Combine(History.Folder, "20260314T090000000Z-away-0.dat.tmp");
        File.WriteAllBytes(leftover, [1, 2]);

        for (int i = 0; i < SnapshotPolicy.EventsKept + 3; i++)
        {
            game.Data.Oxygen = i;
            History.Take(game.Data, SnapshotReason.Away, 0);
            // Moves the clock so that saved times differ; the play time is 0 throughout and cannot
            // order the snapshots.
            game.Clock.Advance(1);
        }

        var kept = History.List();
        Assert.Equal(SnapshotPolicy.EventsKept, kept.Count);
        // Oxygen runs from 0 to EventsKept + 2, so the last value at index 0 shows that the list
        // is newest first.
        Assert.Equal(SnapshotPolicy.EventsKept + 2, History.Read(kept[0]).Oxygen);
        Assert.False(File.Exists(leftover));
    }
}
