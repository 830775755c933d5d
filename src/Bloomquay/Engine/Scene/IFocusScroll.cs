namespace Bloomquay.Engine.Scene;

/// <summary>
/// A scrolling window that keyboard and gamepad focus can move through: it reveals what lies past
/// its edge and keeps the focused node inside its window. Both act at once, within the call.
/// </summary>
public interface IFocusScroll
{
    /// <summary>Scrolls about one row down (1) or up (-1); false when already at that end or not scrollable now.</summary>
    bool ScrollStep(int direction);

    /// <summary>Scrolls as little as needed for the canvas rectangle to lie inside the window, as far as the content allows.</summary>
    void KeepInView(Rect rect);

    /// <summary>How far the window is scrolled; set back when scrolling on found nothing to press.</summary>
    float Position { get; set; }
}
