using Bloomquay.Engine.Failures;
using Bloomquay.Platform.Reports;

namespace Bloomquay.Tests.Desktop;

/// <summary>The program's --record and --replay, and the report a failure of its own leaves, run as the player would run them.</summary>
public sealed class ReplayProgramTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bloomquay-replay-program-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    [Fact]
    public void A_failure_asked_for_in_a_developer_session_leaves_a_report_and_replay_brings_it_back()
    {
        var script = Write("drill.txt", """
            wait 1.5
            tap Floors/Floor1/Pot1/PlantButton
            wait 0.6
            tap Dialogs/Plants/Row0/PlantButton
            wait 1
            key F9
            wait 0.5
            """);
        var (played, playErrors, _) = ProgramProcess.RunForOutput([], "--headless", "--offline", "--developer", "--data-dir", Data, "--script", script);
        Assert.True(played == 0, playErrors);

        var report = Assert.Single(Directory.GetDirectories(Path.Combine(Data, CrashReports.FolderName)));
        var (exitCode, errors, output) = ProgramProcess.RunForOutput([], "--replay", report);

        Assert.Equal(1, exitCode);
        Assert.Equal("", output);
        Assert.Equal($"bloomquay: the failure came back: the frame listener {nameof(FailureDrill)} failed: System.InvalidOperationException: {FailureDrill.Message}", errors.Trim());
        Assert.Contains("renderer: none (headless)", File.ReadAllText(Path.Combine(report, CrashReports.ReportFile)));
    }

    [Fact]
    public void A_recorded_headless_session_from_a_save_replays_to_the_same_record()
    {
        var first = Write("first.txt", """
            wait 1.5
            tap Floors/Floor1/Pot1/PlantButton
            wait 0.6
            tap Dialogs/Plants/Row0/PlantButton
            wait 2
            """);
        Assert.Equal(0, ProgramProcess.Run([], "--headless", "--offline", "--data-dir", Data, "--script", first).ExitCode);
        var saveAtStart = File.ReadAllBytes(Path.Combine(Data, "userData", "saves.dat"));
        var second = Write("second.txt", """
            wait 2
            tap Floors/Floor1/Pot1/PlantButton
            tap Floors/Floor1/Pot1/PlantButton
            wait 3
            tap Hud/ButtonsGroup/PlantsStoreButton
            wait 0.6
            tap Dialogs/Plants/Row0/PlantButton
            wait 35
            """);
        var recording = Path.Combine(folder, "session.txt");
        Assert.Equal(0, ProgramProcess.Run([], "--headless", "--offline", "--data-dir", Data, "--script", second, "--record", recording).ExitCode);

        var (exitCode, errors, output) = ProgramProcess.RunForOutput([], "--replay", recording);

        Assert.True(exitCode == 0, errors + File.ReadAllText(recording));
        Assert.StartsWith("the replay reached the same record: level 0;", output);
        Assert.Equal(saveAtStart, File.ReadAllBytes(SessionCapture.SavePathFor(recording)));
        Assert.Contains("# save copied beside", File.ReadAllText(recording));
    }

    [Fact]
    public void A_folder_that_is_no_report_is_refused_in_one_line()
    {
        var (exitCode, errors) = ProgramProcess.Run([], "--replay", folder);

        Assert.Equal(2, exitCode);
        Assert.StartsWith($"bloomquay: {Path.Combine(folder, CrashReports.ScriptFile)} cannot be read", errors);
        Assert.Single(errors.Trim().Split('\n'));
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
