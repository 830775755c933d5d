/*
 * Tests a RecyclingList of ten rows, each 200 high, in a window 700 high, so the content is 2000
 * high and the offset runs from 0 to 1300. The constructor builds the list on a fresh engine, and
 * CreateRow and ShowRow count how often the list calls them. Each test then moves the list by
 * code, wheel, pointer or tween, runs frames on the fixture's host where time must pass, and reads
 * back the offset, the held rows and the callbacks. xUnit makes a new instance for each test, so
 * no counter or scroll position carries over.
 */
using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

public sealed class RecyclingListTests
{
    private const int Floors = 10;
    private const float RowHeight = 200;

    private readonly EngineFixture fixture = new();
    private readonly RecyclingList list;
    private int created;
    private int shows;

    public RecyclingListTests()
    {
        list = fixture.Engine.Root.Add(new RecyclingList("Floors", 0, 100, 540, 700, RowHeight, CreateRow, ShowRow));
        list.CellCount = Floors;
    }

    /// <summary>
    /// ShowRow looks the Label child up by name, so a row built without it would fail on its first
    /// showing. The name Row lasts only until ShowRow overwrites it.
    /// </summary>
    private Node CreateRow()
    {
        created++;
        var row = new ButtonNode("Row", 0, 0, 540, RowHeight);
        row.Add(new TextNode("Label", 0, 0, 540, RowHeight));
        return row;
    }

    // Cell n shows floor Floors - n: the top floor first.
    private void ShowRow(Node row, int cell)
    {
        shows++;
        row.Name = "Floor" + (Floors - cell);
        ((TextNode)row.Child("Label")!).Text = (Floors - cell).ToString();
    }

    /// <summary>
    /// At offset 0 the window shows 700 / 200 = 3.5 rows, so cells 0 to 3 are held and floor 1, in
    /// cell 9, has no node to find. No frame is run first: setting CellCount is enough.
    /// </summary>
    [Fact]
    public void Holds_only_the_cells_in_its_window_named_by_the_floor_they_show()
    {
        Assert.Equal(4, list.HeldCellCount);
        Assert.Equal(4, created);
        Assert.Equal(["Floor10", "Floor9", "Floor8", "Floor7"], HeldNames());
        Assert.NotNull(fixture.Engine.FindNode("Floors/Floor9"));
        Assert.Null(fixture.Engine.FindNode("Floors/Floor1"));
    }

    /// <summary>
    /// Cell 9 starts at 1800 but stops at the end, 2000 - 700 = 1300. Cell 3 starts at 600 and
    /// centring takes off (700 - 200) / 2 = 250, which gives 350. Cells 42 and -3 are clamped to 9
    /// and 0. The longest way, 1300 at 2500 a second, takes 0.52 seconds, well inside the two that
    /// are run.
    /// </summary>
    [Theory]
    [InlineData(9, ScrollAlign.Top, 1300f)]
    [InlineData(5, ScrollAlign.Top, 1000f)]
    [InlineData(3, ScrollAlign.Centre, 350f)]
    [InlineData(42, ScrollAlign.Top, 1300f)]
    [InlineData(-3, ScrollAlign.Top, 0f)]
    public void Scroll_to_cell_ends_on_the_cell_and_calls_back_once(int cell, ScrollAlign align, float offset)
    {
        int calls = 0;
        list.ScrollToCell(cell, 2500, () => calls++, align);
        fixture.Host.RunSeconds(2);
        Assert.Equal(offset, list.ScrollOffset);
        Assert.Equal(1, calls);
        Assert.False(list.IsScrollingToCell);
        int clamped = Math.Clamp(cell, 0, Floors - 1);
        Assert.NotNull(list.CellFor(clamped));
        Assert.Equal("Floor" + (Floors - clamped), list.CellFor(clamped)!.Name);
    }

    /// <summary>
    /// The way of 1300 at 2600 a second takes 0.5 seconds, so the callback is still due at 0.4 and
    /// has come at 0.51. A window between row edges touches five rows, and the range allows one
    /// more; without reuse, passing all ten cells would create ten.
    /// </summary>
    [Fact]
    public void Scrolling_takes_the_time_its_speed_gives_and_reuses_rows()
    {
        int calls = 0;
        list.ScrollToCell(9, 2600, () => calls++);
        fixture.Host.RunSeconds(0.4);
        Assert.Equal(0, calls);
        fixture.Host.RunSeconds(0.11);
        Assert.Equal(1, calls);
        Assert.Equal(["Floor4", "Floor3", "Floor2", "Floor1"], HeldNames());
        Assert.InRange(created, 4, 6);
        Assert.Equal("1", ((TextNode)fixture.Engine.FindNode("Floors/Floor1/Label")!).Text);
    }

    /// <summary>
    /// The first scroll would need 1.3 seconds in all, so the two seconds after the replacement are
    /// long enough to expose its callback if it were still alive.
    /// </summary>
    [Fact]
    public void A_new_scroll_replaces_the_one_under_way_whose_callback_never_comes()
    {
        var calls = new List<int>();
        list.ScrollToCell(9, 1000, () => calls.Add(9));
        fixture.Host.RunSeconds(0.2);
        list.ScrollToCell(0, 1000, () => calls.Add(0));
        fixture.Host.RunSeconds(2);
        Assert.Equal([0], calls);
    }

    [Fact]
    public void Fewer_cells_release_the_rows_beyond_the_end_and_no_cells_hold_nothing()
    {
        // Starting from the far end matters: three rows are only 600 high, less than the window,
        // so the offset must fall from 1300 to 0 and the rows held for the last cells must go.
        list.JumpToCell(9);
        list.CellCount = 3;
        Assert.Equal(0, list.ScrollOffset);
        Assert.Equal(3, list.HeldCellCount);
        Assert.Equal(["Floor10", "Floor9", "Floor8"], HeldNames());
        Assert.Null(fixture.Engine.FindNode("Floors/Floor1"));

        list.CellCount = 0;
        int calls = 0;
        // With no cells there is nowhere to scroll, yet the callback still comes by the next
        // frame, so game code waiting on it does not hang.
        list.ScrollToCell(4, 1000, () => calls++);
        fixture.Host.RunFrame();
        Assert.Equal(0, list.HeldCellCount);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Moving the content down by 150 reads as an offset of -150, outside the range from 0. The
    /// list leaves it there while scrolling is off and pulls it back once scrolling is on.
    /// </summary>
    [Fact]
    public void Content_moved_by_the_game_with_scrolling_off_stays_and_springs_back_once_scrolling_is_on()
    {
        list.ScrollingEnabled = false;
        fixture.Engine.Tweens.MoveY(list.Content, list.Content.WorldPosition.Y + 150, 0.3f);
        fixture.Host.RunSeconds(0.5);
        Assert.Equal(-150, list.ScrollOffset, 2);

        list.ScrollingEnabled = true;
        fixture.Host.RunSeconds(1);
        Assert.Equal(0, list.ScrollOffset);
    }

    [Fact]
    public void Refresh_hands_every_held_cell_its_number_again()
    {
        // Filling the list in the constructor has already raised the count, so it is cleared to
        // count the refresh alone.
        shows = 0;
        list.RefreshCells();
        Assert.Equal(4, shows);
    }

    [Fact]
    public void Wheel_scrolls_within_the_ends_only_while_scrolling_is_enabled()
    {
        fixture.Host.Input.PointerPosition = new System.Numerics.Vector2(270, 400);
        fixture.Host.Input.Wheel = -3;
        fixture.Host.RunFrame();
        Assert.Equal(3 * list.WheelStep, list.ScrollOffset);

        // Ten notches up outweigh the three down, so the offset has to stop at 0 and not pass it.
        fixture.Host.Input.Wheel = 10;
        fixture.Host.RunFrame();
        Assert.Equal(0, list.ScrollOffset);

        list.ScrollingEnabled = false;
        fixture.Host.Input.Wheel = -3;
        fixture.Host.RunFrame();
        Assert.Equal(0, list.ScrollOffset);
    }

    [Fact]
    public void A_drag_over_a_row_scrolls_the_list_coasts_on_and_does_not_tap_the_row()
    {
        int taps = 0;
        ((ButtonNode)list.HeldCell(1)).AddClickListener(() => taps++);
        fixture.Pointer(270, 500, press: true);
        // Ten moves of 30 carry the pointer 300 up, which is why the offset at release is expected
        // from 300.
        for (int i = 1; i <= 10; i++) fixture.Pointer(270, 500 - i * 30, press: null);
        fixture.Pointer(270, 200, press: false);
        float released = list.ScrollOffset;
        Assert.InRange(released, 300, 340);

        fixture.Host.RunSeconds(1);
        Assert.True(list.ScrollOffset > released + 50, $"coasted to {list.ScrollOffset}");
        Assert.True(list.ScrollOffset <= list.MaxScrollOffset);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void Dragged_past_the_top_it_springs_back()
    {
        fixture.Pointer(270, 300, press: true);
        for (int i = 1; i <= 5; i++) fixture.Pointer(270, 300 + i * 40, press: null);
        fixture.Pointer(270, 500, press: false);
        Assert.True(list.ScrollOffset < 0);
        fixture.Host.RunSeconds(1);
        Assert.Equal(0, list.ScrollOffset);
    }

    /// <summary>
    /// Names come in the list's own holding order, so the comparisons also check that cells are
    /// held from top to bottom.
    /// </summary>
    private List<string> HeldNames()
    {
        var names = new List<string>();
        for (int i = 0; i < list.HeldCellCount; i++) names.Add(list.HeldCell(i).Name);
        return names;
    }
}
