/*
 * Checks which node receives the pointer and which events follow from a press, a move and a
 * release. The constructor puts one button with a picture on the screen and counts its clicks.
 * Tests drive it through the fixture, where Pointer sets the input and runs one frame and Tap is a
 * press frame followed by a release frame. The order of those frames matters, because clicks,
 * drags and enter or leave depend on where the pointer was before.
 */
using System.Numerics;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

public sealed class PointerRoutingTests
{
    private readonly EngineFixture fixture = new();
    private readonly ButtonNode button;
    private int clicks;

    public PointerRoutingTests()
    {
        button = fixture.Engine.Root.Add(new ButtonNode("Button", 100, 100, 200, 80));
        // The picture covers the whole button, so a tap lands on the child and the click still has
        // to reach its parent.
        button.Add(new ImageNode("Picture", 0, 0, 200, 80));
        button.AddClickListener(() => clicks++);
    }

    [Fact]
    public void A_tap_on_a_buttons_picture_clicks_the_button_once()
    {
        fixture.Tap(150, 120);
        Assert.Equal(1, clicks);
        fixture.Tap(10, 10);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Hidden_or_not_interactable_buttons_ignore_taps(bool shown, bool interactable)
    {
        button.Shown = shown;
        button.Interactable = interactable;
        fixture.Tap(150, 120);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_panel_over_the_button_takes_the_tap_and_a_release_elsewhere_does_not_click()
    {
        // Added after the button and covering it, so the overlay is in front and takes the tap
        // without having a handler.
        var overlay = fixture.Engine.Root.Add(new PanelNode("Overlay", 0, 0, 540, 960));
        fixture.Tap(150, 120);
        Assert.Equal(0, clicks);

        overlay.Shown = false;
        fixture.Pointer(150, 120, press: true);
        Assert.True(button.IsHeld);
        // A null press only moves the pointer and leaves the button state as it was, so the press
        // is still held when the release comes at a point off the button.
        fixture.Pointer(400, 400, press: null);
        fixture.Pointer(400, 400, press: false);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_frame_goes_on()
    {
        // One expectation covers both failures below, because each message contains the word
        // broken.
        fixture.Host.ExpectFailure<InvalidOperationException>("broken");
        button.Pointer.Down += _ => throw new InvalidOperationException("broken handler");
        button.AddClickListener(() => throw new InvalidOperationException("broken listener"));
        button.AddClickListener(() => clicks += 10);
        fixture.Tap(150, 120);
        // The constructor's listener adds 1 and the last one adds 10, so neither the failed Down
        // handler nor the failed listener stopped the rest.
        Assert.Equal(11, clicks);
    }

    [Fact]
    public void Scaled_parents_move_the_hit_area()
    {
        var holder = fixture.Engine.Root.Add(new Node("Holder", 0, 0, 540, 960) { Pivot = Vector2.Zero, Scale = new Vector2(2, 2) });
        var small = holder.Add(new ButtonNode("Small", 10, 10, 20, 20));
        int hits = 0;
        small.AddClickListener(() => hits++);
        // This point lies in the unscaled area from 10 to 30, but doubling moves the button to 20
        // to 60, so it must miss.
        fixture.Tap(15, 15);
        Assert.Equal(0, hits);
        fixture.Tap(50, 50);
        Assert.Equal(1, hits);
        Assert.Equal(new Bloomquay.Engine.Rect(20, 20, 40, 40), small.WorldRect);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_cancels_the_click_and_drops_on_the_target_under_the_pointer()
    {
        var log = new List<string>();
        var handle = button.Add(new Node("Handle", 0, 0, 200, 80) { BlocksPointer = true });
        handle.Pointer.DragBegin += _ => log.Add("begin");
        handle.Pointer.Drag += info => log.Add($"move {info.Delta.Y}");
        handle.Pointer.DragEnd += _ => log.Add("end");
        var target = fixture.Engine.Root.Add(new ImageNode("Target", 100, 400, 200, 80));
        target.Pointer.Drop += info => log.Add("drop " + info.Dragged!.Name);

        fixture.Pointer(150, 120, press: true);
        // Five units from the press is still within the threshold, so no drag event may come yet.
        fixture.Pointer(150, 125, press: null);
        Assert.Empty(log);
        fixture.Pointer(150, 140, press: null);
        fixture.Pointer(150, 420, press: null);
        fixture.Pointer(150, 420, press: false);

        // The first move is 140 - 125 = 15, counted from the previous frame and not from the press
        // at 120; the next is 420 - 140 = 280. The target hears of the drop before the handle
        // hears of the end.
        Assert.Equal(["begin", "move 15", "move 280", "drop Handle", "end"], log);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Enter_and_leave_follow_the_pointer_and_down_and_up_reach_the_node()
    {
        var log = new List<string>();
        button.Pointer.Enter += _ => log.Add("enter");
        button.Pointer.Leave += _ => log.Add("leave");
        button.Pointer.Down += _ => log.Add("down");
        button.Pointer.Up += _ => log.Add("up");

        fixture.Pointer(150, 120, press: true);
        fixture.Pointer(5, 5, press: null);
        fixture.Pointer(150, 120, press: null);
        fixture.Pointer(150, 120, press: false);

        // Entering comes before the press within the same frame. Leaving while held does not end
        // the press, so the release after coming back still sends up.
        Assert.Equal(["enter", "down", "leave", "enter", "up"], log);
    }

    [Fact]
    public void Children_of_a_clipping_node_are_not_hit_outside_it()
    {
        var window = fixture.Engine.Root.Add(new Node("Window", 0, 500, 540, 100) { ClipChildren = true });
        // On the canvas the button spans y 650 to 750, but the window ends at 600, so the tap at
        // 700 falls on the button's rectangle outside the visible part.
        var inside = window.Add(new ButtonNode("Low", 0, 150, 540, 100));
        int hits = 0;
        inside.AddClickListener(() => hits++);
        fixture.Tap(270, 700);
        Assert.Equal(0, hits);
    }
}
