namespace Bloomquay.Ui;

/// <summary>
/// Whether the pots are being rearranged: one switch made before the screens, which the display,
/// the main screen's buttons, the pots and the quest strip all read.
/// </summary>
public sealed class RearrangeMode : IRearrangeMode
{
    public bool DragAndDropEnabled { get; set; }
}
