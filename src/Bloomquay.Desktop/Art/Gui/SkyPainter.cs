using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>The sky behind the building, a soft gradient stretched over the canvas, and its clouds.</summary>
public static class SkyPainter
{
    public static void Sky(Sketch s) =>
        s.Canvas.Fill(RoundedBox.FromEdges(0, 0, 60, 100, 0), Art.Paint.Vertical(Rgba.Hex("#7fcdff"), Rgba.Hex("#e6f7ff")));

    public static void Cloud(Sketch s)
    {
        foreach (var (x, y, r) in new[] { (30f, 38f, 18f), (56f, 26f, 24f), (84f, 36f, 18f) })
            s.Flat(new Circle(new Vector2(x, y), r), Rgba.Hex("#ffffffee"));
        s.Flat(RoundedBox.FromEdges(14, 36, 106, 56, 10), Rgba.Hex("#ffffffee"));
    }
}
