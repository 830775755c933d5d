/*
 * Makes the storage fail a counted number of opens or reads, then checks what the game loads and
 * what stays on disk. The save holds oxygen 888 and the backup 777, so the loaded value tells
 * which file it came from. Fewer failures than SaveFiles.ReadAttempts are overcome by trying
 * again. A file that uses up its attempts is passed over for the next source, and a later Save
 * leaves its bytes as they were.
 */
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence;

/// <summary>A disk that fails while the save is read: nothing is taken for damage, nothing is overwritten.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveReadFaultTests : IDisposable
{
    private readonly SaveFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Returns the exact bytes written, so that a test can later compare them with the file. The
    /// tests leave out the path for the save itself and pass one for the backup.
    /// </summary>
    private byte[] SaveWithOxygen(double oxygen, string? path = null)
    {
        var data = Constants.CreateDefault();
        data.Oxygen = oxygen;
        var bytes = SaveSamples.Bytes(data);
        game.WriteSave(bytes, path);
        return bytes;
    }

    [Theory]
    [InlineData("read")]
    [InlineData("open")]
    public void A_passing_read_error_is_tried_again_and_the_newest_save_loads(string fault)
    {
        SaveWithOxygen(777, game.Persist.Files.BackupPath);
        SaveWithOxygen(888);
        // One failure fewer than the attempts allowed, so the last attempt succeeds.
        if (fault == "read") game.Storage.FailingReads = SaveFiles.ReadAttempts - 1;
        else game.Storage.FailingOpens = SaveFiles.ReadAttempts - 1;

        game.StartAndLoad();

        Assert.Equal(888, game.Data.Oxygen);
        Assert.Equal(["saves.dat", "saves.dat.bak"], game.FilesInUserData());
        Assert.Null(game.Persist.TakeLoadNotice());
    }

    [Fact]
    public void A_lasting_read_error_on_the_save_loads_the_backup_and_overwrites_neither()
    {
        var backup = SaveWithOxygen(777, game.Persist.Files.BackupPath);
        var save = SaveWithOxygen(888);
        game.Storage.FailingFile = "saves.dat";
        // Uses up each attempt on saves.dat, while the backup stays readable because the failures
        // are tied to that file name.
        game.Storage.FailingReads = SaveFiles.ReadAttempts;

        game.StartAndLoad();
        // The game now runs on the backup's data. Writing it out here would replace the newer 888,
        // which may be readable again at the next start.
        game.Persist.Save();

        Assert.Equal(777, game.Data.Oxygen);
        Assert.Equal(["saves.dat", "saves.dat.bak"], game.FilesInUserData());
        Assert.Equal(save, File.ReadAllBytes(game.SavePath));
        Assert.Equal(backup, File.ReadAllBytes(game.Persist.Files.BackupPath));
        Assert.Equal(SaveFiles.UnreadableNotice, game.Persist.TakeLoadNotice());
    }

    [Fact]
    public void A_lasting_read_error_on_both_files_starts_a_new_game_and_keeps_both()
    {
        var backup = SaveWithOxygen(777, game.Persist.Files.BackupPath);
        var save = SaveWithOxygen(888);
        // Enough failures for all attempts on the save and then all on the backup. No file is
        // named, since both have to fail.
        game.Storage.FailingReads = 2 * SaveFiles.ReadAttempts;

        game.StartAndLoad();
        game.Persist.Save();

        Assert.Equal(Constants.StartOxygenValue, game.Data.Oxygen);
        Assert.Equal(save, File.ReadAllBytes(game.SavePath));
        Assert.Equal(backup, File.ReadAllBytes(game.Persist.Files.BackupPath));
        Assert.Equal(["saves.dat", "saves.dat.bak"], game.FilesInUserData());
        Assert.Equal(SaveFiles.UnreadableNotice, game.Persist.TakeLoadNotice());
    }
}
