namespace Bloomquay.Ui;

/// <summary>
/// The dialog manager's part in a scroll of the building under the tab panels: the flag a
/// scroll holds while it runs (the panels refuse to close meanwhile), and whether a tab panel is in front.
/// </summary>
public interface IFloorScrollState
{
    /// <summary>True while the building scrolls a floor into view above a panel.</summary>
    bool processing { get; set; }

    bool TabInFront { get; }
}
