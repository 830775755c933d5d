/*
 * Starts the headless program, waits for a first save, sends it a signal and then checks the exit
 * code, the log and that the save can still be read.
 */
using Bloomquay.Persistence;

namespace Bloomquay.Tests.Desktop;

/// <summary>A shutdown or a closed terminal ends the real program as its close button does: saved, exit 0.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private const int Hangup = 1;
    private const int Terminate = 15;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-signal-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(Terminate, "SIGTERM")]
    [InlineData(Hangup, "SIGHUP")]
    public void A_quit_signal_saves_and_ends_the_run_cleanly(int signal, string name)
    {
        var save = Path.Combine(folder.FullName, "userData", "saves.dat");
        // The run is far longer than the test, so an exit within the wait comes from the signal
        // and not from the time running out.
        using var running = ProgramProcess.Start("--headless", "--offline", "--seconds", "100000", "--data-dir", folder.FullName);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(save), TimeSpan.FromSeconds(30)), "the game never saved while running");

        ProgramProcess.Signal(running, signal);
        var ended = running.WaitForExit(TimeSpan.FromSeconds(20));
        // A program that ignored the signal is killed before the assertion fails, or it would
        // outlive the test and keep using the folder.
        if (!ended) running.Kill();

        Assert.True(ended, $"the program went on after {name}");
        Assert.Equal(0, running.ExitCode);
        var log = File.ReadAllText(Directory.GetFiles(Path.Combine(folder.FullName, "logs")).Single());
        Assert.Contains($"{name} received: saving and quitting", log);
        using var saved = File.OpenRead(save);
        Assert.NotNull(SaveFormat.Read(saved));
    }
}
