using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// What cannot show through inside an area: an opaque plain rectangle that paints every pixel of
/// the area hides all that was drawn there before it, so drawing the area again may start at the
/// last such rectangle (a floor's wall over the sky) and spare the software renderer those layers.
/// </summary>
public static class OpaqueCover
{
    /// <summary>A clip rounded to whole pixels, as the renderer's scissor takes it.</summary>
    public static Rect Rounded(Rect clip)
    {
        float left = MathF.Round(clip.X), top = MathF.Round(clip.Y);
        return new Rect(left, top, MathF.Round(clip.Right) - left, MathF.Round(clip.Bottom) - top);
    }

    /// <summary>The index of the last command that paints all of the area (whole window pixels) opaquely, or 0.</summary>
    /// <param name="canvas">The canvas in window pixels: the clip of what no clip command bounds.</param>
    public static int LastCovering(ReadOnlySpan<DrawCommand> commands, CanvasView view, Rect canvas, Rect area)
    {
        int last = 0;
        bool clipCovers = Contains(Rounded(canvas), area);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawKind.SetClip:
                    clipCovers = Contains(Rounded(view.ToWindow(command.Rect.Intersect(new Rect(0, 0, CanvasView.Width, CanvasView.Height)))), area);
                    break;
                case DrawKind.ClearClip:
                    clipCovers = Contains(Rounded(canvas), area);
                    break;
                case DrawKind.Rectangle when clipCovers && PaintsOpaquely(command, view) && Contains(view.ToWindow(command.Rect), area):
                    last = i;
                    break;
            }
        }
        return last;
    }

    // Drawn as a plain quad in a colour without transparency: every pixel whose centre it covers takes that colour.
    private static bool PaintsOpaquely(in DrawCommand command, CanvasView view) =>
        command.CornerRadius * view.Scale <= DrawListRenderer.SquareCornerRadius && DrawListRenderer.ToColor(command.Color).A == 255;

    // Every pixel centre of the area lies inside the rectangle.
    private static bool Contains(Rect outer, Rect area) =>
        outer.X <= area.X && outer.Y <= area.Y && outer.Right >= area.Right && outer.Bottom >= area.Bottom;
}
