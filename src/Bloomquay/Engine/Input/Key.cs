namespace Bloomquay.Engine.Input;

/// <summary>
/// Keys the game and its scripts know. Escape is the phone's back key; ShiftTab is Tab with Shift
/// held and Question the "?" key, as the host reports them.
/// </summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    ShiftTab,
    Up,
    Down,
    Left,
    Right,
    PageUp,
    PageDown,
    Home,
    End,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    D1,
    D2,
    D3,
    M,
    Question,
}
