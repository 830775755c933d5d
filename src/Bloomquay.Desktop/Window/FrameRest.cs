using Bloomquay.Engine.Drawing;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// Whether a frame is worth drawing: only when its draw list differs from the one last drawn, the
/// window changed size or a picture still waits to upload. Unfocused or minimised, it draws a few
/// frames a second at most. An unchanged screen is drawn again now and then all the same, so a
/// window uncovered by another shows the game again within a second.
/// </summary>
public sealed class FrameRest
{
    public const double UnfocusedInterval = 0.25;
    public const double LongestRest = 1.0;

    private readonly DrawList drawn = new();
    private CanvasView drawnView;
    private double drawnAt = double.NegativeInfinity;

    /// <summary>Frames drawn and frames rested since the window opened.</summary>
    public long Drawn { get; private set; }

    public long Rested { get; private set; }

    /// <param name="now">Seconds on any steady clock.</param>
    public bool ShouldDraw(DrawList list, CanvasView view, bool picturesWaiting, bool focused, double now)
    {
        bool changed = picturesWaiting || view != drawnView || now - drawnAt >= LongestRest || !SameAsDrawn(list.Commands);
        if (!changed || (!focused && now - drawnAt < UnfocusedInterval))
        {
            Rested++;
            return false;
        }
        Remember(list, view, now);
        Drawn++;
        return true;
    }

    private bool SameAsDrawn(ReadOnlySpan<DrawCommand> commands)
    {
        var last = drawn.Commands;
        if (commands.Length != last.Length) return false;
        for (int i = 0; i < commands.Length; i++)
        {
            if (!Same(commands[i], last[i])) return false;
        }
        return true;
    }

    private void Remember(DrawList list, CanvasView view, double now)
    {
        list.CopyTo(drawn);
        drawnView = view;
        drawnAt = now;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Rect == b.Rect && a.Color == b.Color && a.CornerRadius == b.CornerRadius &&
        a.Source == b.Source && a.FontSize == b.FontSize && a.HorizontalAlign == b.HorizontalAlign &&
        a.VerticalAlign == b.VerticalAlign && a.Wrap == b.Wrap &&
        string.Equals(a.Sprite, b.Sprite, StringComparison.Ordinal) && a.Text.Span.SequenceEqual(b.Text.Span);
}
