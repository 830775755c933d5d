using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>The tutorial's ring, drawn in a 64 x 64 box: a bright hoop with a soft halo and an empty middle.</summary>
public static class HintArt
{
    public static void Ring(Sketch s)
    {
        var centre = new Vector2(32, 32);
        s.Flat(new Arc(centre, 28.5f, 3.5f, 0, 360), Rgba.Hex("#ffcc40").WithAlpha(0.35f));
        s.Flat(new Arc(centre, 28.5f, 2f, 0, 360), Rgba.Hex("#ffcc40"));
        s.Flat(new Arc(centre, 28.5f, 0.8f, 0, 360), Rgba.White);
    }
}
