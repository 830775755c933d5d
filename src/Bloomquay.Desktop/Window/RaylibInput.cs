using Bloomquay.Engine.Input;
using Raylib_cs;

namespace Bloomquay.Desktop.Window;

/// <summary>Reads the mouse, the wheel, the keys, the gamepad and the window's state into the engine's input record.</summary>
public sealed class RaylibInput
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape, [KeyboardKey.Enter] = Key.Enter, [KeyboardKey.KpEnter] = Key.Enter, [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Backspace] = Key.Backspace, [KeyboardKey.Up] = Key.Up, [KeyboardKey.Down] = Key.Down, [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right, [KeyboardKey.PageUp] = Key.PageUp, [KeyboardKey.PageDown] = Key.PageDown, [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End, [KeyboardKey.F1] = Key.F1, [KeyboardKey.F2] = Key.F2, [KeyboardKey.F3] = Key.F3, [KeyboardKey.F4] = Key.F4,
        [KeyboardKey.F5] = Key.F5, [KeyboardKey.F6] = Key.F6, [KeyboardKey.F7] = Key.F7, [KeyboardKey.F8] = Key.F8, [KeyboardKey.F9] = Key.F9,
        [KeyboardKey.F10] = Key.F10, [KeyboardKey.F11] = Key.F11, [KeyboardKey.F12] = Key.F12, [KeyboardKey.One] = Key.D1,
        [KeyboardKey.Two] = Key.D2, [KeyboardKey.Three] = Key.D3, [KeyboardKey.M] = Key.M,
    };

    // Held, these repeat as a text field's keys do, so the focus runs along a row.
    private static readonly (Key Key, KeyboardKey Raylib)[] RepeatingKeys =
    [
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
    ];

    private readonly RaylibGamepad gamepad = new();
    private bool minimised;

    /// <summary>The window's own events: minimising and restoring, and the close button.</summary>
    public void ReadWindow(InputFrame input)
    {
        var now = Raylib.IsWindowMinimized();
        // Only a change is reported: shown, minimised, minimised, shown sets EnteredBackground on
        // the second call and ReturnedToForeground on the fourth.
        if (now && !minimised)
            input.EnteredBackground = true;
        if (!now && minimised)
            input.ReturnedToForeground = true;
        minimised = now;
        // GameWindow.Open unsets Raylib's exit key, so Escape arrives as a key press instead.
        if (Raylib.WindowShouldClose())
            input.QuitRequested = true;
    }

    /// <summary>The player's pointer, keys and gamepad, the pointer mapped into the canvas.</summary>
    public void ReadPlayer(InputFrame input, CanvasView view, float deltaTime)
    {
        input.PointerPosition = view.ToCanvas(Raylib.GetMousePosition());
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed |= Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased |= Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.Wheel += Raylib.GetMouseWheelMove();
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        // From raylib's queue of presses: a key pressed and let go between two frames still counts,
        // and so does a Shift pressed before the Tab in that time (a quick chord).
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (pressed is KeyboardKey.LeftShift or KeyboardKey.RightShift)
                shift = true;
            else if (pressed == KeyboardKey.Tab)
                input.PressKey(shift ? Key.ShiftTab : Key.Tab);
            else if (Keys.TryGetValue(pressed, out var key))
                input.PressKey(key);
        }
        foreach (var (key, raylibKey) in RepeatingKeys)
            if (Raylib.IsKeyPressedRepeat(raylibKey))
                input.PressKey(key);
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            input.PressKey(shift ? Key.ShiftTab : Key.Tab);
        // "?" by the character typed, wherever the keyboard's layout puts it.
        for (int typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
            if (typed == '?')
                input.PressKey(Key.Question);
        gamepad.Read(input, deltaTime);
    }
}
