using Bloomquay.Engine.Input;
using Bloomquay.Platform;
using Raylib_cs;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// Reads the first gamepad raylib reports into the engine's buttons, looking again every frame so
/// one plugged in (or pulled out) mid-game is taken up at once: the D-pad, the left stick as the
/// D-pad, A and B, the shoulder buttons and Start.
/// </summary>
public sealed class RaylibGamepad
{
    // raylib keeps up to four.
    private const int Slots = 4;

    private static readonly (Engine.Input.GamepadButton Button, RaylibButton Raylib)[] Buttons =
    [
        (Engine.Input.GamepadButton.DPadUp, RaylibButton.LeftFaceUp), (Engine.Input.GamepadButton.DPadDown, RaylibButton.LeftFaceDown),
        (Engine.Input.GamepadButton.DPadLeft, RaylibButton.LeftFaceLeft), (Engine.Input.GamepadButton.DPadRight, RaylibButton.LeftFaceRight),
        (Engine.Input.GamepadButton.A, RaylibButton.RightFaceDown), (Engine.Input.GamepadButton.B, RaylibButton.RightFaceRight),
        (Engine.Input.GamepadButton.LeftShoulder, RaylibButton.LeftTrigger1), (Engine.Input.GamepadButton.RightShoulder, RaylibButton.RightTrigger1),
        (Engine.Input.GamepadButton.Start, RaylibButton.MiddleRight),
    ];

    private readonly StickDirections stick = new();
    private int slot = -1;

    public void Read(InputFrame input, float deltaTime)
    {
        int now = FirstAvailable();
        if (now != slot) Announce(now);
        slot = now;
        if (slot < 0) return;
        foreach (var (button, raylib) in Buttons)
            if (Raylib.IsGamepadButtonPressed(slot, raylib))
                input.PressButton(button);
        stick.Read(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY), deltaTime, input);
    }

    private static int FirstAvailable()
    {
        for (int i = 0; i < Slots; i++)
            if (Raylib.IsGamepadAvailable(i))
                return i;
        return -1;
    }

    private static void Announce(int now) =>
        GameLog.Debug(now < 0 ? "gamepad disconnected" : $"gamepad connected: {Raylib.GetGamepadName_(now)}");
}
