using Bloomquay.Desktop.Rendering;
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Tests.Desktop;

public sealed class OpaqueCoverTests
{
    private static readonly CanvasView View = CanvasView.Fit(540, 960);
    private static readonly Rect Canvas = View.ToWindow(new Rect(0, 0, 540, 960));
    private static readonly Rect Pot = new(20, 520, 100, 140);

    // Under the pot's area: the sky, then a wall drawn in one of several ways, then the pot's flower.
    [Theory]
    [InlineData("plain", 2)]
    [InlineData("rounded", 0)]
    [InlineData("translucent", 0)]
    [InlineData("short by half a pixel", 0)]
    [InlineData("clipped away from the pot", 0)]
    [InlineData("clipped round the pot", 3)]
    [InlineData("after a clip is cleared", 4)]
    public void Drawing_an_area_again_starts_at_the_last_opaque_plain_rectangle_that_paints_all_of_it(string wall, int start)
    {
        var list = new DrawList();
        list.AddRectangle(new Rect(0, 0, 540, 960), Rgba.Black, 0);
        list.AddImage(new Rect(0, 0, 540, 960), "sky", new Rect(0, 0, 1, 1), Rgba.White);
        var colour = new Rgba(0.8f, 0.7f, 0.5f);
        switch (wall)
        {
            case "plain": list.AddRectangle(new Rect(0, 476, 540, 300), colour, 0); break;
            case "rounded": list.AddRectangle(new Rect(0, 476, 540, 300), colour, 8); break;
            case "translucent": list.AddRectangle(new Rect(0, 476, 540, 300), colour with { A = 0.9f }, 0); break;
            case "short by half a pixel": list.AddRectangle(new Rect(20.5f, 476, 520, 300), colour, 0); break;
            case "clipped away from the pot":
                list.SetClip(new Rect(0, 600, 540, 300));
                list.AddRectangle(new Rect(0, 476, 540, 300), colour, 0);
                break;
            case "clipped round the pot":
                list.SetClip(new Rect(0, 174, 540, 682));
                list.AddRectangle(new Rect(0, 476, 540, 300), colour, 0);
                break;
            case "after a clip is cleared":
                list.SetClip(new Rect(0, 600, 540, 300));
                list.ClearClip();
                list.AddRectangle(new Rect(0, 476, 540, 300), colour, 0);
                break;
        }
        list.AddImage(new Rect(20, 520, 120, 144), "daisy", new Rect(0, 0, 1, 1), Rgba.White);

        Assert.Equal(start, OpaqueCover.LastCovering(list.Commands, View, Canvas, Pot));
    }

    [Fact]
    public void An_area_reaching_past_the_canvas_is_never_covered()
    {
        var list = new DrawList();
        list.AddRectangle(new Rect(0, 0, 540, 960), Rgba.Black, 0);
        list.AddRectangle(new Rect(-20, 0, 580, 960), Rgba.White, 0);
        Assert.Equal(0, OpaqueCover.LastCovering(list.Commands, View, Canvas, new Rect(530, 10, 20, 20)));
        Assert.Equal(1, OpaqueCover.LastCovering(list.Commands, View, Canvas, new Rect(500, 10, 20, 20)));
    }
}
