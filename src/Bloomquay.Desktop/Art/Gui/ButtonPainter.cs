using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>Raised candy buttons in a 160 x 64 box: a darker lip below, a gloss on top.</summary>
public static class ButtonPainter
{
    public const float UnitsWide = 160;
    public const float UnitsHigh = 64;

    public static void Paint(Sketch s, Colour colour)
    {
        s.Flat(RoundedBox.FromEdges(3, 8, 157, 62, 18), colour.Darker(0.4f));
        s.Part(RoundedBox.FromEdges(3, 3, 157, 55, 18), Art.Paint.Vertical(colour.Lighter(0.25f), colour.Darker(0.08f)), colour, 2.2f);
        s.Glint(RoundedBox.FromEdges(14, 8, 146, 24, 8), 0.35f);
    }
}
