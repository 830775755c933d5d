/*
 * Paints the oxygen, crystal and star counters, and the cut gem that other icons share. Gem works
 * from a centre and a radius, so Crystal calls it at radius 26 and the store tab at 10. The other
 * methods use fixed places in the 64 x 64 box. Shapes go from back to front, since later ones
 * cover earlier ones.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>The counters' icons, drawn in a 64 x 64 box: oxygen, crystals and the level star.</summary>
public static class CurrencyIcons
{
    public static void Oxygen(Sketch s)
    {
        var blue = Rgba.Hex("#39b6ff");
        s.Part(new Circle(new Vector2(30, 34), 24), Paint.Vertical(Rgba.Hex("#8fe3ff"), Rgba.Hex("#1f8fe8")), blue, 2);
        s.Part(new Circle(new Vector2(52, 14), 8), Paint.Vertical(Rgba.Hex("#a8ecff"), blue), blue, 1.6f);
        s.Part(new Circle(new Vector2(55, 33), 4.5f), Paint.Vertical(Rgba.Hex("#a8ecff"), blue), blue, 1.4f);
        // The letters O and 2 in white strokes.
        var white = Rgba.Hex("#ffffff");
        // The O is a white ellipse with a smaller blue one over it, 4.8 units less each way, which
        // leaves an even ring. The middle is painted, not cut out, so its blue has to suit the
        // bubble's gradient behind it.
        s.Flat(new Ellipse(new Vector2(25, 34), 10.4f, 12.4f), white);
        s.Flat(new Ellipse(new Vector2(25, 34), 5.6f, 7.6f), Rgba.Hex("#3aa6f0"));
        // Four strokes make the 2, each starting where the last ended; move a shared point in both
        // strokes or the figure breaks.
        s.Flat(new Capsule(new Vector2(36, 36), new Vector2(40, 34), 1.5f), white);
        s.Flat(new Capsule(new Vector2(40, 34), new Vector2(42, 37), 1.5f), white);
        s.Flat(new Capsule(new Vector2(42, 37), new Vector2(36, 45), 1.5f), white);
        s.Flat(new Capsule(new Vector2(36, 45), new Vector2(43, 45), 1.5f), white);
        s.Glint(new Ellipse(new Vector2(20, 20), 8, 4.5f, -0.6f), 0.7f);
        s.Glint(new Circle(new Vector2(49, 11), 2.2f), 0.8f);
    }

    public static void Crystal(Sketch s)
    {
        var ruby = Rgba.Hex("#ff3d7f");
        Gem(s, new Vector2(32, 34), 26, ruby);
    }

    /// <summary>A cut gem: crown of facets over a pointed pavilion.</summary>
    public static void Gem(Sketch s, Vector2 c, float r, Rgba colour)
    {
        // Corners are fractions of r, with y downwards: the gem is 2r wide and 1.6r high, reaching
        // from 0.7r above c to 0.9r below. At r = 26 around (32, 34) that is 6 to 58 across and
        // about 15.8 to 57.4 down.
        var outline = new Polygon(
            c + new Vector2(-r * 0.55f, -r * 0.7f), c + new Vector2(r * 0.55f, -r * 0.7f), c + new Vector2(r, -r * 0.2f),
            c + new Vector2(0, r * 0.9f), c + new Vector2(-r, -r * 0.2f));
        s.Part(outline, Paint.Vertical(colour.Lighter(0.35f), colour.Darker(0.25f)), colour, 2);
        // Four facets are laid over the outline and reuse its corners, so change them together.
        // The crown's middle and the lower left facet are not painted and show the gradient
        // beneath.
        s.Flat(new Polygon(c + new Vector2(-r * 0.55f, -r * 0.7f), c + new Vector2(-r * 0.2f, -r * 0.2f), c + new Vector2(-r, -r * 0.2f)), colour.Lighter(0.25f));
        s.Flat(new Polygon(c + new Vector2(r * 0.55f, -r * 0.7f), c + new Vector2(r * 0.2f, -r * 0.2f), c + new Vector2(r, -r * 0.2f)), colour.Darker(0.1f));
        s.Flat(new Polygon(c + new Vector2(-r * 0.2f, -r * 0.2f), c + new Vector2(r * 0.2f, -r * 0.2f), c + new Vector2(0, r * 0.9f)), colour.Lighter(0.12f));
        s.Flat(new Polygon(c + new Vector2(r * 0.2f, -r * 0.2f), c + new Vector2(r, -r * 0.2f), c + new Vector2(0, r * 0.9f)), colour.Darker(0.18f));
        s.Flat(new Capsule(c + new Vector2(-r * 0.9f, -r * 0.2f), c + new Vector2(r * 0.9f, -r * 0.2f), 0.6f), colour.Darker(0.35f).WithAlpha(0.6f));
        s.Glint(new Ellipse(c + new Vector2(-r * 0.3f, -r * 0.45f), r * 0.18f, r * 0.08f, -0.3f), 0.8f);
    }

    public static void Star(Sketch s)
    {
        var gold = Rgba.Hex("#ffc21a");
        s.Part(Polygon.Star(new Vector2(32, 34), 5, 29, 13), Paint.Vertical(Rgba.Hex("#ffe680"), Rgba.Hex("#ff9f0a")), gold, 2.2f);
        s.Glint(new Ellipse(new Vector2(24, 24), 6, 3, -0.6f), 0.6f);
    }
}
