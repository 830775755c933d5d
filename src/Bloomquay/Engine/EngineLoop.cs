using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Engine.Tweens;

namespace Bloomquay.Engine;

/// <summary>
/// The engine: the screen tree, the frame, and what runs in it. A host (window or headless) calls
/// <see cref="Frame"/> once per frame and, when it draws, <see cref="BuildDrawList"/> after it.
/// A frame runs, in this order: callbacks posted from other threads, the lifecycle notifications,
/// pointer events, the back key for a node that takes it, the focus keys, frame listeners, the per-frame work of shown nodes, due sequences, tweens,
/// then the sequences waiting for the end of the frame. Between the pause notification and the
/// return a phone runs no frames, and neither does this loop: a paused frame only delivers the
/// notifications, game time stands still and the sounds that played are held until the return.
/// While a panel that covers the game is shown (<see cref="Node.CoversGame"/>), a frame runs only
/// that panel: the pointer, the back key and its per-frame work. Game time, frame listeners,
/// sequences and tweens stand still; callbacks posted from other threads are still delivered, since
/// that is how the covering service reports what it did.
/// Game code that fails in a frame is reported to the failure hook the engine was made with, and
/// the frame goes on.
/// </summary>
public sealed class EngineLoop
{
    /// <summary>The logical canvas, portrait; hosts scale it to their window.</summary>
    public const float CanvasWidth = 540f, CanvasHeight = 960f;

    private readonly FailureChannel failures;
    private readonly PointerRouter pointer;
    private readonly FocusNavigator focus = new();
    private readonly DrawList drawList = new();
    private readonly DrawListBuilder drawListBuilder;
    private readonly SoundSources sounds;
    private readonly ScreenRoot root;
    private IFrameListener[] listeners = [];
    private IInputObserver? inputObserver;
    // Set from the thread that receives the system's quit signals, read by the frame.
    private volatile bool quitWanted;

    /// <param name="reportFailure">Hears every failure of game code the engine ran: the host logs it or fails the frame.</param>
    public EngineLoop(IPictureAtlas pictures, ISoundLibrary sounds, int randomSeed, Action<EngineFailure> reportFailure)
    {
        failures = new FailureChannel(reportFailure);
        pointer = new PointerRouter(failures);
        Scheduler = new Scheduler(failures);
        Dispatcher = new MainThreadDispatcher(failures);
        Tweens = new TweenRunner(failures);
        Pictures = pictures;
        this.sounds = new SoundSources(sounds);
        Random = new SeededRandom(randomSeed);
        Root = root = new ScreenRoot(CanvasWidth, CanvasHeight, failures);
        drawListBuilder = new DrawListBuilder(pictures, new Rect(0, 0, CanvasWidth, CanvasHeight));
    }

    /// <summary>The screen root; node paths start below it.</summary>
    public Node Root { get; }

    public Scheduler Scheduler { get; }

    public MainThreadDispatcher Dispatcher { get; }

    public TweenRunner Tweens { get; }

    public IPictureAtlas Pictures { get; }

    /// <summary>Where the game makes its sound sources; they fall silent while the app is in the background.</summary>
    public ISoundLibrary Sounds => sounds;

    public SeededRandom Random { get; }

    public PointerRouter Pointer => pointer;

    /// <summary>The keyboard and gamepad focus: the button Enter, Space and A press.</summary>
    public FocusNavigator Focus => focus;

    /// <summary>The player's wish for calm motion, read by everything that moves; full motion until the game hands its own.</summary>
    public IMotionPreference Motion => root.Motion;

    /// <summary>The player's preferences for motion and text size, from the game's settings, read at every use.</summary>
    public void UsePreferences(IMotionPreference motion, ITextSizePreference text)
    {
        root.Motion = motion;
        drawListBuilder.TextSize = text;
    }

    /// <summary>Game time: the sum of the times of the frames that ran, seconds; it stands still while paused.</summary>
    public double Time { get; private set; }

    /// <summary>The sum of all frame times, paused frames included: what a host measures a run in.</summary>
    public double HostTime { get; private set; }

    /// <summary>The current frame's time, seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames run so far; the first frame is number 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>This frame's input; empty before the first frame.</summary>
    public InputFrame Input { get; private set; } = new();

    /// <summary>The app is in the background: from the pause notification until the return.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The quit notification has gone out; hosts stop calling <see cref="Frame"/>.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>A panel covering the game is shown (<see cref="Node.CoversGame"/>): game time stands still.</summary>
    public bool IsCovered => Cover() is not null;

    /// <summary>
    /// Motion for show alone plays (ambient clips, a hint's pulse); a host turns it off while nobody
    /// is likely to look (its window unfocused, covered or minimised for a while), and the screen
    /// then rests.
    /// </summary>
    public bool AmbientMotion
    {
        get => root.AmbientMotion;
        set => root.AmbientMotion = value;
    }

    /// <summary>True when the app went to the background, false when it came back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>False when the app lost focus, true when it regained it.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The app is about to quit (window closed or the game asked to quit).</summary>
    public event Action? Quitting;

    public void AddFrameListener(IFrameListener listener) => listeners = [.. listeners, listener];

    /// <summary>From the next frame on, the observer hears the input and the gestures of every frame; one observer at a time.</summary>
    public void ObserveInput(IInputObserver observer)
    {
        inputObserver = observer;
        pointer.Observer = observer;
    }

    /// <summary>The game quits at the start of the next frame, as when the window is closed; any thread may ask.</summary>
    public void RequestQuit() => quitWanted = true;

    /// <summary>The node at a path below the root (names joined by '/'), or null.</summary>
    public Node? FindNode(string path) => Root.Find(path);

    public void Frame(double deltaTime, InputFrame input)
    {
        if (HasQuit) return;
        FrameCount++;
        HostTime += deltaTime;
        DeltaTime = (float)deltaTime;
        Input = input;
        ObserveFrame(input);

        // Callbacks posted while in the background wait for the return, as on a phone.
        bool wasPaused = IsPaused;
        var cover = Cover();
        if (!wasPaused) BeginPlayedFrame(deltaTime, cover is null);
        NotifyLifecycle(input);
        if (HasQuit || IsPaused) return;
        if (wasPaused) BeginPlayedFrame(deltaTime, cover is null);
        pointer.Route(Root, input);
        RouteBackKey();
        focus.Route(Root, input);
        if (cover is not null)
        {
            UpdateShown(cover, DeltaTime);
            return;
        }
        foreach (var listener in listeners) RunListener(listener);
        UpdateShown(Root, DeltaTime);
        Scheduler.RunFrame();
        Tweens.Update(DeltaTime);
        Scheduler.RunEndOfFrame();
    }

    /// <summary>What the screen shows now, back to front; the list is reused by the next call.</summary>
    public DrawList BuildDrawList()
    {
        focus.Ring.Follow();
        drawListBuilder.Build(Root, drawList);
        return drawList;
    }

    /// <summary>A script's scroll stands for the player's: the observer hears of it as of the wheel.</summary>
    internal void TellScrolling(Node list) => Observe(static (observer, list) => observer.Scrolling(list), list);

    private void ObserveFrame(InputFrame input) => Observe(static (observer, input) => observer.FrameStarted(input), input);

    private void Observe<T>(Action<IInputObserver, T> call, T argument) => ObserverCall.Tell(inputObserver, failures, call, argument);

    private void BeginPlayedFrame(double deltaTime, bool gameRuns)
    {
        if (gameRuns)
        {
            Time += deltaTime;
            Scheduler.BeginFrame(Time, FrameCount);
        }
        Dispatcher.RunPending();
    }

    private Node? Cover()
    {
        for (int i = Root.ChildCount - 1; i >= 0; i--)
        {
            var node = Root.GetChild(i);
            if (node.CoversGame && node.Shown) return node;
        }
        return null;
    }

    private void RouteBackKey()
    {
        bool back = Input.WasKeyPressed(Key.Escape) || Input.WasButtonPressed(GamepadButton.B);
        if (!back || FrontmostBackKeyHandler(Root) is not { } handler) return;
        try
        {
            handler();
        }
        catch (Exception ex)
        {
            failures.Report("the back key handler", ex);
        }
    }

    // Children are drawn over their parent and later siblings over earlier ones.
    private static Action? FrontmostBackKeyHandler(Node node)
    {
        if (!node.Shown || node.IsSpare) return null;
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (FrontmostBackKeyHandler(node.GetChild(i)) is { } handler) return handler;
        }
        return node.BackKeyHandler;
    }

    private void NotifyLifecycle(InputFrame input)
    {
        if (input.EnteredBackground && !IsPaused)
        {
            IsPaused = true;
            sounds.HoldAll();
            Notify(FocusChanged, false, "the focus notification");
            Notify(PauseChanged, true, "the pause notification");
        }
        if (input.ReturnedToForeground && IsPaused)
        {
            IsPaused = false;
            sounds.CarryOnHeld();
            Notify(PauseChanged, false, "the pause notification");
            Notify(FocusChanged, true, "the focus notification");
        }
        if (!input.QuitRequested && !quitWanted) return;
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception ex)
        {
            failures.Report("the quit notification", ex);
        }
        HasQuit = true;
    }

    private void Notify(Action<bool>? handlers, bool value, string what)
    {
        try
        {
            handlers?.Invoke(value);
        }
        catch (Exception ex)
        {
            failures.Report(what, ex);
        }
    }

    private void RunListener(IFrameListener listener)
    {
        try
        {
            listener.OnFrame(DeltaTime);
        }
        catch (Exception ex)
        {
            failures.Report($"the frame listener {listener.GetType().Name}", ex);
        }
    }

    private void UpdateShown(Node node, float deltaTime)
    {
        if (node.Shown && node.HasFrameWorkInSubtree) UpdateSubtree(node, deltaTime);
    }

    // Children are looked at before the call: most of a screen has no frame work at all.
    private void UpdateSubtree(Node node, float deltaTime)
    {
        if (node.HasOwnFrameWork)
        {
            try
            {
                node.OnFrame(deltaTime);
            }
            catch (Exception ex)
            {
                failures.Report($"the frame work of {node.Path}", ex);
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.Shown && child.HasFrameWorkInSubtree) UpdateSubtree(child, deltaTime);
        }
    }
}
