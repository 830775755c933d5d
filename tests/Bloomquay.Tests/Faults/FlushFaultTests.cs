/*
 * Runs the program for one second with every fsync failing, then inspects the data directory it
 * leaves behind: the run must end normally, put no save in place and log why.
 */
namespace Bloomquay.Tests.Faults;

/// <summary>The real program on a disk whose flushes fail: the old save stays and the failure is logged.</summary>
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
        // The directory starts out empty, so a saves.dat here could only come from a write whose
        // flush had failed.
        Assert.False(File.Exists(Path.Combine(userData, "saves.dat")), "a save that never reached the disk replaced the old one");
        Assert.Empty(Directory.GetFiles(userData, "*.tmp"));
        var log = string.Concat(Directory.GetFiles(Path.Combine(folder.FullName, "logs")).Select(File.ReadAllText));
        Assert.Contains("not flushed to disk", log);
    }
}
