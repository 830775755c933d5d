namespace Bloomquay.Ui;

/// <summary>Every shortcut of the keyboard and every button of the gamepad, as the key list shows them.</summary>
public static class KeyListTexts
{
    public static readonly (string Keys, string Meaning)[] Keyboard =
    [
        ("Tab, Shift+Tab", "move the focus on or back"),
        ("Arrows", "move the focus that way"),
        ("Enter, Space", "press the focused button"),
        ("Escape", "back"),
        ("1  2  3", "flowers, boosters, store"),
        ("M", "sound on or off"),
        ("Space", "tap the pot under the mouse"),
        ("Enter", "the front dialog's main button"),
        ("F11", "full screen"),
        ("?  F1", "this list"),
    ];

    public static readonly (string Keys, string Meaning)[] Gamepad =
    [
        ("D-pad, left stick", "move the focus"),
        ("A", "press the focused button"),
        ("B", "back"),
        ("LB  RB", "the tab on the left or right"),
        ("Start", "settings"),
    ];
}
