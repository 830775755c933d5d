using System.Diagnostics;
using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Audio;
using Bloomquay.Desktop.CommandLine;
using Bloomquay.Desktop.Logging;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Game;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Desktop.Startup;

/// <summary>
/// The game in its window. Opening the window is the slow part of starting, so meanwhile the art
/// is painted on the other cores and the sounds, the audio device and the game itself are made on
/// another: the first frame is drawn as soon as the window can show it.
/// </summary>
public static class WindowRun
{
    private const string WindowIcon = "tab_flowers";

    public static RunOutcome Run(LaunchOptions options, DeploymentSettings settings, ILogger logger)
    {
        GameWindow.QuietRaylib();
        var pieces = Task.Run(ArtBook.Pieces);
        Task<PaintedPicture[]>? painting = pieces.ContinueWith(listed => ArtBook.PaintAll(listed.Result), TaskScheduler.Default);
        using var http = new HttpClientService();
        var clock = new ShiftableClock();
        Directory.CreateDirectory(options.DataDirectory);
        var preferences = new JsonFilePreferences(options.DataDirectory, clock);
        var screen = new WindowScreen(preferences);
        var building = Task.Run(() =>
        {
            var pictures = new DesktopPictures(pieces.Result);
            var sounds = SoundBoard.Open(SoundBoard.MakeClips());
            var engine = new EngineLoop(pictures, sounds, Environment.TickCount, EngineFailureLog.To(logger));
            GameRoot.Start(engine, DesktopPlatform.Create(engine, new DataDirectory(options.DataDirectory), settings, clock, offline: options.Offline, logger: logger, http: http,
                preferences: preferences, clipboard: new RaylibClipboard(), screen: screen));
            // Walking the scene once here readies that code before the first frame needs it.
            engine.BuildDrawList();
            logger.LogDebug("game built {Seconds:F3} s after the process started", SinceProcessStart());
            return (engine, sounds, pictures);
        });

        logger.LogDebug("window opening {Seconds:F3} s after the process started", SinceProcessStart());
        GameWindow.Open();
        screen.Restore(GameWindow.MinWidth, GameWindow.MinHeight);
        logger.LogDebug("window open {Seconds:F3} s after the process started", SinceProcessStart());
        DesktopPictures? pictures = null;
        try
        {
            using var fonts = new FontSet(Path.Combine(AppContext.BaseDirectory, "Assets"));
            using var panels = new RoundedPanels();
            panels.Load();
            (var engine, var sounds, pictures) = building.GetAwaiter().GetResult();
            using var _ = sounds;
            HandOver(ref painting, pictures, logger);
            logger.LogDebug("pictures received {Seconds:F3} s after the process started", SinceProcessStart());
            using var host = new WindowHost(engine, pictures, new DrawListRenderer(pictures, fonts, panels), clock, sounds)
            {
                Scripted = options.ScriptPath is not null,
                FirstFrameShown = () => logger.LogInformation("first frame shown {Seconds:F3} s after the process started", SinceProcessStart()),
            };
            var outcome = RunPlan.Play(host, options, host.RunUntilQuit);
            logger.LogDebug("{Frames} frames in {Seconds:F1} s of game time, {Drawn} drawn and {Rested} rested", engine.FrameCount, engine.Time, host.Rest.Drawn, host.Rest.Rested);
            return outcome;
        }
        finally
        {
            // Textures, fonts and sounds are released above, before the window and its context go.
            pictures?.Dispose();
            screen.Remember();
            GameWindow.Close();
        }
    }

    // The painted bytes go to the pictures, which drop each one once it is uploaded: nothing else may keep them.
    private static void HandOver(ref Task<PaintedPicture[]>? painting, DesktopPictures pictures, ILogger logger)
    {
        var painted = painting!.GetAwaiter().GetResult();
        painting = null;
        pictures.Receive(painted);
        GameWindow.SetIcon(painted.Single(picture => picture.Name == WindowIcon));
        logger.LogDebug("{Count} pictures painted, {Megabytes:F1} MB", painted.Length, painted.Sum(picture => (long)picture.Levels.Length) / 1e6);
    }

    private static double SinceProcessStart() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
