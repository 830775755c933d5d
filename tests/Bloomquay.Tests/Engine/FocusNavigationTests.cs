/*
 * Drives keyboard and gamepad focus through the headless host: a test queues a key or button, runs
 * one frame and reads which button the engine has focused. FocusOn reaches a starting button by
 * pressing Tab, so the other tests rest on the Tab order that the first one checks. Click
 * listeners add button names to a shared list, which shows whether a press really reached a
 * button. The dialog starts hidden, and tests show it to see the focus move into its scope and
 * back.
 */
using Bloomquay.Engine.Automation;
using Bloomquay.Engine.Input;
using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

/// <summary>
/// A screen of three lines of buttons: A B C along the top, D E below A and C, and F alone at
/// the bottom left; a dialog can cover them with its own two buttons.
/// </summary>
public sealed class FocusNavigationTests
{
    private readonly EngineFixture fixture = new();
    private readonly Dictionary<string, ButtonNode> buttons = new();
    private readonly List<string> pressed = new();
    private readonly PanelNode dialog;

    public FocusNavigationTests()
    {
        var root = fixture.Engine.Root;
        var screen = root.Add(new Node("Screen", 0, 0, 540, 960));
        // The buttons are added out of reading order and B sits 4 lower than A and C, so Tab order
        // can come neither from the tree nor from an exact match of y.
        foreach (var (name, x, y) in new[] { ("C", 400f, 100f), ("A", 40f, 100f), ("B", 220f, 104f), ("D", 40f, 300f), ("E", 400f, 300f), ("F", 40f, 600f) })
            buttons[name] = Button(screen, name, x, y);
        dialog = root.Add(new PanelNode("Dialog", 0, 0, 540, 960) { Shown = false, FocusScope = true });
        buttons["Yes"] = Button(dialog, "Yes", 60, 500);
        buttons["No"] = Button(dialog, "No", 300, 500);
    }

    private ButtonNode? Focused => fixture.Engine.Focus.Focused;

    [Fact]
    public void Nothing_is_focused_until_a_navigation_key_and_Tab_reads_the_lines_left_to_right_round_to_the_start()
    {
        fixture.Host.RunFrame();
        Assert.Null(Focused);
        // The ring's node does not exist until the focus is first used; the last assertion of this
        // test finds it in the tree.
        Assert.Null(fixture.Engine.FindNode(FocusRing.NodeName));

        var visited = new List<string>();
        // Six buttons take six presses and the seventh wraps to A. The hidden dialog's buttons are
        // not visited.
        for (int i = 0; i < 7; i++)
        {
            Press(Key.Tab);
            visited.Add(Focused!.Name);
        }
        Assert.Equal(["A", "B", "C", "D", "E", "F", "A"], visited);

        Press(Key.ShiftTab);
        Assert.Equal("F", Focused!.Name);
        Assert.True(fixture.Engine.FindNode(FocusRing.NodeName)!.IsVisibleInTree);
    }

    /// <summary>
    /// In the case of B and Down, D and E are equally far to the side: B's centre is at x 270,
    /// theirs at 90 and 450, both 180 away, and D wins. Where no button lies in the direction, as
    /// with C and Right, the focus stays.
    /// </summary>
    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("B", Key.Right, "C")]
    [InlineData("C", Key.Right, "C")]
    [InlineData("A", Key.Down, "D")]
    [InlineData("C", Key.Down, "E")]
    [InlineData("B", Key.Down, "D")]
    [InlineData("D", Key.Down, "F")]
    [InlineData("E", Key.Left, "D")]
    [InlineData("F", Key.Up, "D")]
    [InlineData("E", Key.Up, "C")]
    [InlineData("A", Key.Up, "A")]
    public void An_arrow_goes_to_the_nearest_button_that_way_preferring_one_in_line_and_stays_at_the_edge(string from, Key arrow, string to)
    {
        FocusOn(from);
        Press(arrow);
        Assert.Equal(to, Focused!.Name);
    }

    [Fact]
    public void The_gamepads_D_pad_moves_like_the_arrows_and_A_presses()
    {
        FocusOn("A");
        // The path is A, B, C and then down to E, one frame for each press.
        Press(GamepadButton.DPadRight);
        Press(GamepadButton.DPadRight);
        Press(GamepadButton.DPadDown);
        Assert.Equal("E", Focused!.Name);
        Press(GamepadButton.A);
        Assert.Equal(["E"], pressed);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_Space_press_the_focused_button_and_are_then_taken_from_the_frame(Key key)
    {
        bool seenAfter = false;
        // The listener gathers with |=, so one sighting of the key in any frame would fail the
        // test. It stays false only if the focus takes the key out of the input before listeners
        // run.
        fixture.Engine.AddFrameListener(new Listener(() => seenAfter |= fixture.Engine.Input.WasKeyPressed(key)));
        FocusOn("B");
        Press(key);
        Assert.Equal(["B"], pressed);
        Assert.False(seenAfter);
    }

    [Fact]
    public void Without_a_focus_Enter_is_left_to_the_game()
    {
        bool seen = false;
        // The counterpart of the test above: with nothing focused the key must still be there when
        // the listener runs.
        fixture.Engine.AddFrameListener(new Listener(() => seen |= fixture.Engine.Input.WasKeyPressed(Key.Enter)));
        Press(Key.Enter);
        Assert.True(seen);
        Assert.Empty(pressed);
    }

    [Fact]
    public void A_dialog_takes_the_focus_to_its_own_buttons_and_closing_it_gives_it_back()
    {
        FocusOn("E");
        dialog.BlocksPointer = true;
        dialog.Shown = true;
        fixture.Host.RunFrame();
        Assert.Equal("Yes", Focused!.Name);

        // Two presses go from Yes to No and back to Yes, so Tab goes round inside the dialog and
        // does not reach the screen behind it.
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("Yes", Focused!.Name);

        dialog.Shown = false;
        fixture.Host.RunFrame();
        Assert.Equal("E", Focused!.Name);
    }

    [Fact]
    public void A_focused_button_that_is_hidden_hands_the_focus_to_the_nearest_one()
    {
        FocusOn("E");
        buttons["E"].Shown = false;
        fixture.Host.RunFrame();
        // E's centre is (450, 330). C is 200 above it and D is 360 to its left, so C is the
        // nearest.
        Assert.Equal("C", Focused!.Name);
    }

    [Fact]
    public void A_dialog_whose_buttons_wait_keeps_the_focus_waiting_and_then_gives_it_back()
    {
        FocusOn("B");
        buttons["Yes"].Interactable = buttons["No"].Interactable = false;
        dialog.BlocksPointer = true;
        dialog.Shown = true;
        fixture.Host.RunFrame();
        // One frame after the dialog opens the old focus is still held, and some time within the
        // next 30 frames it is dropped, as the dialog has no button ready to take it.
        Assert.Equal("B", Focused!.Name);
        fixture.Host.RunFrames(30);
        Assert.Null(Focused);

        buttons["No"].Interactable = true;
        fixture.Host.RunFrame();
        Assert.Equal("No", Focused!.Name);

        dialog.Shown = false;
        fixture.Host.RunFrame();
        // B is remembered through the stretch without a focus and through the time on No, so
        // closing the dialog can still return to it.
        Assert.Equal("B", Focused!.Name);
    }

    [Fact]
    public void A_button_that_stops_being_interactable_keeps_the_focus_but_a_press_does_nothing()
    {
        FocusOn("B");
        buttons["B"].Interactable = false;
        Press(Key.Enter);
        Assert.Equal("B", Focused!.Name);
        Assert.Empty(pressed);
        // The disabled button still serves as the starting point for an arrow, so the player is
        // not stranded on it.
        Press(Key.Right);
        Assert.Equal("C", Focused!.Name);
    }

    [Fact]
    public void A_focused_still_screen_allocates_nothing_in_its_frames()
    {
        FocusOn("C");
        // A few frames run first so that one-time allocations after the focus moves are not
        // counted. The counter covers the current thread only, so the measure relies on the host
        // running its frames on the caller's thread.
        fixture.Host.RunFrames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Host.RunFrames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_pointer_puts_the_focus_away()
    {
        FocusOn("C");
        fixture.Tap(buttons["A"].WorldRect.Center.X, buttons["A"].WorldRect.Center.Y);
        Assert.Null(Focused);
        // The ring is hidden and not removed, so FindNode still finds it here, unlike before the
        // first focus.
        Assert.False(fixture.Engine.FindNode(FocusRing.NodeName)!.Shown);
        Assert.Equal(["A"], pressed);
    }

    [Fact]
    public void The_dump_marks_the_focused_node_and_a_script_expects_it()
    {
        FocusOn("D");
        var dump = System.Text.Json.JsonDocument.Parse(SceneDump.ToJson(fixture.Engine.Root, Focused)).RootElement;
        // Only nodes that carry the property are picked, so the dump must leave it out for the
        // others and not write it as false.
        var marked = dump.EnumerateArray().Where(node => node.TryGetProperty("focused", out _)).Select(node => node.GetProperty("path").GetString());
        Assert.Equal(["Screen/D"], marked);

        Assert.True(fixture.Host.RunScript("expect Screen/D focused").Succeeded);
        var result = fixture.Host.RunScript("key Tab\nexpect Screen/D focused");
        Assert.Equal("script:2: expect Screen/D focused: the focus is on Screen/E", result.Error);
    }

    [Fact]
    public void Moving_past_a_lists_edge_scrolls_it_a_row_and_the_focus_stays_in_view()
    {
        // The list is 200 high with rows of 100, so two of its six rows fit at a time and reaching
        // Row5 needs scrolling. Rows are renamed as they are bound to a cell, so a name tells
        // which cell a reused row shows.
        var list = fixture.Engine.Root.Add(new RecyclingList("List", 0, 700, 540, 200, 100,
            () => { var row = new Node("Row", 0, 0, 540, 100); Button(row, "RowButton", 40, 0); return row; },
            (row, cell) => row.Name = "Row" + cell));
        list.CellCount = 6;
        FocusOn("F");

        var rows = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            Press(Key.Down);
            rows.Add(Focused!.Parent!.Name);
            // The name alone would not show a missing scroll, so the focused button's centre must
            // also lie within the list.
            Assert.True(list.WorldRect.Contains(Focused.WorldRect.Center));
        }
        Assert.Equal(["Row0", "Row1", "Row2", "Row3", "Row4", "Row5"], rows);
        Assert.Equal(list.MaxScrollOffset, list.ScrollOffset);

        Press(Key.ShiftTab);
        Assert.Equal("Row4", Focused!.Parent!.Name);
    }

    [Fact]
    public void Past_a_lists_last_button_the_list_scrolls_back_to_where_it_was_and_the_focus_goes_on_below_it()
    {
        var list = fixture.Engine.Root.Add(new RecyclingList("List", 0, 700, 540, 200, 100,
            () => { var row = new Node("Row", 0, 0, 540, 100); Button(row, "RowButton", 40, 0); return row; },
            (row, cell) =>
            {
                // Binding sets both values for the cell at hand, because a reused row would
                // otherwise keep the state of the cell it showed before. Only cells 0 and 1 can be
                // pressed.
                row.Name = "Row" + cell;
                ((ButtonNode)row.GetChild(0)).Interactable = cell < 2;
            }));
        list.CellCount = 6;
        Button(fixture.Engine.Root, "Below", 40, 905);
        FocusOn("F");
        Press(Key.Down);
        Press(Key.Down);
        Assert.Equal("Row1", Focused!.Parent!.Name);

        Press(Key.Down);
        Assert.Equal("Below", Focused!.Name);
        // Rows 2 to 5 offer nothing to focus, so the step goes to the button below and the list
        // must be left at offset 0, not part way through the search.
        Assert.Equal(0, list.ScrollOffset);
        Press(Key.Up);
        Assert.Equal("Row1", Focused!.Parent!.Name);
    }

    private ButtonNode Button(Node parent, string name, float x, float y)
    {
        var button = parent.Add(new ButtonNode(name, x, y, 100, 60));
        button.AddClickListener(() => pressed.Add(name));
        return button;
    }

    /// <summary>
    /// Ten presses are enough to go once round the buttons on the screen. Nothing is pressed if the
    /// button already has the focus, and a button that Tab cannot reach fails the assertion here
    /// and not later in the test.
    /// </summary>
    private void FocusOn(string name)
    {
        for (int i = 0; i < 10 && Focused?.Name != name; i++) Press(Key.Tab);
        Assert.Equal(name, Focused?.Name);
    }

    /// <summary>
    /// The key is queued before the frame that reads it, so one call is exactly one step of the
    /// focus.
    /// </summary>
    private void Press(Key key)
    {
        fixture.Host.Input.PressKey(key);
        fixture.Host.RunFrame();
    }

    private void Press(GamepadButton button)
    {
        fixture.Host.Input.PressButton(button);
        fixture.Host.RunFrame();
    }

    private sealed class Listener(Action onFrame) : Bloomquay.Engine.IFrameListener
    {
        public void OnFrame(float deltaTime) => onFrame();
    }
}
