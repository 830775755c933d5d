using System.Globalization;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Automation;

/// <summary>
/// Records a session's input as script commands, by node path: a click becomes <c>tap</c>, a drag
/// <c>drag</c>, keys <c>key</c>, a gamepad's buttons <c>button</c>, the window's minimising and return <c>pause</c> and <c>resume</c>,
/// its close button <c>quit</c>, and a wall clock that ran ahead of the frames (a stalled window,
/// a script's <c>advance</c>) <c>advance</c>. A list the player scrolled gets a <c>scroll</c> to
/// about where it was before the next gesture inside it, early enough that the gesture keeps its
/// frame: the replay's list is where the player found it, so the scroll's frames are known.
/// A frame with no input allocates nothing.
/// </summary>
public sealed class InputRecorder : IInputObserver
{
    /// <summary>How far the wall clock may run ahead of the frames before an <c>advance</c> is recorded.</summary>
    public const double ClockSlack = 0.1;

    /// <summary>Frames the runner plays for each command.</summary>
    public const int TapFrames = 2, DragFrames = ScriptRunner.DragFrames + 2, StepFrames = 1;

    private static readonly string[] KeyCommands = Enum.GetNames<Key>().Select(static name => "key " + name).ToArray();
    private static readonly string[] ButtonCommands = Enum.GetNames<GamepadButton>().Select(static name => "button " + name).ToArray();

    private readonly EngineLoop engine;
    private readonly Func<double> wallSeconds;
    private readonly IRecordingSink[] sinks;
    // Each list the player moved since the last gesture in it, with the offset the player found it at.
    private readonly Dictionary<ScrollArea, float> scrolledByPlayer = new(ReferenceEqualityComparer.Instance);
    private readonly List<(ScrollArea Area, float Offset)> pressedLists = new();
    private double pressTime;
    private double advanced;
    private long order;

    /// <param name="wallSeconds">Seconds the wall clock has run since the session's start.</param>
    /// <remarks>It hears nothing until the engine is told to let it observe (<see cref="EngineLoop.ObserveInput"/>).</remarks>
    public InputRecorder(EngineLoop engine, Func<double> wallSeconds, params IRecordingSink[] sinks)
    {
        this.engine = engine;
        this.wallSeconds = wallSeconds;
        this.sinks = sinks;
    }

    public void FrameStarted(InputFrame input)
    {
        double now = engine.HostTime;
        KeepClock(now);
        if (input.PointerPressed) Pressed(now, input);
        bool paused = engine.IsPaused;
        if (input.EnteredBackground && !paused)
        {
            Add(now, StepFrames, "pause", keepsTime: true);
            paused = true;
        }
        if (input.ReturnedToForeground && paused) Add(now, StepFrames, "resume", keepsTime: true);
        var keys = input.KeysPressed;
        for (int i = 0; i < keys.Count; i++) Add(now, StepFrames, KeyCommands[(int)keys[i]], keepsTime: false);
        var buttons = input.ButtonsPressed;
        for (int i = 0; i < buttons.Count; i++) Add(now, StepFrames, ButtonCommands[(int)buttons[i]], keepsTime: false);
        if (input.QuitRequested) Add(now, StepFrames, "quit", keepsTime: true);
    }

    public void Clicked(Node target)
    {
        if (PathOf(target, "a tap") is not { } path) return;
        BringIntoView(target);
        Add(pressTime, TapFrames, "tap " + path, keepsTime: false);
    }

    public void DragEnded(Node source, Node? target)
    {
        if (source is ScrollArea area)
        {
            var found = pressedLists.Find(pressed => ReferenceEquals(pressed.Area, area));
            scrolledByPlayer.TryAdd(area, found.Area is null ? area.ScrollOffset : found.Offset);
            return;
        }
        if (PathOf(source, "a drag") is not { } from) return;
        if (target is null || PathOf(target, "a drag's end") is not { } to)
        {
            Comment($"a drag from {from} ended over nothing that takes a drop");
            return;
        }
        BringIntoView(source);
        Add(pressTime, DragFrames, $"drag {from} {to}", keepsTime: false);
    }

    public void Scrolling(Node list)
    {
        if (list is ScrollArea area) scrolledByPlayer.TryAdd(area, area.ScrollOffset);
    }

    // Where the lists under the press stood before a drag of the player's moves them.
    private void Pressed(double now, InputFrame input)
    {
        pressTime = now;
        pressedLists.Clear();
        for (var node = PointerRouter.HitTest(engine.Root, input.PointerPosition); node is not null; node = node.Parent)
        {
            if (node is ScrollArea area) pressedLists.Add((area, area.ScrollOffset));
        }
    }

    private void KeepClock(double now)
    {
        double ahead = wallSeconds() - now - advanced;
        if (ahead <= ClockSlack) return;
        double seconds = Math.Floor(ahead * 1000) / 1000;
        advanced += seconds;
        Add(now, 0, "advance " + seconds.ToString("0.###", CultureInfo.InvariantCulture), keepsTime: true);
    }

    // A list the player moved goes back to about where it was, so the gesture finds its node in view.
    private void BringIntoView(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent is not ScrollArea area || !scrolledByPlayer.Remove(area, out float found)) continue;
            if (ScrollChoice.CellFor(area, node) is not { } place || PathOf(area, "a scroll") is not { } path) continue;
            int frames = ScrollChoice.Frames(found, place.Offset);
            Add(pressTime - (double)frames / HeadlessHost.FramesPerSecond, frames,
                "scroll " + path + " " + place.Cell.ToString(CultureInfo.InvariantCulture), keepsTime: false);
        }
    }

    // The path must lead back to the node, or the replay would act on another one.
    private string? PathOf(Node node, string what)
    {
        string path = node.Path;
        if (path.Length > 0 && ReferenceEquals(engine.Root.Find(path), node)) return ScriptWords.Quote(path);
        Comment($"{what} on a node no path leads to (\"{path}\") is left out");
        return null;
    }

    private void Comment(string text) => Add(engine.HostTime, 0, "# " + text.Replace('\n', ' '), keepsTime: false);

    private void Add(double time, int frames, string text, bool keepsTime)
    {
        var command = new RecordedCommand(order++, time, frames, text, keepsTime);
        foreach (var sink in sinks) sink.Add(command);
    }
}
