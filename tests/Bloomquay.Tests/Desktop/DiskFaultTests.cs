/*
 * Provokes disk faults at two levels. One test drives LogFileWriter directly and collects its
 * complaints in a StringWriter; the others start the whole program without a window for one second
 * and judge it by its exit code and error output. Many of the faults come from a plain file
 * standing where a folder is expected.
 */
using Bloomquay.Desktop.Logging;

namespace Bloomquay.Tests.Desktop;

/// <summary>Disks and folders that refuse the program: it never crashes, and an unusable data directory is one line and exit 2.</summary>
public sealed class DiskFaultTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and data row, so no case sees the files of
    /// another.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-disk-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_log_that_cannot_be_written_is_told_once_and_never_throws()
    {
        var logsAsFile = Path.Combine(folder.FullName, "logs");
        File.WriteAllText(logsAsFile, "");
        var errors = new StringWriter();

        // The writer is disposed before the errors are read, so a second complaint on closing
        // would count too.
        using (var log = new LogFileWriter(logsAsFile, DateTime.UtcNow, errors))
        {
            log.WriteLine("one");
            log.WriteLine("two");
        }

        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be written", line);
    }

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("/dev/null", "is a file, not a folder")]
    [InlineData("long", "the path is too long")]
    [InlineData("under a file", "a folder on the way is missing or is a file")]
    public void An_unusable_data_directory_is_one_line_and_exit_2(string kind, string expected)
    {
        var plainFile = Path.Combine(folder.FullName, "plain");
        File.WriteAllText(plainFile, "");
        // The "/dev/null" row falls through to the last arm and is used as the path itself; it is
        // a device, yet is reported as a file.
        string dataDir = kind switch
        {
            "file" => plainFile,
            "long" => Path.Combine(folder.FullName, new string('a', 5000)),
            "under a file" => Path.Combine(plainFile, "data"),
            _ => kind,
        };

        var (exitCode, errors) = ProgramProcess.Run([], "--headless", "--offline", "--seconds", "1", "--data-dir", dataDir);

        Assert.Equal(2, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        // Keeps the message short even for the name of 5000 letters, which therefore cannot be
        // printed in full.
        Assert.True(line.Length < 400, line);
    }

    [Fact]
    public void Logs_being_a_file_only_costs_the_log()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "logs"), "");

        var (exitCode, errors) = ProgramProcess.Run([], "--headless", "--offline", "--seconds", "1", "--data-dir", folder.FullName);

        Assert.True(exitCode == 0, errors);
        // The save file shows that the game went on to do its work, not merely that it exited with
        // 0.
        Assert.True(File.Exists(Path.Combine(folder.FullName, "userData", "saves.dat")));
        Assert.Contains("cannot be written", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
