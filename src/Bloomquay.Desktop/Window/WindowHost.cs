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
    private readonly IWindowPicture screen;
    private readonly RaylibInput windowInput = new();
    private readonly ShiftableClock clock;
    private readonly SoundBoard sounds;
    private readonly DesktopPictures pictures;
    private readonly DrawListRenderer renderer;
    private readonly FrameRest rest;
    private readonly AmbientMotionWatch ambient = new();
    private readonly WindowVisibility? visibility = WindowVisibility.Watch(GameWindow.Title);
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
        var copy = SubBufferCopy.ForCurrentWindow();
        ShowsChangedParts = copy is not null;
        screen = copy is not null ? new BackBufferPicture(renderer, copy) : new ScreenTexture(renderer);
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

    /// <summary>Frames are shown by copying only the parts they changed onto the window, not by swapping the whole window.</summary>
    public bool ShowsChangedParts { get; }

    /// <summary>The X server tells when the window is covered or loses pixels, not only the window layer when it is unfocused or minimised.</summary>
    public bool SeesCovering => visibility is not null;

    /// <summary>Frames drawn and frames that rested, for the log.</summary>
    public FrameRest Rest => rest;

    /// <summary>How long frames took, for the log.</summary>
    public FrameWork Work { get; } = new();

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
        visibility?.Poll();
        bool attended = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized() && visibility?.Covered != true;
        Engine.AmbientMotion = ambient.Plays(attended, started);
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
        // Uncovered parts of the window have lost their pixels: it is shown again whole at once.
        bool exposed = visibility?.Exposed == true;
        if (!rest.ShouldDraw(list, view, mustDraw: FirstFrameShown is not null || exposed, attended, started))
        {
            // Input and window events are read where the swap would have read them.
            Raylib.PollInputEvents();
            Work.Add(wasDrawn: false, steady.Elapsed.TotalSeconds - started);
            WaitOutFrame(started);
            return;
        }
        pictures.Prepare(rest.OnScreen, view);
        screen.Show(rest.OnScreen, view, rest.Damage, showWhole: exposed);
        if (exposed) visibility!.ShownWhole();
        Work.Add(wasDrawn: true, steady.Elapsed.TotalSeconds - started);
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
        pictures.Prepare(rest.OnScreen, view);
        Image image = default;
        screen.Show(rest.OnScreen, view, rest.Damage, showWhole: true, () => image = Raylib.LoadImageFromScreen());
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        error = saved ? "" : $"cannot save the screenshot to {full}";
        return saved;
    }

    /// <summary>Lets go of the kept picture; before the window closes.</summary>
    public void Dispose()
    {
        screen.Dispose();
        visibility?.Dispose();
    }

    // Asleep, not spinning: Raylib's own wait spins out the last part of every frame.
    private void WaitOutFrame(double started)
    {
        double left = started + FrameSeconds - steady.Elapsed.TotalSeconds;
        if (left > 0)
            Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    private static CanvasView View() => CanvasView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
