using System.Numerics;

namespace Bloomquay.Ui;

/// <summary>
/// The dialog manager as a tab panel (flowers, boosters, store) sees it: whether the floors are
/// scrolling under the panel, the size the three panels share, and the floor kept in view.
/// </summary>
public interface ITabPanelHost : INearestFloor
{
    /// <summary>True while a floor scroll is under way; the panels refuse to close meanwhile.</summary>
    bool processing { get; }

    /// <summary>The flower list's size, which the other two panels take; null before it exists.</summary>
    Vector2? SharedTabSize();
}
