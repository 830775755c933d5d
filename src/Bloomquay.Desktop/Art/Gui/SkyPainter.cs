using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>The sky behind the building, a soft gradient stretched over the canvas.</summary>
public static class SkyPainter
{
    public static readonly Rgba Top = Rgba.Hex("#7fcdff");
    public static readonly Rgba Horizon = Rgba.Hex("#e6f7ff");

    public static void Sky(Sketch s) =>
        s.Canvas.Fill(RoundedBox.FromEdges(0, 0, 60, 100, 0), Art.Paint.Vertical(Top, Horizon));
}
