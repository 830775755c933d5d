/*
 * Drives the reading and writing of the save and its backup directly, without starting the loader
 * or a game. Each test lays files in the fixture's user data folder or writes them through Files,
 * sets the fixture storage to refuse certain calls where it needs a fault, then checks the bytes,
 * names and notice that result. The oxygen value marks which save is which. xUnit builds a new
 * instance for each test, so each has its own directory, which Dispose deletes.
 */
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence;

/// <summary>The save's two files against faults no other test provokes: each fixture holds one.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveFileFaultTests : IDisposable
{
    private static readonly byte[] Damaged = [1, 2, 3];
    private readonly SaveFixture game = new();

    public void Dispose() => game.Dispose();

    private SaveFiles Files => game.Persist.Files;

    private static GameData WithOxygen(double oxygen)
    {
        var data = Constants.CreateDefault();
        data.Oxygen = oxygen;
        return data;
    }

    /// <summary>
    /// Index follows the sorted file names, and ElementAt throws when fewer files were set aside
    /// than the test expects.
    /// </summary>
    private byte[] Corrupt(int index) =>
        File.ReadAllBytes(Path.Combine(game.Directory.UserData, game.FilesInUserData().Where(name => name.Contains(".corrupt-")).ElementAt(index)));

    [Fact]
    public void A_save_is_flushed_to_disk_before_it_replaces_the_old_one_and_its_folder_after()
    {
        Files.Write(WithOxygen(1));
        // The first write put journal entries of its own; clearing them leaves just the replacing
        // write to compare.
        game.Storage.Journal.Clear();

        Files.Write(WithOxygen(2));

        // The order is the point: contents reach the disk before any rename, so a power cut cannot
        // leave saves.dat naming unwritten data.
        Assert.Equal(["flush saves.dat.tmp", "move saves.dat saves.dat.bak", "move saves.dat.tmp saves.dat", "flush folder userData"], game.Storage.Journal);
    }

    [Fact]
    public void A_missing_save_with_a_readable_backup_is_a_save_cut_between_its_renames_not_damage()
    {
        game.WriteSave(SaveSamples.Bytes(WithOxygen(777)), Files.BackupPath);

        var loaded = Files.Read(out var notice);

        Assert.Equal(777, loaded!.Oxygen);
        Assert.Null(notice);
        Assert.Equal(["saves.dat.bak"], game.FilesInUserData());
    }

    [Fact]
    public void After_a_damaged_backup_is_set_aside_every_save_keeps_the_one_before_as_backup()
    {
        game.WriteSave(Damaged);
        game.WriteSave([9, 9, 9], Files.BackupPath);
        Files.Read(out _);

        // Both damaged files have been renamed away, so this write finds no old save to keep; the
        // next one moves oxygen 1 to the backup.
        Files.Write(WithOxygen(1));
        Files.Write(WithOxygen(2));

        Assert.Equal(1, SaveSamples.Read(File.ReadAllBytes(Files.BackupPath)).Oxygen);
        Assert.Equal(2, SaveSamples.Read(File.ReadAllBytes(Files.SavePath)).Oxygen);
        // Sorting by first byte, 1 before 9, keeps the check independent of which file was set
        // aside under which name.
        Assert.Equal([Damaged, [9, 9, 9]], new[] { Corrupt(0), Corrupt(1) }.OrderBy(bytes => bytes[0]));
    }

    [Fact]
    public void A_damaged_backup_that_cannot_be_set_aside_is_never_written_over()
    {
        game.WriteSave(Damaged, Files.BackupPath);
        // Each refused rename uses up one, so a number this large makes the refusal last through
        // the read and both writes.
        game.Storage.RefusedSetAsides = 1000;
        Files.Read(out var notice);

        Files.Write(WithOxygen(1));
        Files.Write(WithOxygen(2));

        Assert.Equal(SaveFiles.LostNotice, notice);
        Assert.Equal(Damaged, File.ReadAllBytes(Files.BackupPath));
        Assert.Equal(2, SaveSamples.Read(File.ReadAllBytes(Files.SavePath)).Oxygen);
    }

    [Fact]
    public void A_disk_error_while_looking_at_the_save_loads_the_backup_and_overwrites_neither()
    {
        var save = SaveSamples.Bytes(WithOxygen(888));
        game.WriteSave(SaveSamples.Bytes(WithOxygen(777)), Files.BackupPath);
        game.WriteSave(save);
        // The check matches on file name, so looking at saves.dat throws while saves.dat.bak stays
        // readable.
        game.Storage.FailingFile = SaveFiles.FileName;
        game.Storage.FailingChecks = 1000;

        var loaded = Files.Read(out var notice);
        var written = Files.Write(WithOxygen(1));

        Assert.Equal(777, loaded!.Oxygen);
        Assert.Equal(SaveFiles.UnreadableNotice, notice);
        Assert.False(written);
        // The save on disk is sound (888) though it could not be looked at, so it must stay byte
        // for byte, with no .corrupt- copy beside it.
        Assert.Equal(save, File.ReadAllBytes(Files.SavePath));
        Assert.Equal(["saves.dat", "saves.dat.bak"], game.FilesInUserData());
    }
}
