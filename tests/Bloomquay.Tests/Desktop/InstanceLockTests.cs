using Bloomquay.Desktop.Startup;

namespace Bloomquay.Tests.Desktop;

/// <summary>One game per data directory, no lock left behind by a run that was killed, and no game at all where the lock cannot be taken.</summary>
public sealed class InstanceLockTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-lock-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_second_game_on_the_same_directory_is_one_line_and_exit_2()
    {
        // Held until the block ends, so for the whole run of the other game.
        using (InstanceLock.Take(folder.FullName, out _))
        {
            var (exitCode, errors) = ProgramProcess.Run([], "--headless", "--offline", "--seconds", "1", "--data-dir", folder.FullName);

            Assert.Equal(2, exitCode);
            Assert.Contains("another game is already running", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
    }

    [Fact]
    public void A_killed_game_leaves_no_lock_behind()
    {
        using (var running = ProgramProcess.Start("--headless", "--offline", "--seconds", "100000", "--data-dir", folder.FullName))
        {
            // The lock file exists a moment before it is locked; the log folder comes only after the lock is held.
            var logs = Path.Combine(folder.FullName, "logs");
            Assert.True(SpinWait.SpinUntil(() => Directory.Exists(logs), TimeSpan.FromSeconds(30)), "the game never started");
            Assert.Null(InstanceLock.Take(folder.FullName, out var problem));
            Assert.NotNull(problem);
            running.Kill();
            running.WaitForExit();
        }

        using var next = InstanceLock.Take(folder.FullName, out var none);
        Assert.NotNull(next);
        Assert.Null(none);
    }

    public static TheoryData<string> Kinds => new(HostileLocks.Kinds);

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void A_lock_that_cannot_be_taken_refuses_the_start_in_one_line_and_exit_2(string kind)
    {
        var lockFile = Path.Combine(folder.FullName, InstanceLock.FileName);
        Skip.IfNot(HostileLocks.Make(lockFile, kind), "this file system has no immutable files");
        try
        {
            var (exitCode, errors, _) = ProgramProcess.RunWith([], new Dictionary<string, string>(),
                ["--headless", "--offline", "--seconds", "1", "--data-dir", folder.FullName], TimeSpan.FromSeconds(40));

            Assert.True(exitCode == 2, $"exit {exitCode}: {errors}");
            Assert.Contains("cannot lock the data directory", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.False(Directory.Exists(Path.Combine(folder.FullName, "userData")), "a game ran without the lock");
        }
        finally
        {
            HostileLocks.Undo(lockFile, kind);
        }
    }
}
