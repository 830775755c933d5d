/*
 * Feeds stick positions to StickDirections frame by frame and counts the directional presses that
 * come out. The stick object carries its held state from one Read to the next, so a test that
 * checks repeats or release keeps the same instance throughout.
 */
using Bloomquay.Engine.Input;

namespace Bloomquay.Tests.Engine;

public sealed class StickDirectionsTests
{
    private const float Frame = 1f / 60;

    [Theory]
    [InlineData(0.9f, 0.1f, GamepadButton.DPadRight)]
    [InlineData(-0.6f, 0.4f, GamepadButton.DPadLeft)]
    [InlineData(0.2f, 0.7f, GamepadButton.DPadDown)]
    [InlineData(0.5f, -0.55f, GamepadButton.DPadUp)]
    public void A_push_past_half_way_presses_the_stronger_axis_once(float x, float y, GamepadButton expected)
    {
        var stick = new StickDirections();
        Assert.Equal([expected], Presses(stick, x, y, frames: 1));
        // 20 frames are a third of a second, short of the first repeat at 0.45 s.
        Assert.Empty(Presses(stick, x, y, frames: 20));
    }

    [Theory]
    [InlineData(0.4f, 0f)]
    [InlineData(0f, -0.45f)]
    [InlineData(float.NaN, 1f)]
    public void A_small_or_unreadable_deflection_presses_nothing(float x, float y) =>
        Assert.Empty(Presses(new StickDirections(), x, y, frames: 120));

    [Fact]
    public void Held_it_repeats_after_a_pause_and_comes_back_only_past_the_release_point()
    {
        var stick = new StickDirections();
        // At once, after 0.45 s, then every 0.15 s: at 0, 0.45, 0.6 and 0.75 s in the first 0.8 s.
        Assert.Equal(4, Presses(stick, 1, 0, frames: 48).Count);

        // Easing off to 0.4 keeps it held; back under 0.3 and out again presses anew.
        Presses(stick, 0.4f, 0, frames: 1);
        // 0.4 lies above the release point, so the stick still counts as held and pushing out
        // again is no new press.
        Assert.Empty(Presses(stick, 0.9f, 0, frames: 1));
        Presses(stick, 0.1f, 0, frames: 1);
        Assert.Single(Presses(stick, 0.9f, 0, frames: 1));
    }

    private static List<GamepadButton> Presses(StickDirections stick, float x, float y, int frames)
    {
        var pressed = new List<GamepadButton>();
        for (int i = 0; i < frames; i++)
        {
            // A new frame for each read, so a press is counted only in the frame that made it.
            var input = new InputFrame();
            stick.Read(x, y, Frame, input);
            pressed.AddRange(Enum.GetValues<GamepadButton>().Where(input.WasButtonPressed));
        }
        return pressed;
    }
}
