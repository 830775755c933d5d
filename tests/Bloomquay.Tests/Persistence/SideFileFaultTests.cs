/*
 * Covers two faults around the save: a reset called while a save is under way, and a statistics
 * file that is unusable at start. The first test uses the fixture's writer thread and checks that
 * no save or backup is left. The second writes inline, puts a bad statistics file in place with
 * Make, starts the loader, and follows the file through being set aside, reported and written
 * anew.
 */
using System.Diagnostics;
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence;

/// <summary>
/// A reset racing a save still on the writer thread, and a statistics file that cannot be read:
/// no save survives the reset, and damaged statistics start again beside a kept copy while the game loads.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SideFileFaultTests
{
    [Fact]
    public void A_reset_while_a_save_is_still_being_written_leaves_no_save()
    {
        using var game = new SaveFixture(background: true);
        // A first finished save means that the reset has a file on disk to remove as well as one
        // being written.
        game.StartAndLoad();
        game.Persist.Save();
        game.Persist.FinishWrites();
        game.Storage.HoldSaves = true;

        game.Persist.Save();
        // Called before FinishWrites on purpose: waiting first would end the race that the test is
        // about.
        game.Persist.RemoveSaves();
        game.Persist.FinishWrites();

        Assert.False(File.Exists(game.SavePath), "a save held on the writer thread landed after the reset");
        Assert.False(File.Exists(game.Persist.Files.BackupPath));
    }

    public static TheoryData<string> Damage => new() { "not json", "null", "a list", "huge", "device", "pipe" };

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task Damaged_statistics_start_again_beside_a_kept_copy_and_the_player_is_told_once(string damage)
    {
        using var game = new SaveFixture();
        var path = Path.Combine(game.Directory.Path, StatisticsFile.FileName);
        byte[]? content = Make(path, damage);
        // A mark in the static statistics: reading 0 after the start proves that loading replaced
        // them.
        PlayerStatistics.Current.Taps = 99;

        // A start that opens a pipe waits for ever: the timeout fails the test instead.
        await Task.Run(game.StartAndLoad).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(0, PlayerStatistics.Current.Taps);
        var kept = Assert.Single(Directory.GetFileSystemEntries(game.Directory.Path, StatisticsFile.FileName + ".corrupt-*"));
        // Content is null for the huge file, the device and the pipe, which cannot be read back
        // whole; for those it is enough that the entry was kept.
        if (content is not null) Assert.Equal(content, File.ReadAllBytes(kept));
        Assert.Contains("statistics could not be read", game.Persist.TakeLoadNotice());
        // Taking the notice clears it, so the second call finds none.
        Assert.Null(game.Persist.TakeLoadNotice());
        PlayerStatistics.Current.Taps = 5;
        game.Persist.Save();
        Assert.Contains("\"Taps\": 5", File.ReadAllText(path));
    }

    /// <summary>
    /// Returns the bytes written, for comparison with the kept copy, or null where reading them
    /// back would fail or never end.
    /// </summary>
    private static byte[]? Make(string path, string damage)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (damage)
        {
            case "not json": File.WriteAllText(path, "{ not json"); break;
            case "null": File.WriteAllText(path, "null"); break;
            case "a list": File.WriteAllText(path, "[1, 2, 3]"); break;
            case "huge":
                // 3L << 30 is 3,221,225,472 bytes, more than one byte array can hold; the L keeps
                // the shift from overflowing an int. SetLength gives the size without writing the
                // contents.
                using (var file = File.Create(path)) file.SetLength(3L << 30);
                return null;
            // Reading /dev/zero never reaches an end, so a reader that goes on to the end of the
            // file would not finish.
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); return null;
            default:
                // Waiting for mkfifo to exit makes sure that the pipe exists before the game
                // starts.
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                return null;
        }
        return File.ReadAllBytes(path);
    }
}
