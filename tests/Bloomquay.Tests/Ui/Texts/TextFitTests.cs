/*
 * Tests the TextFit checker itself on small hand-made draw lists, so that a clean result on the
 * real screens means something. One test covers a single text against its box, the other the
 * overlap of two texts. Both go through Faults and measure with the shipped fonts, so the expected
 * results depend on those fonts' widths.
 */
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Tests.Ui.Texts;

public sealed class TextFitTests
{
    private static readonly TextFit Fit = TextFit.WithShippedFont();

    /// <summary>
    /// The box is 50 high and the text 22, so a single line always fits in height and only its
    /// width counts. The third row wraps but needs too many lines; the last may both wrap and
    /// shrink.
    /// </summary>
    public static TheoryData<string, float, bool, bool, bool> Boxes => new()
    {
        // text, box width, wraps, shrinks, fits
        { "Collect", 200, false, false, true },
        { "Collect the oxygen of every flower", 200, false, false, false },
        { "Collect the oxygen of every flower in every pot of the building", 200, true, false, false },
        { "Collect oxygen", 120, false, true, true },
        { "Collect the oxygen of every flower", 120, false, true, false },
        { "Collect the oxygen", 120, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_text_fits_when_its_lines_at_some_allowed_size_are_inside_its_box(string text, float width, bool wrap, bool shrink, bool fits)
    {
        var list = new DrawList();
        list.AddText(new Rect(0, 0, width, 50), text, 22, Rgba.White, HorizontalAlign.Centre, VerticalAlign.Middle, wrap, shrink);

        // With a single text in the list no overlap can be reported, so any fault is about the
        // box.
        Assert.Equal(fits, !Fit.Faults(list).Any());
    }

    [Fact]
    public void Two_texts_overlap_unless_they_are_twins_or_something_opaque_lies_between()
    {
        var list = new DrawList();
        list.AddText(new Rect(0, 0, 200, 40), "Daily bonus", 30, Rgba.White, HorizontalAlign.Centre, VerticalAlign.Middle, false);
        list.AddText(new Rect(0, 0, 200, 40), "Daily bonus", 30, Rgba.White, HorizontalAlign.Centre, VerticalAlign.Middle, false);
        // Centred in their 40-high boxes, the 30-high lines cover 5 to 35 and 25 to 55, so they
        // share 10 pixels, well over the 1 that is tolerated.
        list.AddText(new Rect(0, 20, 200, 40), "A gift", 30, Rgba.White, HorizontalAlign.Centre, VerticalAlign.Middle, false);
        // The twins overlap each other harmlessly; each overlaps the third.
        Assert.Equal(Enumerable.Repeat("\"Daily bonus\" and \"A gift\" overlap", 2), Fit.Faults(list));

        var covered = new DrawList();
        covered.AddText(new Rect(0, 0, 200, 40), "Daily bonus", 30, Rgba.White, HorizontalAlign.Centre, VerticalAlign.Middle, false);
        // Only what is drawn between the two texts can hide the first, so the order of these calls
        // matters; the rectangle must also contain the whole overlap.
        covered.AddRectangle(new Rect(0, 0, 540, 960), Rgba.White, 0);
        covered.AddText(new Rect(0, 20, 200, 40), "A gift", 30, Rgba.White, HorizontalAlign.Centre, VerticalAlign.Middle, false);
        Assert.Empty(Fit.Faults(covered));
    }
}
