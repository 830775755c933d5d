using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>The mark of a selected tab: a white bar with a dark edge along its foot, a shape that does not rely on colour.</summary>
public static class TabMark
{
    public const string NodeName = "Selected";

    /// <summary>Adds the mark to the tab, hidden.</summary>
    public static Node Add(ButtonNode tab)
    {
        float width = tab.Size.X - 36, top = tab.Size.Y - 13;
        var mark = Widgets.Panel(tab, NodeName, new Rect(18, top, width, 9), Palette.DarkText, 4.5f);
        Widgets.Panel(mark, "Bar", new Rect(1.5f, 1.5f, width - 3, 6), Palette.Text, 3);
        mark.Shown = false;
        return mark;
    }
}
