using System.Numerics;

namespace Bloomquay.Engine.Input;

/// <summary>
/// What the host saw since the previous frame: the pointer in canvas units, its button, the wheel,
/// the keys and gamepad buttons pressed and the window's lifecycle. The host fills it, hands it to
/// <see cref="EngineLoop.Frame"/>, then calls <see cref="EndFrame"/> before filling the next.
/// </summary>
public sealed class InputFrame
{
    private readonly List<Key> keysPressed = new();
    private readonly List<GamepadButton> buttonsPressed = new();

    public Vector2 PointerPosition { get; set; }

    /// <summary>The pointer's button is down now.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The button went down during this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The button went up during this frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>Wheel turn of this frame in notches; positive: away from the user (scrolls up).</summary>
    public float Wheel { get; set; }

    /// <summary>The app went to the background (minimised): pause and focus-lost notifications.</summary>
    public bool EnteredBackground { get; set; }

    /// <summary>The app came back: resume and focus notifications.</summary>
    public bool ReturnedToForeground { get; set; }

    /// <summary>The window's close button was pressed.</summary>
    public bool QuitRequested { get; set; }

    public void PressKey(Key key) => keysPressed.Add(key);

    public bool WasKeyPressed(Key key) => keysPressed.Contains(key);

    /// <summary>The keys pressed this frame, in the order they were pressed.</summary>
    public IReadOnlyList<Key> KeysPressed => keysPressed;

    public void PressButton(GamepadButton button) => buttonsPressed.Add(button);

    public bool WasButtonPressed(GamepadButton button) => buttonsPressed.Contains(button);

    /// <summary>The gamepad's buttons pressed this frame, in the order they were pressed.</summary>
    public IReadOnlyList<GamepadButton> ButtonsPressed => buttonsPressed;

    /// <summary>The engine answered the key (the focus took Enter): what runs after it no longer sees it.</summary>
    internal void Take(Key key) => keysPressed.RemoveAll(pressed => pressed == key);

    internal void Take(GamepadButton button) => buttonsPressed.RemoveAll(pressed => pressed == button);

    /// <summary>Forgets this frame's events; the pointer keeps its place and its held state.</summary>
    public void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        keysPressed.Clear();
        buttonsPressed.Clear();
        EnteredBackground = false;
        ReturnedToForeground = false;
        QuitRequested = false;
    }
}
