/*
 * Paints a clay pot from back to front, later shapes covering earlier ones, so the order of calls
 * matters. Body, band and rim take their shades from one clay colour; shadow and soil are fixed.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>A terracotta pot in a 100 x 80 box; its soil is at the top centre, where a flower picture stands.</summary>
public static class PotPainter
{
    /// <summary>
    /// Paint's coordinates are literals for this box, so changing the size alone does not rescale
    /// the pot.
    /// </summary>
    public const float UnitsWide = 100;
    public const float UnitsHigh = 80;

    /// <summary>The clay of the pots in the building.</summary>
    public static readonly Rgba Clay = Rgba.Hex("#e27b4f");

    public static ArtPiece Piece(string name) => new(name, UnitsWide, UnitsHigh, s => Paint(s, Clay));

    public static void Paint(Sketch s, Rgba clay)
    {
        s.Flat(new Ellipse(new Vector2(50, 75), 34, 4.5f), Rgba.Hex("#00000033"));
        s.Part(new Polygon(new Vector2(15, 26), new Vector2(85, 26), new Vector2(75, 74), new Vector2(25, 74)), Art.Paint.Horizontal(clay.Lighter(0.12f), clay.Darker(0.22f)), clay, 2);
        // The slanted ends follow the body's taper: its left side is near x 18.3 at y 42.
        s.Flat(new Polygon(new Vector2(18, 42), new Vector2(82, 42), new Vector2(81, 48), new Vector2(19, 48)), clay.Lighter(0.22f));
        foreach (var x in new[] { 32f, 50f, 68f })
            s.Flat(new Circle(new Vector2(x, 45), 1.6f), clay.Darker(0.25f));
        // Overlaps the body's top edge, y 26, by 4 units, so it must come after the body.
        s.Part(RoundedBox.FromEdges(8, 14, 92, 30, 6), Art.Paint.Vertical(clay.Lighter(0.28f), clay.Darker(0.05f)), clay, 2);
        // Spans y 13.9 to 21.1; GameIcon sets its flower's foot at y 20, within it.
        s.Flat(new Ellipse(new Vector2(50, 17.5f), 36, 3.6f), Rgba.Hex("#6b4226"));
        s.Flat(new Ellipse(new Vector2(47, 16.8f), 26, 1.6f), Rgba.Hex("#8a5a36"));
        s.Glint(new Polygon(new Vector2(22, 32), new Vector2(28, 32), new Vector2(33, 70), new Vector2(29, 70)), 0.3f);
    }
}
