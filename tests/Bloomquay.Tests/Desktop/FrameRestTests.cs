/*
 * Drives FrameRest with small draw lists and made-up clock times, and checks when a frame is
 * drawn, when it rests and which areas are damaged. ShouldDraw compares the list and view with
 * what is on screen; its two flags say that the frame must be drawn and that the window has focus.
 * Every answer depends on the earlier calls, so the order and times within a test matter. xUnit
 * makes a new instance of the class, and so a new FrameRest, for each test.
 */
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Tests.Desktop;

public sealed class FrameRestTests
{
    private static readonly CanvasView View = CanvasView.Fit(540, 960);
    private readonly FrameRest rest = new();

    [Fact]
    public void An_unchanged_screen_rests_and_any_change_is_drawn()
    {
        Assert.True(Draws(Screen("12"), 0));
        Assert.False(Draws(Screen("12"), 0.02));
        Assert.True(Draws(Screen("13"), 0.03));
        Assert.True(Draws(Screen("13", x: 1), 0.05));
        // Only the view differs here, and on the next line nothing does: there the must-draw flag
        // alone forces the frame.
        Assert.True(rest.ShouldDraw(Screen("13", x: 1), CanvasView.Fit(800, 960), false, true, 0.07));
        Assert.True(rest.ShouldDraw(Screen("13", x: 1), CanvasView.Fit(800, 960), true, true, 0.08));
        Assert.Equal((5, 1), (rest.Drawn, rest.Rested));
    }

    [Fact]
    public void An_unchanged_screen_is_drawn_again_after_a_second()
    {
        Assert.True(Draws(Screen("a"), 0));
        Assert.False(Draws(Screen("a"), FrameRest.LongestRest - 0.01));
        Assert.True(Draws(Screen("a"), FrameRest.LongestRest));
    }

    [Fact]
    public void Unfocused_it_draws_a_change_at_most_every_quarter_second_but_a_frame_that_must_be_drawn_at_once()
    {
        Assert.True(rest.ShouldDraw(Screen("1"), View, false, false, 0));
        // The change is held back, not lost: the same list is drawn once the interval has passed.
        Assert.False(rest.ShouldDraw(Screen("2"), View, false, false, 0.1));
        Assert.True(rest.ShouldDraw(Screen("2"), View, false, false, FrameRest.UnfocusedInterval));
        // The interval since 0.25 has passed again, but with nothing new to show the frame still
        // rests.
        Assert.False(rest.ShouldDraw(Screen("2"), View, false, false, 0.6));
        Assert.True(rest.ShouldDraw(Screen("2"), View, true, false, 0.61));
    }

    [Fact]
    public void Ambient_motion_alone_is_shown_a_few_times_a_second_and_any_other_change_at_once()
    {
        Assert.True(Draws(Screen("1", ring: 0), 0));
        Assert.False(Draws(Screen("1", ring: 1), 0.02));
        Assert.True(Draws(Screen("1", ring: 2), FrameRest.AmbientInterval));
        // Only a hundredth of a second after the last beat, yet the new text does not wait.
        Assert.True(Draws(Screen("2", ring: 3), FrameRest.AmbientInterval + 0.01));
    }

    [Fact]
    public void An_ambient_motion_starting_or_ending_waits_for_the_beat_like_its_middle()
    {
        Assert.True(Draws(Screen("1"), 0));
        // Not marked ambient, so this ring counts as an ordinary new command and is drawn at once.
        var starting = Screen("1", ring: 0, ambient: false);
        Assert.True(Draws(starting, 0.02));
        Assert.False(Draws(Screen("1", ring: 1), 0.03));
        Assert.True(Draws(Screen("1", ring: 2), 0.03 + FrameRest.AmbientInterval));
        // The ring loses its mark and moves back. As the drawn one was ambient, this change also
        // waits, until one interval after the last beat at 0.03 + AmbientInterval.
        Assert.False(Draws(Screen("1", ring: 0, ambient: false), 0.04 + FrameRest.AmbientInterval));
        Assert.True(Draws(Screen("1", ring: 0, ambient: false), 0.03 + 2 * FrameRest.AmbientInterval));
    }

    [Fact]
    public void A_frame_drawn_for_another_change_leaves_the_ambient_motion_as_it_is_on_screen_until_its_beat()
    {
        Assert.True(Draws(Screen("1", ring: 0), 0));
        // The text forces this frame, while the ring's move by 40 is held back. Damage therefore
        // covers the text alone, and OnScreen keeps the ring at 200 although the list has it at
        // 240.
        Assert.True(Draws(Screen("2", ring: 40), 0.02));
        Assert.Equal([new Rect(0, 0, 100, 30)], rest.Damage.Areas.ToArray());
        // Fill adds the background, the pot, the text and then the ring, so the text is command 2
        // and the ring command 3.
        Assert.Equal(new Rect(200, 300, 80, 80), rest.OnScreen.Commands[3].Rect);
        Assert.Equal("2", rest.OnScreen.Commands[2].Text.ToString());

        // The list no longer changes, but the screen still owes the ring its move.
        Assert.False(Draws(Screen("2", ring: 40), 0.03));
        Assert.True(Draws(Screen("2", ring: 40), FrameRest.AmbientInterval));
        // The old place spans 200 to 280 and the new one 240 to 320, together 120 wide.
        Assert.Equal([new Rect(200, 300, 120, 80)], rest.Damage.Areas.ToArray());
        Assert.Equal(new Rect(240, 300, 80, 80), rest.OnScreen.Commands[3].Rect);
        Assert.False(Draws(Screen("2", ring: 40), FrameRest.AmbientInterval + 0.02));
    }

    [Fact]
    public void A_drawn_frame_names_where_the_changed_commands_were_and_are_now()
    {
        Assert.True(Draws(Screen("1", ring: 0), 0));
        // The first frame has no earlier one to compare with, so everything counts as changed.
        Assert.True(rest.Damage.Whole);

        Assert.True(Draws(Screen("1", ring: 40), 1));
        // The ring's old place (200, 300, 80 x 80) and its new one touch, so they are one area.
        Assert.Equal([new Rect(200, 300, 120, 80)], rest.Damage.Areas.ToArray());

        // Drawn only because the longest rest has run out, which is why no area is damaged.
        Assert.True(Draws(Screen("1", ring: 40), 2.5));
        Assert.True(rest.Damage.IsEmpty);
    }

    [Fact]
    public void A_changed_clip_or_window_size_changes_the_whole_window()
    {
        // The two lists hold the same commands and differ only in the height of the clip, 100
        // against 90.
        var clipped = Screen("1");
        clipped.SetClip(new Rect(0, 0, 100, 100));
        Assert.True(Draws(clipped, 0));
        var moved = Screen("1");
        moved.SetClip(new Rect(0, 0, 100, 90));
        Assert.True(Draws(moved, 0.02));
        Assert.True(rest.Damage.Whole);

        // The list is the one just drawn, so only the wider view can cause the damage.
        rest.Take(moved, CanvasView.Fit(800, 960), 0.04);
        Assert.True(rest.Damage.Whole);
    }

    [Fact]
    public void A_list_built_again_in_its_own_storage_is_compared_with_what_was_drawn()
    {
        // The same object is cleared and refilled, so FrameRest must keep its own copy of what it
        // drew. Held by reference, the list would be compared with itself and "13" would never be
        // drawn.
        var list = new DrawList();
        Assert.True(Draws(Fill(list, "12"), 0));
        Assert.True(Draws(Fill(list, "13"), 0.02));
        Assert.False(Draws(Fill(list, "13"), 0.03));
    }

    /// <summary>
    /// Focused, unforced and in a fixed view, so only the list and the time decide.
    /// </summary>
    private bool Draws(DrawList list, double now) => rest.ShouldDraw(list, View, false, true, now);

    // Each call builds a new list with new strings, as frames do: equal content must compare equal.
    private static DrawList Screen(string text, float x = 0, float? ring = null, bool ambient = true) => Fill(new DrawList(), text, x, ring, ambient);

    /// <summary>
    /// The order of the commands is fixed because tests look them up by index. A null ring leaves
    /// the ring out, and x shifts the background alone.
    /// </summary>
    private static DrawList Fill(DrawList list, string text, float x = 0, float? ring = null, bool ambient = true)
    {
        list.Clear();
        list.AddRectangle(new Rect(x, 0, 540, 960), new Rgba(0.2f, 0.3f, 0.4f), 0);
        list.AddImage(new Rect(10, 10, 64, 64), new string("pot".ToCharArray()), new Rect(0, 0, 1, 1), Rgba.White);
        list.AddText(new Rect(0, 0, 100, 30), new string(text.ToCharArray()), 24, Rgba.White, HorizontalAlign.Centre, VerticalAlign.Middle, false);
        if (ring is { } ringX)
        {
            list.AddImage(new Rect(200 + ringX, 300, 80, 80), "hint_ring", new Rect(0, 0, 1, 1), Rgba.White);
            // The mark goes by index, so it must follow the adding of the ring.
            if (ambient) list.MarkAmbient(list.Count - 1);
        }
        return list;
    }
}
