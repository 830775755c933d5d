using System.Diagnostics;
using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Audio;
using Bloomquay.Desktop.CommandLine;
using Bloomquay.Desktop.Logging;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.Platform.Reports;
using Raylib_cs;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Desktop.Startup;

/// <summary>
/// The game in its window. Opening the window is the slow part of starting, so meanwhile the
/// sounds, the audio device and the game itself are made on another core. The first frame paints
/// the pictures it shows; the rest of the art is painted on the other cores after it, so that
/// painting slows neither the window's opening nor the game's making.
/// </summary>
public static class WindowRun
{
    private const string WindowIcon = "tab_flowers";

    public static RunOutcome Run(LaunchOptions options, DeploymentSettings settings, ILogger logger, QuitSignals signals, SessionWatch watch)
    {
        GameWindow.QuietRaylib();
        var pieces = Task.Run(ArtBook.Pieces);
        using var http = new HttpClientService();
        var clock = new ShiftableClock();
        Directory.CreateDirectory(options.DataDirectory);
        var preferences = new JsonFilePreferences(options.DataDirectory, clock);
        var screen = new WindowScreen(preferences);
        var notice = new CrashReports(options.DataDirectory).NoticeAtStart();
        string renderer = "not known before the window opened";
        var facts = new SessionFacts(ProgramVersion.OfThisProgram(), SessionFacts.DescribeSystem(), () => renderer,
            () => $"{Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}");
        DiskWrites? writes = null;
        var building = Task.Run(() =>
        {
            var pictures = new DesktopPictures(pieces.Result);
            var painter = new ArtPainter(pieces.Result);
            var sounds = SoundBoard.Open(SoundBoard.MakeClips());
            int seed = Environment.TickCount;
            var engine = new EngineLoop(pictures, sounds, seed, watch.ReportFailure);
            watch.Begin(engine, clock, Environment.TickCount64 / 1000.0, seed, notice, facts);
            GameRoot.Start(engine, DesktopPlatform.Create(engine, new DataDirectory(options.DataDirectory), settings, clock, offline: options.Offline, logger: logger, http: http, language: options.Language, systemLocale: options.SystemLocale,
                writes: writes = DiskWrites.Background(engine.Dispatcher.Post),
                preferences: preferences, clipboard: new RaylibClipboard(), screen: screen, reportNotice: notice));
            // Walking the scene once here readies that code before the first frame needs it, and
            // tells which pictures the first frame shows: those are painted now, on all cores.
            painter.Paint(PicturesOf(engine.BuildDrawList()));
            logger.LogDebug("game built {Seconds:F3} s after the process started", SinceProcessStart());
            return (engine, sounds, pictures, painter);
        });

        logger.LogDebug("window opening {Seconds:F3} s after the process started", SinceProcessStart());
        GameWindow.Open();
        screen.Restore(GameWindow.MinWidth, GameWindow.MinHeight);
        renderer = RendererName.Read();
        logger.LogDebug("window open {Seconds:F3} s after the process started", SinceProcessStart());
        DesktopPictures? pictures = null;
        try
        {
            using var fonts = new FontSet(Path.Combine(AppContext.BaseDirectory, "Assets"));
            using var panels = new RoundedPanels();
            panels.Load();
            (var engine, var sounds, var shown, var painter) = building.GetAwaiter().GetResult();
            pictures = shown;
            using var _ = sounds;
            shown.Receive(painter);
            logger.LogDebug("game received {Seconds:F3} s after the process started", SinceProcessStart());
            using var host = new WindowHost(engine, shown, new DrawListRenderer(shown, fonts, panels), clock, sounds)
            {
                Scripted = options.ScriptPath is not null,
                FirstFrameShown = () =>
                {
                    logger.LogInformation("first frame shown {Seconds:F3} s after the process started", SinceProcessStart());
                    GameWindow.SetIcon(shown.TextureFor(WindowIcon));
                    painter.PaintRest().ContinueWith(_ => logger.LogDebug("pictures painted {Seconds:F3} s after the process started", SinceProcessStart()), TaskScheduler.Default);
                },
            };
            logger.LogDebug("frames shown {Showing}; {Covering}", host.ShowsChangedParts ? "by copying the parts they changed" : "whole, by a swap",
                host.SeesCovering ? "the X server tells when the window is covered" : "covering not seen");
            var outcome = RunPlan.Play(host, options, signals, host.RunUntilQuit);
            logger.LogDebug("{Frames} frames in {Seconds:F1} s of game time, {Drawn} drawn and {Rested} rested; {Work}", engine.FrameCount, engine.Time, host.Rest.Drawn, host.Rest.Rested, host.Work.Summary());
            return outcome;
        }
        finally
        {
            // A run ended by a failure skips the quit; a save already on its way still lands first.
            writes?.WaitForWriter();
            // Textures, fonts and sounds are released above, before the window and its context go.
            pictures?.Dispose();
            screen.Remember();
            GameWindow.Close();
        }
    }

    private static IEnumerable<string> PicturesOf(DrawList list)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var command in list.Commands)
            if (command.Sprite is { } sprite)
                names.Add(sprite);
        return names;
    }

    private static double SinceProcessStart() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
