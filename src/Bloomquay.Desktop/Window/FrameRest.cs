using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// Whether a frame is worth drawing, and what and where: only when its draw list differs from what
/// is on screen, the window changed size or the frame must be drawn (the first). Ambient motion is
/// shown a few times a second, on its own beat: a frame drawn for another change in between leaves
/// the ambient commands as they are on screen. Unfocused or minimised, it draws a few frames a second
/// at most, but for a frame that must be drawn. An unchanged screen is shown again now and then all the same, so a window uncovered by
/// another shows the game again within a second. A frame to draw leaves in <see cref="OnScreen"/>
/// what the window is to show and in <see cref="Damage"/> the parts of it that changed: where the
/// old commands and the new ones put pixels.
/// </summary>
public sealed class FrameRest
{
    public const double UnfocusedInterval = 0.25;
    public const double LongestRest = 1.0;
    public const double AmbientInterval = 1.0 / 12;

    private readonly Func<DrawCommand, CanvasView, Rect> areaOf;

    // Copies with texts of their own: a list's texts live in its store, which the next build reuses.
    private DrawList onScreen = new();
    private DrawList next = new();
    private bool anyDrawn;
    private CanvasView drawnView;
    private double drawnAt = double.NegativeInfinity;
    private double ambientDrawnAt = double.NegativeInfinity;

    /// <param name="areaOf">Where a command puts its pixels, in window pixels; by default its rectangle.</param>
    public FrameRest(Func<DrawCommand, CanvasView, Rect>? areaOf = null) =>
        this.areaOf = areaOf ?? ((command, view) => view.ToWindow(command.Rect));

    [Flags]
    private enum Change { None = 0, Ambient = 1, Shown = 2 }

    /// <summary>Frames drawn and frames rested since the window opened.</summary>
    public long Drawn { get; private set; }

    public long Rested { get; private set; }

    /// <summary>What the window shows once the frame last taken is drawn: the new list, but for ambient commands not yet due.</summary>
    public DrawList OnScreen => onScreen;

    /// <summary>What the frame last taken changed.</summary>
    public ScreenDamage Damage { get; } = new();

    /// <param name="now">Seconds on any steady clock.</param>
    public bool ShouldDraw(DrawList list, CanvasView view, bool mustDraw, bool focused, double now)
    {
        var change = Compare(list.Commands, view);
        double since = now - drawnAt;
        bool ambientDue = change.HasFlag(Change.Ambient) && now - ambientDrawnAt >= AmbientInterval;
        bool due = change.HasFlag(Change.Shown) || mustDraw || since >= LongestRest || ambientDue;
        if (!due || (!focused && since < UnfocusedInterval && !mustDraw))
        {
            Rested++;
            return false;
        }
        Take(list, view, now, withAmbient: ambientDue || mustDraw);
        Drawn++;
        return true;
    }

    /// <summary>
    /// Takes the list as drawn now (its ambient changes too, unless <paramref name="withAmbient"/> is
    /// false), and leaves in <see cref="OnScreen"/> what is to be shown and in <see cref="Damage"/> where it changed.
    /// </summary>
    public void Take(DrawList list, CanvasView view, double now, bool withAmbient = true)
    {
        ReadOnlySpan<DrawCommand> commands = list.Commands, last = onScreen.Commands;
        Damage.Clear();
        if (view != drawnView || !anyDrawn)
            Damage.AddWhole();
        // Deferring is safe only while each command keeps its place in the list.
        withAmbient |= commands.Length != last.Length || Damage.Whole;
        next.Clear();
        for (int i = 0; i < Math.Max(commands.Length, last.Length); i++)
        {
            bool hasNew = i < commands.Length, hasOld = i < last.Length;
            if (hasNew && hasOld && Same(commands[i], last[i]))
            {
                next.AddCopy(commands[i]);
                continue;
            }
            if (!withAmbient && IsAmbientChange(commands[i], last[i]))
            {
                next.AddCopy(last[i]);
                continue;
            }
            // Another clip changes what every later command shows.
            if ((hasNew && IsClip(commands[i])) || (hasOld && IsClip(last[i])))
                Damage.AddWhole();
            if (hasOld) Damage.Add(areaOf(last[i], view));
            if (hasNew)
            {
                Damage.Add(areaOf(commands[i], view));
                next.AddCopy(commands[i]);
            }
        }
        (onScreen, next) = (next, onScreen);
        anyDrawn = true;
        drawnView = view;
        drawnAt = now;
        if (withAmbient) ambientDrawnAt = now;
    }

    private Change Compare(ReadOnlySpan<DrawCommand> commands, CanvasView view)
    {
        var last = onScreen.Commands;
        if (view != drawnView || !anyDrawn || commands.Length != last.Length) return Change.Shown;
        var change = Change.None;
        for (int i = 0; i < commands.Length; i++)
        {
            if (Same(commands[i], last[i])) continue;
            if (!IsAmbientChange(commands[i], last[i])) return Change.Shown;
            change = Change.Ambient;
        }
        return change;
    }

    // An ambient motion's start and end are as ambient as its middle; a clip never is.
    private static bool IsAmbientChange(in DrawCommand now, in DrawCommand before) =>
        (now.Ambient || before.Ambient) && !IsClip(now) && !IsClip(before);

    private static bool IsClip(in DrawCommand command) => command.Kind is DrawKind.SetClip or DrawKind.ClearClip;

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Rect == b.Rect && a.Color == b.Color && a.CornerRadius == b.CornerRadius &&
        a.Source == b.Source && a.FontSize == b.FontSize && a.HorizontalAlign == b.HorizontalAlign &&
        a.VerticalAlign == b.VerticalAlign && a.Wrap == b.Wrap && a.Shrink == b.Shrink && a.Ambient == b.Ambient &&
        string.Equals(a.Sprite, b.Sprite, StringComparison.Ordinal) && a.Text.Span.SequenceEqual(b.Text.Span);
}
