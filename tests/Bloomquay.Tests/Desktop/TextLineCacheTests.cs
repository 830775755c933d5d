/*
 * Lays out text through a TextLineCache with a fake measure that counts its calls, so reuse shows
 * both in the array's identity and in the count.
 */
using Bloomquay.Desktop.Rendering;

namespace Bloomquay.Tests.Desktop;

public sealed class TextLineCacheTests
{
    private readonly TextLineCache cache = new();
    private int measured;

    [Fact]
    public void A_text_drawn_frame_after_frame_is_laid_out_once_and_one_left_out_for_a_frame_is_let_go()
    {
        var first = Lay("Grow flowers in every pot");
        // At 10 units a character, "Grow flowers" is 120 wide and fits in 125; adding " in" would
        // make 150.
        Assert.Equal([new TextLine("Grow flowers", 120), new TextLine("in every pot", 120)], first);
        int measuresOfOneLayout = measured;

        cache.NextFrame();
        Assert.Same(first, Lay("Grow flowers in every pot"));
        cache.NextFrame();
        Assert.Same(first, Lay("Grow flowers in every pot"));
        Assert.Equal(measuresOfOneLayout, measured);

        Assert.NotSame(first, Lay("Grow flowers in every pot", width: 500));
        Assert.NotSame(first, Lay("Grow flowers in every pot", fontSize: 20));

        // The first call closes the frame that used the text, the second a frame without it, so
        // the entry is dropped and measured anew.
        cache.NextFrame();
        cache.NextFrame();
        measured = 0;
        Assert.Equal(first, Lay("Grow flowers in every pot"));
        Assert.Equal(measuresOfOneLayout, measured);
    }

    private TextLine[] Lay(string text, int fontSize = 10, float width = 125) =>
        cache.Lines(text, this, fontSize, bold: false, wrap: true, width, static (tests, line) => tests.Measure(line));

    private float Measure(string line)
    {
        measured++;
        return line.Length * 10f;
    }
}
