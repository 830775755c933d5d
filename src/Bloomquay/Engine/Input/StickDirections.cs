namespace Bloomquay.Engine.Input;

/// <summary>
/// Turns a stick's deflection into D-pad presses: one press when it is pushed past
/// <see cref="PushedAt"/> along its stronger axis, then repeats while it is held there, as a held
/// key repeats. It must come back under <see cref="ReleasedAt"/> before the same way presses anew,
/// so a stick resting near the threshold does not chatter.
/// </summary>
public sealed class StickDirections
{
    public const float PushedAt = 0.5f, ReleasedAt = 0.3f;
    public const float FirstRepeatSeconds = 0.45f, RepeatSeconds = 0.15f;

    private GamepadButton? held;
    private float untilRepeat;

    /// <param name="x">Left -1 to right 1.</param>
    /// <param name="y">Up -1 to down 1, as the host's gamepads report it.</param>
    public void Read(float x, float y, float deltaTime, InputFrame input)
    {
        if (held is { } direction && Strength(direction, x, y) >= ReleasedAt)
        {
            untilRepeat -= deltaTime;
            if (untilRepeat > 0) return;
            untilRepeat += RepeatSeconds;
            input.PressButton(direction);
            return;
        }
        held = null;
        if (float.IsNaN(x) || float.IsNaN(y) || MathF.Max(MathF.Abs(x), MathF.Abs(y)) < PushedAt) return;
        var pushed = MathF.Abs(x) >= MathF.Abs(y)
            ? x > 0 ? GamepadButton.DPadRight : GamepadButton.DPadLeft
            : y > 0 ? GamepadButton.DPadDown : GamepadButton.DPadUp;
        held = pushed;
        untilRepeat = FirstRepeatSeconds;
        input.PressButton(pushed);
    }

    private static float Strength(GamepadButton direction, float x, float y) => direction switch
    {
        GamepadButton.DPadRight => x,
        GamepadButton.DPadLeft => -x,
        GamepadButton.DPadDown => y,
        _ => -y,
    };
}
