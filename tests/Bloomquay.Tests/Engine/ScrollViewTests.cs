/*
 * Tests a ScrollView that stacks its rows: 27 rows of 100 with gaps of 10 below a top padding of
 * 5, in a window 500 high. Row n therefore starts at 5 + n * 110. Layout is done in a frame, so
 * the constructor runs one after adding the rows, and a test that hides a row runs another before
 * it measures.
 */
using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

public sealed class ScrollViewTests
{
    private readonly EngineFixture fixture = new();
    private readonly ScrollView view;

    public ScrollViewTests()
    {
        view = fixture.Engine.Root.Add(new ScrollView("Plants", 0, 200, 540, 500) { Spacing = 10, PaddingTop = 5 });
        for (int key = 0; key < 27; key++) view.Content.Add(new ButtonNode("Row" + key, 0, 0, 540, 100));
        fixture.Host.RunFrame();
    }

    /// <summary>
    /// All rows give 5 + 2700 + 260 = 2965. Hiding Row1 takes away its height and one gap, so the
    /// content shrinks by 110 to 2855 and Row3 moves up from 335 to 225.
    /// </summary>
    [Fact]
    public void Shown_rows_stack_top_to_bottom_and_the_content_is_as_tall_as_they_are()
    {
        Assert.Equal(5 + 27 * 100 + 26 * 10, view.ContentHeight);
        Assert.Equal(5 + 3 * 110, view.Content.Child("Row3")!.Position.Y);

        view.Content.Child("Row1")!.Shown = false;
        fixture.Host.RunFrame();
        Assert.Equal(5 + 2 * 110, view.Content.Child("Row3")!.Position.Y);
        Assert.Equal(5 + 26 * 100 + 25 * 10, view.ContentHeight);
    }

    /// <summary>
    /// Row10 starts at 1105 and takes about 0.37 seconds at 3000 a second; it then lies at the
    /// window's own top, 200. Row26 starts at 2865, beyond the last offset of 2965 - 500 = 2465, so
    /// the view stops there. A speed of 0 arrives by the next frame.
    /// </summary>
    [Fact]
    public void Scrolling_to_a_row_ends_on_it_and_calls_back_once_and_the_last_rows_stop_at_the_end()
    {
        int calls = 0;
        view.ScrollToRow(view.Content.Child("Row10")!, 3000, () => calls++);
        fixture.Host.RunSeconds(1);
        Assert.Equal(5 + 10 * 110, view.ScrollOffset);
        Assert.Equal(1, calls);
        Assert.Equal(200f, view.Content.Child("Row10")!.WorldRect.Y);

        view.ScrollToRow(view.Content.Child("Row26")!, 0, () => calls++);
        fixture.Host.RunFrame();
        Assert.Equal(view.MaxScrollOffset, view.ScrollOffset);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void With_scrolling_off_drags_and_wheel_leave_it_where_it_is()
    {
        view.ScrollingEnabled = false;
        fixture.Pointer(270, 600, press: true);
        for (int i = 1; i <= 5; i++) fixture.Pointer(270, 600 - i * 50, press: null);
        fixture.Pointer(270, 350, press: false);
        fixture.Host.Input.Wheel = -2;
        fixture.Host.RunFrame();
        Assert.Equal(0, view.ScrollOffset);

        // The exact offset after switching on shows that the ignored drag and wheel left nothing
        // behind to be caught up.
        view.ScrollingEnabled = true;
        fixture.Host.Input.PointerPosition = new System.Numerics.Vector2(270, 400);
        fixture.Host.Input.Wheel = -2;
        fixture.Host.RunFrame();
        Assert.Equal(2 * view.WheelStep, view.ScrollOffset);
    }
}
