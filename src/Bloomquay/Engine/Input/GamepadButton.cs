namespace Bloomquay.Engine.Input;

/// <summary>The gamepad's buttons the game answers; the host turns the left stick into the D-pad's.</summary>
public enum GamepadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,

    /// <summary>The lower face button: presses what has the focus.</summary>
    A,

    /// <summary>The right face button: the back key.</summary>
    B,
    LeftShoulder,
    RightShoulder,
    Start,
}
