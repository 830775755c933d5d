/*
 * Plays scripted sessions of the whole game and checks the crash report that a failure leaves
 * behind. Play runs a script in a CapturedSession, optionally with PlantedFault added to the
 * engine, which throws in each frame once a level has been taken. The report folder is then read
 * back, and in the first test also replayed. Sessions of one test share a data directory, so a
 * later one starts from the save of an earlier one.
 */
using Bloomquay.Engine.Automation;
using Bloomquay.Game.Reports;
using Bloomquay.Platform.Reports;
using Microsoft.Extensions.Logging.Abstractions;

namespace Bloomquay.Tests.Game.Reports;

[Collection(GameCollection.Name)]
public sealed class FailureReportScenario : IDisposable
{
    // The tutorial's steps up to the level-up, which waits for them.
    private const string FirstVisit = """
        wait 1
        tap Floors/Floor1/Pot1/PlantButton
        wait 0.6
        tap Dialogs/Plants/Row0/PlantButton
        wait 1
        tap Floors/Floor1/Pot1/PlantButton
        wait 2.5
        tap Hud/ButtonsGroup/PlantsStoreButton
        wait 0.6
        tap Dialogs/Plants/Row0/PlantButton
        wait 1
        """;

    // The first level's experience from the cheat panel, fifteen taps of 50, then the level-up.
    private static readonly string SecondVisit = string.Concat(
        "wait 2\nkey F12\nwait 0.3\n",
        string.Concat(Enumerable.Repeat("tap Dialogs/Cheats/AddExperienceButton\n", 15)),
        "tap Dialogs/Cheats/CloseButton\nwait 0.5\ntap Hud/LevelUp\nwait 0.5\ntap Dialogs/NewLevel/CollectButton\nwait 3\n");

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test has its own directory and
    /// finds no reports from another.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("bloomquay-report-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_failure_in_a_frame_leaves_one_report_whose_replay_meets_the_same_failure()
    {
        // The order matters: this visit quits and leaves the save that the second visit, one
        // minute later, starts from.
        Play(FirstVisit, quit: true, fault: false, minutesLater: 0);
        // Copied before the second visit can write the file again. The report must hold the save
        // as it was when the failing session began, since a replay starts from there.
        var saveAtStart = File.ReadAllBytes(Path.Combine(data, "userData", "saves.dat"));
        Play(SecondVisit, quit: false, fault: true, minutesLater: 1);

        // PlantedFault throws again in later frames, but a session leaves a single report.
        var report = Assert.Single(Directory.GetDirectories(Path.Combine(data, CrashReports.FolderName)));
        var text = File.ReadAllText(Path.Combine(report, CrashReports.ReportFile));
        string failure = $"the frame listener {nameof(PlantedFault)} failed: System.InvalidOperationException: {PlantedFault.Message}";
        Assert.Equal(failure, ReportText.FailureLine(text));
        Assert.Contains($"at {typeof(PlantedFault).FullName}.OnFrame", text);
        Assert.Contains("a log line", text);
        Assert.Equal(saveAtStart, File.ReadAllBytes(Path.Combine(report, CrashReports.SaveFile)));
        Assert.Contains("tap Dialogs/NewLevel/CollectButton", File.ReadAllText(Path.Combine(report, CrashReports.ScriptFile)));

        var source = ReplaySource.Open(report);
        // The fault is code and not part of the recorded script, so it has to be planted again for
        // the replay to meet it.
        var replayed = SessionReplay.Run(source, NullLogger.Instance, prepare: PlantedFault.Plant);
        // The same replay without the fault is the control: its script runs to the end and the
        // recorded failure does not occur, so the match above comes from the fault and not from
        // the comparison.
        var clean = SessionReplay.Run(source, NullLogger.Instance);

        Assert.True(replayed.Met(source.FailureLine!), string.Join("\n", replayed.Failures) + replayed.ScriptError);
        Assert.False(clean.Met(source.FailureLine!));
        Assert.Null(clean.ScriptError);
    }

    [Fact]
    public void An_exception_that_ends_the_program_writes_the_one_report_as_the_program_failure()
    {
        // This is the first session in an empty directory, so there is no save at its start; the
        // report says so and contains no save file.
        using (var session = new CapturedSession(data, seed: 3, developer: false))
        {
            Assert.True(new ScriptRunner(session.Host).Run(FirstVisit).Succeeded);
            session.Capture.Ended(new InvalidOperationException("the renderer lost its context"));
            // A failure that arrives after the program's own end must neither add a second report
            // nor replace the first one's failure line.
            session.Capture.Failed(new Bloomquay.Engine.Failures.EngineFailure("a later frame", new InvalidOperationException("again")));
        }

        var report = Assert.Single(Directory.GetDirectories(Path.Combine(data, CrashReports.FolderName)));
        var text = File.ReadAllText(Path.Combine(report, CrashReports.ReportFile));
        Assert.Equal("the program failed: System.InvalidOperationException: the renderer lost its context", ReportText.FailureLine(text));
        Assert.Contains("save: none: the session began a new game", text);
        Assert.False(File.Exists(Path.Combine(report, CrashReports.SaveFile)));
    }

    private void Play(string script, bool quit, bool fault, int minutesLater)
    {
        // Seed 11 is the same for both visits; the fault is added through prepare, before the game
        // is built on the engine.
        using var session = new CapturedSession(data, seed: 11, developer: true, prepare: fault ? PlantedFault.Plant : null, minutesLater: minutesLater);
        var result = new ScriptRunner(session.Host).Run(script);
        Assert.True(result.Succeeded, result.Error);
        if (quit) session.Host.Quit();
        // Failures are expected exactly when the fault was planted, so an unplanned failure in the
        // first visit also stops the test.
        Assert.Equal(fault, session.Failures.Count > 0);
    }
}
