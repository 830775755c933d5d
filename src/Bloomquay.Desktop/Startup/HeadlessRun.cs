using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.CommandLine;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.Platform.Reports;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Desktop.Startup;

/// <summary>The game with no window: frames on a simulated clock, 60 a game second, as fast as the processor goes.</summary>
public static class HeadlessRun
{
    public static RunOutcome Run(LaunchOptions options, DeploymentSettings settings, ILogger logger, QuitSignals signals, SessionWatch watch)
    {
        double uptime = Environment.TickCount64 / 1000.0;
        int seed = Environment.TickCount;
        var clock = new SimulatedClock(DateTime.Now.AddSeconds(options.ClockOffsetSeconds), uptime);
        // The same picture names as in the window, so the game finds what it looks for.
        var pictures = DesktopPictures.NamesOnly(ArtBook.Pieces());
        using var http = new HttpClientService();
        DiskWrites? writes = null;
        try
        {
            var host = new HeadlessHost(clock, engine =>
                {
                    watch.Begin(engine, clock, uptime, seed, notice: null, SessionFacts.Headless(ProgramVersion.OfThisProgram()));
                    GameRoot.Start(engine, DesktopPlatform.Create(engine, new DataDirectory(options.DataDirectory), settings, clock, offline: options.Offline, logger: logger, http: http, language: options.Language, systemLocale: options.SystemLocale,
                        writes: writes = DiskWrites.Background(engine.Dispatcher.Post)));
                },
                seed, pictures, watch.ReportFailure);
            return RunPlan.Play(host, options, signals, runUntilQuit: () => { });
        }
        finally
        {
            // A run ended by a failure skips the quit; a save already on its way still lands first.
            writes?.WaitForWriter();
        }
    }
}
