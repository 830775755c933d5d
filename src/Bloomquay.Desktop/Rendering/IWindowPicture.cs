using Bloomquay.Desktop.Window;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Desktop.Rendering;

/// <summary>The picture on the window, kept between frames so that a frame draws again only what it changed.</summary>
public interface IWindowPicture : IDisposable
{
    /// <summary>
    /// Draws the list again where the damage says, then shows the frame on the window: all of it when
    /// <paramref name="showWhole"/> or when nothing was damaged (the window may have been uncovered).
    /// <paramref name="beforeShown"/> runs when the frame is drawn and not yet shown, while the
    /// screen's pixels can be read.
    /// </summary>
    void Show(DrawList list, CanvasView view, ScreenDamage damage, bool showWhole = false, Action? beforeShown = null);
}
