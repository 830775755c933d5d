/*
 * Checks how the 540 x 960 canvas is fitted into a window and how text is split into lines, both
 * as plain calculations that need no window.
 */
using System.Numerics;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Desktop.Window;

namespace Bloomquay.Tests.Desktop;

public sealed class CanvasViewTests
{
    [Theory]
    [InlineData(540, 960, 1, 0, 0)]
    [InlineData(1080, 960, 1, 270, 0)]
    [InlineData(540, 1200, 1, 0, 120)]
    [InlineData(270, 480, 0.5, 0, 0)]
    public void The_canvas_fills_the_window_keeping_its_proportions(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The smaller of the two ratios is the scale and the space left over is halved: 1080 x 960
        // gives scale 1 and (1080 - 540) / 2 = 270 on the left.
        var view = CanvasView.Fit(width, height);

        Assert.Equal(new CanvasView(scale, offsetX, offsetY), view);
        Assert.Equal(new Vector2(270, 480), view.ToCanvas(view.ToWindow(new Vector2(270, 480))));
    }

    [Fact]
    public void Texts_wrap_between_words_and_break_at_line_ends()
    {
        // At ten units a character "Grow flowers" takes 120 of the 125.
        static float Measure(string text) => text.Length * 10f;

        Assert.Equal(["Grow flowers", "in every pot"], TextLayout.Lines("Grow flowers in every pot", wrap: true, width: 125, Measure));
        Assert.Equal(["Grow flowers in every pot"], TextLayout.Lines("Grow flowers in every pot", wrap: false, width: 125, Measure));
        Assert.Equal(["Level", "5"], TextLayout.Lines("Level\n5", wrap: false, width: 10, Measure));
        Assert.Equal(["Supercalifragilistic"], TextLayout.Lines("Supercalifragilistic", wrap: true, width: 50, Measure));
    }
}
