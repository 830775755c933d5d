/*
 * Starts the program as a process of its own with --list-saves or --restore-save, then checks its
 * exit code, its output and the files in a temporary data directory. Write lays down the save and
 * the snapshots before the run, and Run adds the data directory to the options. A snapshot's file
 * name carries its UTC time and its reason, so a test settles the order of the list by the names
 * it picks.
 */
using Bloomquay.Desktop.Startup;
using Bloomquay.State;
using Bloomquay.Tests.Persistence;

namespace Bloomquay.Tests.Desktop;

/// <summary>--list-saves and --restore-save on the real program: one line a snapshot, newest first; a restore keeps the save it replaces.</summary>
public sealed class SaveHistoryCommandTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-history-");

    public void Dispose() => folder.Delete(recursive: true);

    private string Data => folder.FullName;

    private string History => Path.Combine(Data, "history");

    private string SavePath => Path.Combine(Data, "userData", "saves.dat");

    /// <summary>
    /// Serves for the save and for snapshots alike, as it creates the parent directory first. The
    /// level is stored counted from 0: a record written with 4 is listed as level 5.
    /// </summary>
    private void Write(string path, int level, double oxygen, int crystals)
    {
        var record = SaveSamples.Played();
        (record.Level, record.Oxygen, record.Crystals) = (level, oxygen, crystals);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, SaveSamples.Bytes(record));
    }

    /// <summary>
    /// Empty entries are dropped, so the line break at the end of the output does not count as a
    /// line.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private (int ExitCode, string Errors, string Output) Run(params string[] options) =>
        ProgramProcess.RunWith([], new Dictionary<string, string>(), [.. options, "--data-dir", Data]);

    [Fact]
    public void The_list_is_one_line_a_snapshot_newest_first_with_its_number_time_level_oxygen_crystals_and_reason()
    {
        // The older snapshot is written first, so newest first cannot come from the order of
        // writing.
        Write(Path.Combine(History, "20260314T080000000Z-play-600.dat"), 4, 1500, 12);
        Write(Path.Combine(History, "20260315T090000000Z-away-1200.dat"), 9, 2_500_000, 1234);
        // Three bytes are no record, yet the snapshot keeps its line and its number; time and
        // reason can still come from the file name.
        File.WriteAllBytes(Path.Combine(History, "20260315T100000000Z-import-1300.dat"), [1, 2, 3]);

        var (exitCode, errors, output) = Run("--list-saves");

        Assert.True(exitCode == 0, errors);
        var lines = Lines(output);
        Assert.Equal(3, lines.Length);
        // Day, hour and minute are matched loosely so as not to tie the test to one time zone:
        // 10:00 UTC on the 15th is already the 16th at UTC+14.
        Assert.Matches(@"^1  2026-03-1[56] \d\d:\d\d:00  cannot be read  import$", lines[0]);
        Assert.Matches(@"^2  2026-03-1[56] \d\d:\d\d:00  level 10  oxygen 2\.50m  crystals 1,234  away$", lines[1]);
        Assert.Matches(@"^3  2026-03-1[45] \d\d:\d\d:00  level 5  oxygen 1.50k  crystals 12  play$", lines[2]);
    }

    [Fact]
    public void A_restore_makes_the_snapshot_the_save_and_keeps_the_save_it_replaced_as_a_restore_snapshot()
    {
        // The levels 20, 4 and 9 all differ, so each file found after the restore can be traced to
        // the one it came from.
        Write(SavePath, 20, 777, 1);
        Write(Path.Combine(History, "20260314T080000000Z-play-600.dat"), 4, 1500, 12);
        Write(Path.Combine(History, "20260315T090000000Z-away-1200.dat"), 9, 2500, 3);

        // Numbers count from the newest: the snapshot of 15 March is 1 and that of 14 March is 2,
        // hence level 4 below.
        var (exitCode, errors, output) = Run("--restore-save", "2");

        Assert.True(exitCode == 0, errors);
        Assert.Contains("saved game 2 is now the save", output);
        Assert.Equal(4, SaveSamples.Read(File.ReadAllBytes(SavePath)).Level);
        // The replaced save is kept twice, as the .bak beside the save and as a snapshot in the
        // history.
        Assert.Equal(20, SaveSamples.Read(File.ReadAllBytes(SavePath + ".bak")).Level);
        var restore = Assert.Single(Directory.GetFiles(History, "*-restore-*.dat"));
        Assert.Equal(20, SaveSamples.Read(File.ReadAllBytes(restore)).Level);
    }

    [Theory]
    [InlineData("3", "there is no saved game 3")]
    [InlineData("0", "there is no saved game 0")]
    [InlineData("two", "is not the number of a saved game")]
    public void A_number_not_listed_is_one_line_and_exit_2_and_changes_nothing(string number, string expected)
    {
        // With two snapshots the valid numbers are 1 and 2, so 0 and 3 lie just outside on either
        // side.
        Write(SavePath, 20, 777, 1);
        Write(Path.Combine(History, "20260314T080000000Z-play-600.dat"), 4, 1500, 12);
        Write(Path.Combine(History, "20260315T090000000Z-away-1200.dat"), 9, 2500, 3);
        var before = File.ReadAllBytes(SavePath);

        var (exitCode, errors, _) = Run("--restore-save", number);

        Assert.Equal(2, exitCode);
        Assert.Contains(expected, Assert.Single(Lines(errors)));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // Still two files: a refused number must not leave a restore snapshot of the current save.
        Assert.Equal(2, Directory.GetFiles(History).Length);
    }

    [Theory]
    [InlineData("--list-saves")]
    [InlineData("--restore-save", "1")]
    public void Both_are_refused_while_a_game_holds_the_data_directory(params string[] options)
    {
        Write(SavePath, 20, 777, 1);
        Write(Path.Combine(History, "20260314T080000000Z-play-600.dat"), 4, 1500, 12);
        var before = File.ReadAllBytes(SavePath);

        // The test process holds the lock while the program runs as another process, so the
        // refusal has to work across processes.
        using (InstanceLock.Take(Data, out _))
        {
            var (exitCode, errors, _) = Run(options);

            Assert.Equal(2, exitCode);
            Assert.Contains("another game is already running", Assert.Single(Lines(errors)));
        }
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }
}
