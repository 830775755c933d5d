using System.Diagnostics;
using Bloomquay.Desktop.Audio;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Engine;
using Bloomquay.Engine.Automation;
using Bloomquay.Engine.Input;
using Raylib_cs;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// Runs the engine in the window: each frame reads the player's input (or takes a script's),
/// runs the engine frames of 1/60 s its real time makes up (<see cref="FixedStep"/>; the
/// input goes with the first, and waits for the next window frame when there is none), and
/// draws the scene scaled into the window; a frame that would draw what is already on screen
/// only reads the input and waits for its time.
/// </summary>
public sealed class WindowHost : IScriptHost, IDisposable
{
    private const double FrameSeconds = 1.0 / 60;
    // Often enough that freed driver memory goes back before more is taken, as when a screen first shows.
    private const double TrimInterval = 0.25;
    // A stalled window must not count as a long hold of the stick.
    private const double LongestStickFrame = 0.25;
    private readonly ScreenTexture screen;
    private readonly RaylibInput windowInput = new();
    private readonly ShiftableClock clock;
    private readonly SoundBoard sounds;
    private readonly DesktopPictures pictures;
    private readonly DrawListRenderer renderer;
    private readonly FrameRest rest;
    private readonly Stopwatch steady = Stopwatch.StartNew();
    // A stalled window (dragged, or the machine busy) plays at most a quarter second of frames.
    private readonly FixedStep step = new();
    private double frameStarted;
    // Not before the first frames: trimming then would only slow the first frame.
    private double nextTrim = 1;

    public WindowHost(EngineLoop engine, DesktopPictures pictures, DrawListRenderer renderer, ShiftableClock clock, SoundBoard sounds)
    {
        Engine = engine;
        this.pictures = pictures;
        this.renderer = renderer;
        screen = new ScreenTexture(renderer);
        rest = new FrameRest(renderer.AreaOf);
        this.clock = clock;
        this.sounds = sounds;
    }

    public EngineLoop Engine { get; }

    public InputFrame Input { get; } = new();

    /// <summary>A script drives the pointer and keys; the player's are ignored, the close button is not.</summary>
    public bool Scripted { get; set; }

    /// <summary>Called once, right after the first frame reached the screen.</summary>
    public Action? FirstFrameShown { get; set; }

    /// <summary>Frames drawn and frames that rested, for the log.</summary>
    public FrameRest Rest => rest;

    public void RunFrame()
    {
        if (Engine.HasQuit)
            return;
        double started = steady.Elapsed.TotalSeconds;
        double frameTime = started - frameStarted;
        frameStarted = started;
        windowInput.ReadWindow(Input);
        var view = View();
        if (!Scripted)
            windowInput.ReadPlayer(Input, view, (float)Math.Min(frameTime, LongestStickFrame));
        // A script's step, the first frame and the close button each need their frame now.
        int frames = step.FramesFor(frameTime, atLeastOne: Scripted || Engine.FrameCount == 0 || Input.QuitRequested);
        for (int i = 0; i < frames && !Engine.HasQuit; i++)
        {
            Engine.Frame(HeadlessHost.FrameSeconds, Input);
            Input.EndFrame();
        }
        sounds.Update();
        pictures.Settle();
        if (steady.Elapsed.TotalSeconds >= nextTrim)
        {
            nextTrim = steady.Elapsed.TotalSeconds + TrimInterval;
            NativeHeap.Trim();
        }
        var list = Engine.BuildDrawList();
        renderer.Prepare(list, view);
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (!rest.ShouldDraw(list, view, mustDraw: FirstFrameShown is not null, focused, started))
        {
            // Input and window events are read where the swap would have read them.
            Raylib.PollInputEvents();
            WaitOutFrame(started);
            return;
        }
        pictures.Prepare(list, view);
        Raylib.BeginDrawing();
        if (FirstFrameShown is null)
            screen.Show(list, view, rest.Damage);
        else
            screen.ShowStraight(list, view);
        Raylib.EndDrawing();
        WaitOutFrame(started);
        if (FirstFrameShown is { } shown)
        {
            FirstFrameShown = null;
            shown();
        }
    }

    /// <summary>Until the game quits: the window's close button, or the game's own quit.</summary>
    public void RunUntilQuit()
    {
        while (!Engine.HasQuit)
            RunFrame();
    }

    /// <summary>Quits as the close button would: the game hears its quit notification and saves.</summary>
    public void Quit()
    {
        if (Engine.HasQuit)
            return;
        Input.QuitRequested = true;
        RunFrame();
    }

    public void AdvanceClock(double seconds) => clock.Advance(seconds);

    public bool TrySaveScreenshot(string path, out string error)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null && !Directory.Exists(folder))
        {
            error = $"cannot save the screenshot: no folder {folder}";
            return false;
        }
        // What is on screen now was swapped out; show the current frame and read it before it is shown.
        var list = Engine.BuildDrawList();
        var view = View();
        renderer.Prepare(list, view);
        rest.Take(list, view, steady.Elapsed.TotalSeconds);
        pictures.Prepare(list, view);
        Raylib.BeginDrawing();
        screen.Show(list, view, rest.Damage);
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        error = saved ? "" : $"cannot save the screenshot to {full}";
        return saved;
    }

    /// <summary>Lets go of the kept picture; before the window closes.</summary>
    public void Dispose() => screen.Dispose();

    // Asleep, not spinning: Raylib's own wait spins out the last part of every frame.
    private void WaitOutFrame(double started)
    {
        double left = started + FrameSeconds - steady.Elapsed.TotalSeconds;
        if (left > 0)
            Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    private static CanvasView View() => CanvasView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
