/*
 * Checks which node of the scene answers the back key, pressed as Escape or as B on the gamepad.
 * Handlers write their names into heard, and the constructor gives the root one too, so a press
 * that nothing else takes shows up as "root". PressBack puts the key into the host's input and
 * runs the one frame that delivers it.
 */
using Bloomquay.Engine;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

public sealed class BackKeyTests
{
    private readonly EngineFixture fixture = new();
    private readonly List<string> heard = new();

    public BackKeyTests() => fixture.Engine.Root.BackKeyHandler = () => heard.Add("root");

    [Fact]
    public void The_frontmost_shown_node_that_takes_the_back_key_gets_it_and_the_root_answers_last()
    {
        var root = fixture.Engine.Root;
        // Has no handler itself, so the search must go through it to reach Sheet.
        var dialogs = root.Add(new Node("Dialogs"));
        var sheet = dialogs.Add(Taker("Sheet"));
        var overlay = root.Add(Taker("Overlay"));
        var inner = overlay.Add(Taker("Inner"));
        // Inner has a handler but is hidden, so its parent Overlay gets the key.
        inner.Shown = false;

        PressBack();
        Assert.Equal(["Overlay"], heard);

        overlay.Shown = false;
        PressBack();
        Assert.Equal(["Overlay", "Sheet"], heard);

        sheet.Shown = false;
        PressBack();
        Assert.Equal(["Overlay", "Sheet", "root"], heard);

        // A frame without a new press must not deliver the last one again.
        fixture.Host.RunFrame();
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_still_keeps_the_key()
    {
        // Announced before the press, so that the host takes this exception as expected.
        fixture.Host.ExpectFailure<InvalidOperationException>("broken");
        fixture.Engine.Root.Add(new Node("Broken") { BackKeyHandler = () => throw new InvalidOperationException("broken") });

        PressBack();

        // The node counts as having taken the key although it threw; otherwise the root would have
        // been heard.
        Assert.Empty(heard);
    }

    [Fact]
    public void The_gamepads_B_is_the_back_key()
    {
        fixture.Host.Input.PressButton(GamepadButton.B);
        fixture.Host.RunFrame();
        Assert.Equal(["root"], heard);
    }

    private Node Taker(string name) => new(name) { BackKeyHandler = () => heard.Add(name) };

    private void PressBack()
    {
        fixture.Host.Input.PressKey(Key.Escape);
        fixture.Host.RunFrame();
    }
}
