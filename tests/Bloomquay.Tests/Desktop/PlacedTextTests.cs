using Bloomquay.Desktop.Rendering;
using Bloomquay.Engine;

namespace Bloomquay.Tests.Desktop;

public sealed class PlacedTextTests
{
    [Theory]
    [InlineData(new[] { 180f, 120f }, 60f, true)]
    [InlineData(new[] { 200.4f }, 30f, true)]
    [InlineData(new[] { 201f, 120f }, 60f, false)]
    [InlineData(new[] { 150f, 150f, 150f }, 80.6f, false)]
    public void A_larger_text_is_taken_only_when_every_line_and_the_block_fit_the_rectangle(float[] widths, float blockHeight, bool fits)
    {
        var lines = widths.Select(width => new TextLine("words", width)).ToArray();
        var placed = new PlacedText(default, lines, new Rect(10, 10, 200, 80), 10, 27, blockHeight, 0);
        Assert.Equal(fits, placed.FitsItsRect);
    }
}
