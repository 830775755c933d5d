/*
 * Starts the program as a separate process under strace and judges it by its exit code, its files
 * and its system calls. One test makes fsync fail and looks at what is left in the data folder;
 * the other records the calls of a normal run and checks their order around the rename.
 */
using Bloomquay.Tests.Desktop;

namespace Bloomquay.Tests.Faults;

/// <summary>
/// The real program on a disk whose flushes fail: the old save stays and the failure is logged.
/// On a sound disk every file it rewrites is flushed before its rename, and its folder after.
/// </summary>
public sealed class FlushFaultTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-flush-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_failed_fsync_never_replaces_the_save()
    {
        var (exitCode, errors) = InjectedFaults.Run("fsync:error=EIO",
            "--headless", "--offline", "--seconds", "1", "--data-dir", folder.FullName);

        Assert.True(exitCode == 0, errors);
        var userData = Path.Combine(folder.FullName, "userData");
        // The folder began empty, so a saves.dat here could only come from a rename after a failed
        // flush.
        Assert.False(File.Exists(Path.Combine(userData, "saves.dat")), "a save that never reached the disk replaced the old one");
        Assert.Empty(Directory.GetFiles(userData, "*.tmp"));
        var log = string.Concat(Directory.GetFiles(Path.Combine(folder.FullName, "logs")).Select(File.ReadAllText));
        Assert.Contains("not flushed to disk", log);
    }

    [Theory]
    [InlineData("userData/saves.dat")]
    [InlineData("stats.json")]
    [InlineData("notifications.json")]
    [InlineData("prefs.json")]
    public void Every_rewritten_file_is_flushed_before_its_rename_and_its_folder_after(string name)
    {
        var trace = Path.Combine(folder.FullName, "trace.txt");
        var data = Path.Combine(folder.FullName, "data");
        // -f follows the program's threads, and -y prints the path beside each descriptor, without
        // which an fsync line would not say which file it flushed.
        var (exitCode, errors) = ProgramProcess.Run([InjectedFaults.Strace, "-f", "-qq", "-y", "-o", trace, "-e", "trace=fsync,rename,renameat,renameat2"],
            "--headless", "--offline", "--seconds", "2", "--data-dir", data);
        Assert.True(exitCode == 0, errors);

        var file = Path.Combine(data, name);
        var calls = File.ReadAllLines(trace);
        // Takes the last rename from the .tmp name to the final one; -1 means there was none.
        int rename = Array.FindLastIndex(calls, call => call.Contains("rename") && call.Contains($"\"{file}.tmp\"") && call.Contains($"\"{file}\""));
        Assert.True(rename >= 0, $"{name} was never renamed into place");
        Assert.Contains(calls[..rename], call => call.Contains($"fsync(") && call.Contains($"<{file}.tmp>"));
        // Flushing the folder makes the rename itself durable, so it has to follow the rename.
        Assert.Contains(calls[rename..], call => call.Contains($"fsync(") && call.Contains($"<{Path.GetDirectoryName(file)}>"));
    }
}
