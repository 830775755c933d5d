using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// Whether a frame is worth drawing, and where: only when its draw list differs from the one last
/// drawn, the window changed size or the frame must be drawn (the first); a change of ambient motion
/// alone is shown a few times a second. Unfocused or minimised, it draws a few frames a second at
/// most. An unchanged screen is shown again now and then all the same, so a window uncovered by
/// another shows the game again within a second. A frame to draw leaves in <see cref="Damage"/>
/// the parts of the window it changed: where the old commands and the new ones put pixels.
/// </summary>
public sealed class FrameRest
{
    public const double UnfocusedInterval = 0.25;
    public const double LongestRest = 1.0;
    public const double AmbientInterval = 1.0 / 15;

    private readonly Func<DrawCommand, CanvasView, Rect> areaOf;

    // A copy with texts of its own: the list's texts live in its store, which the next build reuses.
    private readonly DrawList drawn = new();
    private bool anyDrawn;
    private CanvasView drawnView;
    private double drawnAt = double.NegativeInfinity;

    /// <param name="areaOf">Where a command puts its pixels, in window pixels; by default its rectangle.</param>
    public FrameRest(Func<DrawCommand, CanvasView, Rect>? areaOf = null) =>
        this.areaOf = areaOf ?? ((command, view) => view.ToWindow(command.Rect));

    private enum Change { None, Ambient, Shown }

    /// <summary>Frames drawn and frames rested since the window opened.</summary>
    public long Drawn { get; private set; }

    public long Rested { get; private set; }

    /// <summary>What the frame last taken changed.</summary>
    public ScreenDamage Damage { get; } = new();

    /// <param name="now">Seconds on any steady clock.</param>
    public bool ShouldDraw(DrawList list, CanvasView view, bool mustDraw, bool focused, double now)
    {
        var change = Compare(list.Commands, view);
        double since = now - drawnAt;
        bool due = change == Change.Shown || mustDraw || since >= LongestRest
            || (change == Change.Ambient && since >= AmbientInterval);
        if (!due || (!focused && since < UnfocusedInterval))
        {
            Rested++;
            return false;
        }
        Take(list, view, now);
        Drawn++;
        return true;
    }

    /// <summary>Takes the list as drawn now, whatever it changed, and leaves in <see cref="Damage"/> where.</summary>
    public void Take(DrawList list, CanvasView view, double now)
    {
        ReadOnlySpan<DrawCommand> commands = list.Commands, last = drawn.Commands;
        Damage.Clear();
        if (view != drawnView || !anyDrawn)
            Damage.AddWhole();
        for (int i = 0; i < Math.Max(commands.Length, last.Length) && !Damage.Whole; i++)
        {
            bool hasNew = i < commands.Length, hasOld = i < last.Length;
            if (hasNew && hasOld && Same(commands[i], last[i])) continue;
            // Another clip changes what every later command shows.
            if ((hasNew && IsClip(commands[i])) || (hasOld && IsClip(last[i])))
                Damage.AddWhole();
            if (hasOld) Damage.Add(areaOf(last[i], view));
            if (hasNew) Damage.Add(areaOf(commands[i], view));
        }
        list.CopyTo(drawn);
        anyDrawn = true;
        drawnView = view;
        drawnAt = now;
    }

    private Change Compare(ReadOnlySpan<DrawCommand> commands, CanvasView view)
    {
        var last = drawn.Commands;
        if (view != drawnView || !anyDrawn || commands.Length != last.Length) return Change.Shown;
        var change = Change.None;
        for (int i = 0; i < commands.Length; i++)
        {
            if (Same(commands[i], last[i])) continue;
            if (!commands[i].Ambient || !last[i].Ambient) return Change.Shown;
            change = Change.Ambient;
        }
        return change;
    }

    private static bool IsClip(in DrawCommand command) => command.Kind is DrawKind.SetClip or DrawKind.ClearClip;

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Rect == b.Rect && a.Color == b.Color && a.CornerRadius == b.CornerRadius &&
        a.Source == b.Source && a.FontSize == b.FontSize && a.HorizontalAlign == b.HorizontalAlign &&
        a.VerticalAlign == b.VerticalAlign && a.Wrap == b.Wrap && a.Shrink == b.Shrink && a.Ambient == b.Ambient &&
        string.Equals(a.Sprite, b.Sprite, StringComparison.Ordinal) && a.Text.Span.SequenceEqual(b.Text.Span);
}
