using Bloomquay.Ui;

namespace Bloomquay.Game;

/// <summary>
/// Whether the pots are being rearranged: the game controller's switch, made before the screens,
/// as the display, the main screen's buttons, the pots and the quest strip all read it.
/// </summary>
public sealed class RearrangeMode : IRearrangeMode
{
    public bool DragAndDropEnabled { get; set; }
}
