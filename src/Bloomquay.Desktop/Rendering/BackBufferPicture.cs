using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// The window's picture kept in the window's own back buffer, swapped only to a new size: a frame draws
/// again only the parts it changed, straight onto it, and copies just those parts onto the window.
/// Drawn straight, every pixel is the one a whole frame on the window has. While the window changes
/// size under it, a frame is neither drawn nor shown, and the first one after is drawn whole.
/// </summary>
public sealed class BackBufferPicture(DrawListRenderer renderer, SubBufferCopy copy) : IWindowPicture
{
    private int width, height;

    public void Show(DrawList list, CanvasView view, ScreenDamage damage, bool showWhole = false, Action? beforeShown = null)
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        var window = new Rect(0, 0, windowWidth, windowHeight);
        // A new size gets a new back buffer, with nothing in it yet; the driver learns of the size at a swap.
        if (windowWidth != width || windowHeight != height)
        {
            Raylib.SwapScreenBuffer();
            damage.AddWhole();
        }
        width = windowWidth;
        height = windowHeight;
        if (windowWidth <= 0 || windowHeight <= 0 || copy.WindowSize() != (windowWidth, windowHeight))
        {
            width = height = 0;
            Raylib.PollInputEvents();
            return;
        }
        Raylib.BeginDrawing();
        if (damage.Whole)
            renderer.Render(list, view, [window], rowsFromTop: false);
        else if (!damage.IsEmpty)
            renderer.Render(list, view, damage.Areas, rowsFromTop: false);
        Rlgl.DrawRenderBatchActive();
        beforeShown?.Invoke();
        if (!copy.Copy(showWhole || damage.IsEmpty || damage.Whole ? [window] : damage.Areas, windowWidth, windowHeight))
            width = height = 0;
        // Where the swap would have read the window's events.
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
    }
}
