using Bloomquay.Desktop.Rendering;
using Bloomquay.Engine;

namespace Bloomquay.Tests.Desktop;

public sealed class PlacedTextTests
{
    [Theory]
    [InlineData(new[] { 180f, 120f }, 60f, true)]
    [InlineData(new[] { 200.9f }, 30f, true)]
    [InlineData(new[] { 201.5f, 120f }, 60f, false)]
    [InlineData(new[] { 150f, 150f, 150f }, 81.5f, false)]
    public void A_text_fits_when_every_line_and_the_block_fit_the_rectangle_within_a_pixel(float[] widths, float blockHeight, bool fits)
    {
        var lines = widths.Select(width => new TextLine("words", width)).ToArray();
        var placed = new PlacedText(default, lines, new Rect(10, 10, 200, 80), 10, 27, blockHeight, 0);
        Assert.Equal(fits, placed.FitsItsRect);
    }
}
