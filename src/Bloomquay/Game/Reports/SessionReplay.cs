using Bloomquay.Engine;
using Bloomquay.Engine.Automation;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Media;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.State;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Game.Reports;

/// <summary>
/// Plays a recorded session again, headless, in a data directory of its own: the save the session
/// found, the clock and the random seed it started with, developer mode and the report notice as
/// they were, then its script. Failures are gathered, not fatal, so the replay sees all it meets.
/// </summary>
public static class SessionReplay
{
    /// <param name="prepare">Runs on the engine before the game is built (tests plant faults with it).</param>
    public static ReplayOutcome Run(ReplaySource source, ILogger logger, IPictureAtlas? pictures = null, Action<EngineLoop>? prepare = null)
    {
        var folder = Directory.CreateTempSubdirectory("bloomquay-replay-");
        try
        {
            var data = new DataDirectory(folder.FullName);
            if (source.SavePath is { } save)
            {
                Directory.CreateDirectory(data.UserData);
                File.Copy(save, Path.Combine(data.UserData, "saves.dat"));
            }
            var start = source.Start;
            var clock = new SimulatedClock(start.Start, start.UptimeSeconds);
            var settings = new DeploymentSettings { DeveloperMode = start.Developer };
            var failures = new List<string>();
            var host = new HeadlessHost(clock, engine =>
            {
                prepare?.Invoke(engine);
                GameRoot.Start(engine, DesktopPlatform.Create(engine, data, settings, clock, offline: true, logger: logger,
                    reportNotice: start.ToldOfReport ? new ReplayedNotice(source.ScriptPath) : null));
            }, start.RandomSeed, pictures, failure => failures.Add(failure.Line));
            string? scriptError = Play(host, source, failures);
            return new ReplayOutcome(failures, scriptError, RecordSummary.Of(GameDataHolder.GameDataRef()));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string? Play(HeadlessHost host, ReplaySource source, List<string> failures)
    {
        try
        {
            var result = new ScriptRunner(host).Run(source.Script, source.ScriptPath);
            if (!host.HasQuit) host.Quit();
            return result.Error;
        }
        catch (Exception e)
        {
            // As in the program: an exception out of a frame ends the session.
            failures.Add(new EngineFailure("the program", e).Line);
            return null;
        }
    }
}
