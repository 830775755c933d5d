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

    private DrawCommand[] drawn = new DrawCommand[256];
    private int drawnCount = -1;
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
        Remember(list.Commands, view, now);
        Drawn++;
        return true;
    }

    private bool SameAsDrawn(ReadOnlySpan<DrawCommand> commands)
    {
        if (commands.Length != drawnCount) return false;
        for (int i = 0; i < commands.Length; i++)
        {
            if (!Same(commands[i], drawn[i])) return false;
        }
        return true;
    }

    private void Remember(ReadOnlySpan<DrawCommand> commands, CanvasView view, double now)
    {
        if (drawn.Length < commands.Length) drawn = new DrawCommand[Math.Max(commands.Length, drawn.Length * 2)];
        commands.CopyTo(drawn);
        drawnCount = commands.Length;
        drawnView = view;
        drawnAt = now;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Rect == b.Rect && a.Color == b.Color && a.CornerRadius == b.CornerRadius &&
        a.Source == b.Source && a.FontSize == b.FontSize && a.HorizontalAlign == b.HorizontalAlign &&
        a.VerticalAlign == b.VerticalAlign && a.Wrap == b.Wrap &&
        string.Equals(a.Sprite, b.Sprite, StringComparison.Ordinal) && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
