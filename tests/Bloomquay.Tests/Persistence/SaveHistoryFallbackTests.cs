/*
 * Checks where a starting game gets its state when neither the save nor its backup can be read.
 * Each test lays out the save, the backup and the history folder by hand, starts the loader
 * through the fixture, then compares the loaded oxygen and the notice for the player.
 * WriteSnapshot makes readable history files with a chosen oxygen, and Make puts the save or
 * backup in a named bad state.
 */
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence;

/// <summary>The save and its backup both lost: the newest snapshot that reads is the game; with no file at all, a new game.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveHistoryFallbackTests : IDisposable
{
    private readonly SaveFixture game = new();

    public void Dispose() => game.Dispose();

    private string HistoryFolder => Path.Combine(game.Directory.Path, "history");

    private void WriteSnapshot(string name, double oxygen)
    {
        // Oxygen is the mark that tells afterwards which snapshot was loaded.
        var record = SaveSamples.Played();
        record.Oxygen = oxygen;
        Directory.CreateDirectory(HistoryFolder);
        File.WriteAllBytes(Path.Combine(HistoryFolder, name), SaveSamples.Bytes(record));
    }

    /// <summary>
    /// In no row is there a readable save or backup, and in each at least one of them is present in
    /// a bad state.
    /// </summary>
    [Theory]
    [InlineData("damaged", "damaged")]
    [InlineData("damaged", "missing")]
    [InlineData("missing", "damaged")]
    [InlineData("folder", "damaged")]
    public void With_the_save_and_its_backup_unreadable_the_newest_readable_snapshot_loads(string save, string backup)
    {
        WriteSnapshot("20260314T080000000Z-play-600.dat", 100);
        WriteSnapshot("20260314T090000000Z-away-1200.dat", 200);
        Directory.CreateDirectory(HistoryFolder);
        // The newest by its name, 09:10, but unreadable: the loader must pass over it to 09:00
        // (oxygen 200) and not go on to 08:00 (100).
        File.WriteAllBytes(Path.Combine(HistoryFolder, "20260314T091000000Z-play-1800.dat"), [1, 2, 3]);
        Make(game.SavePath, save);
        Make(game.Persist.Files.BackupPath, backup);

        game.StartAndLoad();

        Assert.Equal(200, game.Data.Oxygen);
        Assert.Equal(SaveFiles.RestoredNotice, game.Persist.TakeLoadNotice());
        // A restored game must be able to save again, also in the row where a folder stood at the
        // save's own path.
        game.Data.Oxygen = 5;
        game.Persist.Save();
        Assert.Equal(5, SaveSamples.Read(File.ReadAllBytes(game.SavePath)).Oxygen);
    }

    [Fact]
    public void With_nothing_readable_a_new_game_starts_and_the_player_is_told()
    {
        Directory.CreateDirectory(HistoryFolder);
        File.WriteAllBytes(Path.Combine(HistoryFolder, "20260314T091000000Z-play-1800.dat"), [1, 2, 3]);
        // A damaged save shows that a game existed, which is why this start carries a notice and
        // the one with no save does not.
        Make(game.SavePath, "damaged");

        game.StartAndLoad();

        Assert.Equal(Constants.CreateDefault().Oxygen, game.Data.Oxygen);
        Assert.Equal(SaveFiles.LostNotice, game.Persist.TakeLoadNotice());
    }

    [Fact]
    public void With_no_save_at_all_a_new_game_starts_whatever_the_history_holds()
    {
        // This snapshot is readable, so a new game here shows that history is not consulted when
        // save and backup are both absent.
        WriteSnapshot("20260314T090000000Z-reset-1200.dat", 200);

        game.StartAndLoad();

        Assert.Equal(Constants.CreateDefault().Oxygen, game.Data.Oxygen);
        Assert.Null(game.Persist.TakeLoadNotice());
    }

    /// <summary>
    /// "missing" matches neither branch: just the parent folder is made and the path stays empty.
    /// </summary>
    private static void Make(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "damaged") File.WriteAllBytes(path, [0, 1, 2, 3, 4, 5, 6, 7]);
        else if (kind == "folder") Directory.CreateDirectory(path);
    }
}
