using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// The window's picture kept in the window's own back buffer, which is never swapped: a frame draws
/// again only the parts it changed, straight onto it, and copies just those parts onto the window.
/// Drawn straight, every pixel is the one a whole frame on the window has.
/// </summary>
public sealed class BackBufferPicture(DrawListRenderer renderer, SubBufferCopy copy) : IWindowPicture
{
    private int width, height;

    public void Show(DrawList list, CanvasView view, ScreenDamage damage, bool showWhole = false, Action? beforeShown = null)
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        var window = new Rect(0, 0, windowWidth, windowHeight);
        // A new size gets a new back buffer, with nothing in it yet.
        if (windowWidth != width || windowHeight != height)
            damage.AddWhole();
        width = windowWidth;
        height = windowHeight;
        if (windowWidth <= 0 || windowHeight <= 0)
            return;
        Raylib.BeginDrawing();
        if (damage.Whole)
            renderer.Render(list, view, [window], rowsFromTop: false);
        else if (!damage.IsEmpty)
            renderer.Render(list, view, damage.Areas, rowsFromTop: false);
        Rlgl.DrawRenderBatchActive();
        beforeShown?.Invoke();
        if (showWhole || damage.IsEmpty || damage.Whole)
            copy.Copy(window, windowHeight);
        else
            foreach (var area in damage.Areas)
                if (area.Intersect(window) is { Width: > 0, Height: > 0 } shown)
                    copy.Copy(shown, windowHeight);
        // Where the swap would have read the window's events.
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
    }
}
