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
    public void Unfocused_it_draws_a_change_at_most_every_quarter_second()
    {
        Assert.True(rest.ShouldDraw(Screen("1"), View, false, false, 0));
        Assert.False(rest.ShouldDraw(Screen("2"), View, false, false, 0.1));
        Assert.True(rest.ShouldDraw(Screen("2"), View, false, false, FrameRest.UnfocusedInterval));
        Assert.False(rest.ShouldDraw(Screen("2"), View, false, false, 0.6));
    }

    [Fact]
    public void A_list_built_again_in_its_own_storage_is_compared_with_what_was_drawn()
    {
        var list = new DrawList();
        Assert.True(Draws(Fill(list, "12"), 0));
        Assert.True(Draws(Fill(list, "13"), 0.02));
        Assert.False(Draws(Fill(list, "13"), 0.03));
    }

    private bool Draws(DrawList list, double now) => rest.ShouldDraw(list, View, false, true, now);

    // Each call builds a new list with new strings, as frames do: equal content must compare equal.
    private static DrawList Screen(string text, float x = 0) => Fill(new DrawList(), text, x);

    private static DrawList Fill(DrawList list, string text, float x = 0)
    {
        list.Clear();
        list.AddRectangle(new Rect(x, 0, 540, 960), new Rgba(0.2f, 0.3f, 0.4f), 0);
        list.AddImage(new Rect(10, 10, 64, 64), new string("pot".ToCharArray()), new Rect(0, 0, 1, 1), Rgba.White);
        list.AddText(new Rect(0, 0, 100, 30), new string(text.ToCharArray()), 24, Rgba.White, HorizontalAlign.Centre, VerticalAlign.Middle, false);
        return list;
    }
}
