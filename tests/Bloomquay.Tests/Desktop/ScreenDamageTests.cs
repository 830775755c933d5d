/*
 * Checks how ScreenDamage gathers the changed areas of a window. Areas are widened to whole pixels
 * and joined where they touch, and past MostAreas the pair that wastes the fewest pixels is
 * joined. After AddWhole the separate areas are gone and new ones are not kept, until Clear
 * empties everything.
 */
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;

namespace Bloomquay.Tests.Desktop;

public sealed class ScreenDamageTests
{
    private readonly ScreenDamage damage = new();

    [Fact]
    public void Areas_are_widened_to_whole_pixels_and_joined_when_they_touch_even_through_a_third()
    {
        // Runs from 10.5 to 20.5, widened outwards to 10 and 21, hence the size of 11.
        damage.Add(new Rect(10.5f, 10.5f, 10, 10));
        damage.Add(new Rect(100, 100, 10, 10));
        Assert.Equal([new Rect(10, 10, 11, 11), new Rect(100, 100, 10, 10)], damage.Areas.ToArray());

        // Bridges the two: all three become one.
        damage.Add(new Rect(20, 20, 81, 81));
        Assert.Equal([new Rect(10, 10, 100, 100)], damage.Areas.ToArray());
    }

    [Fact]
    public void Past_the_most_areas_the_two_that_waste_the_least_are_joined_and_the_whole_window_takes_no_more()
    {
        for (int i = 0; i < ScreenDamage.MostAreas; i++)
            damage.Add(new Rect(i * 100, i * 100, 10, 10));
        // Nearest to the fourth: joining them leaves the fewest pixels changed for nothing.
        damage.Add(new Rect(312, 300, 10, 10));
        Assert.Equal(ScreenDamage.MostAreas, damage.Count);
        // 300 to 310 and 312 to 322 join into a width of 22, which wastes only the 2 by 10 pixels
        // between them.
        Assert.Contains(new Rect(300, 300, 22, 10), damage.Areas.ToArray());

        // An area without width changes no pixel and must not take up a place.
        damage.Add(new Rect(0, 0, 0, 10));
        Assert.Equal(ScreenDamage.MostAreas, damage.Count);

        damage.AddWhole();
        damage.Add(new Rect(0, 0, 10, 10));
        Assert.True(damage.Whole);
        Assert.Equal(0, damage.Count);
        damage.Clear();
        Assert.True(damage.IsEmpty);
    }
}
