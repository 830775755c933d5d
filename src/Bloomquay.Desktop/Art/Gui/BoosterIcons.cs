/*
 * Draws the small booster pictures from shapes at fixed coordinates, each method giving one
 * complete icon in its own order from back to front. Cloud is the exception: it takes a centre and
 * a colour, and Rain uses it above its drops. Crystals leaves its shapes to CurrencyIcons.Gem and
 * only places them. No state is shared, so an icon can be changed alone, but its parts are fitted
 * to each other by number and have to move together.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>The boosters' pictures, drawn in a 64 x 64 box.</summary>
public static class BoosterIcons
{
    /// <summary>Premium: a golden crown.</summary>
    public static void Premium(Sketch s)
    {
        var gold = Rgba.Hex("#ffbf1f");
        // The outline goes from the lower left over three points to the lower right, and the band
        // drawn next covers its bottom edge.
        s.Part(new Polygon(new Vector2(8, 50), new Vector2(6, 18), new Vector2(21, 32), new Vector2(32, 10),
            new Vector2(43, 32), new Vector2(58, 18), new Vector2(56, 50)), Paint.Vertical(Rgba.Hex("#ffe680"), Rgba.Hex("#f39200")), gold, 2);
        s.Part(RoundedBox.FromEdges(7, 46, 57, 56, 3), Rgba.Hex("#f7a800"), 0.2f, 1.6f);
        // Each jewel's centre sits one unit above a point of the crown, so these places follow the
        // polygon's.
        foreach (var (x, y) in new[] { (6f, 17f), (32f, 9f), (58f, 17f) })
            s.Part(new Circle(new Vector2(x, y), 4), Rgba.Hex("#ff4f8b"), 0.2f, 1.2f);
        s.Part(new Circle(new Vector2(32, 36), 5), Rgba.Hex("#33c3ff"), 0.2f, 1.2f);
        s.Glint(new Ellipse(new Vector2(18, 40), 6, 2.4f, -0.2f), 0.5f);
    }

    /// <summary>Rain: a cloud letting drops fall.</summary>
    public static void Rain(Sketch s)
    {
        var drop = Rgba.Hex("#2f9bff");
        // The remainder term lets the middle drop hang lower: 60 - 1.6 = 58.4 for x = 32, against
        // 60 - 4 = 56 for both 20 and 44.
        foreach (var x in new[] { 20f, 32f, 44f })
            s.Part(new Leaf(new Vector2(x - 2, 60 - (x % 24) * 0.2f), new Vector2(x + 1, 42), 3.6f), Paint.Vertical(Rgba.Hex("#9ad8ff"), drop), drop, 1.2f);
        Cloud(s, new Vector2(32, 26), Rgba.Hex("#f2f8ff"));
    }

    /// <summary>
    /// Works in two passes, since each outlined puff would leave its edge running through its
    /// neighbours. The first pass draws the puffs and base with ink, the second lays flat colour
    /// over them, so only the outer contour remains.
    /// </summary>
    public static void Cloud(Sketch s, Vector2 c, Rgba colour)
    {
        var ink = Rgba.Hex("#8fb4d9");
        var body = Paint.Vertical(Rgba.White, colour.Darker(0.08f));
        foreach (var (dx, dy, r) in new[] { (-14f, 4f, 10f), (-3f, -4f, 14f), (12f, 1f, 11f) })
            s.Part(new Circle(c + new Vector2(dx, dy), r), body, ink, 1.8f);
        s.Part(RoundedBox.FromEdges(c.X - 22, c.Y, c.X + 22, c.Y + 14, 7), body, ink, 1.8f);
        // These puffs must match the list above; the 0.2 taken off the radius keeps the fill from
        // eating into the outline.
        foreach (var (dx, dy, r) in new[] { (-14f, 4f, 10f), (-3f, -4f, 14f), (12f, 1f, 11f) })
            s.Flat(new Circle(c + new Vector2(dx, dy), r - 0.2f), colour);
        s.Flat(RoundedBox.FromEdges(c.X - 22, c.Y + 1, c.X + 22, c.Y + 14 - 0.2f, 6.8f), colour.Darker(0.04f));
        s.Glint(new Ellipse(c + new Vector2(-6, -9), 6, 3, -0.3f), 0.8f);
    }

    /// <summary>Offline: a sleeping crescent moon with a star.</summary>
    public static void Offline(Sketch s)
    {
        var moon = Rgba.Hex("#ffd54a");
        var points = new List<Vector2>();
        // The moon is one closed polygon. This loop walks the outer arc in 25 points from about 27
        // to 261 degrees, which leaves the opening at the upper right, where the stars go.
        for (var i = 0; i <= 24; i++)
        {
            var a = -MathF.PI * 0.35f + i * MathF.PI * 1.3f / 24;
            points.Add(new Vector2(30, 32) + new Vector2(MathF.Cos(a + MathF.PI * 0.5f), MathF.Sin(a + MathF.PI * 0.5f)) * 24);
        }
        // The inner arc is walked backwards so that it carries on from where the outer one ended;
        // in the same direction the outline would cross itself.
        for (var i = 24; i >= 0; i--)
        {
            var a = -MathF.PI * 0.35f + i * MathF.PI * 1.3f / 24;
            points.Add(new Vector2(40, 26) + new Vector2(MathF.Cos(a + MathF.PI * 0.5f), MathF.Sin(a + MathF.PI * 0.5f)) * 19);
        }
        s.Part(new Polygon([.. points]), Paint.Vertical(Rgba.Hex("#fff0a0"), Rgba.Hex("#ffb300")), moon, 2);
        s.Part(Polygon.Star(new Vector2(50, 14), 4, 8, 3), Rgba.Hex("#fff7c2"), 0.1f, 1.2f);
        s.Part(Polygon.Star(new Vector2(56, 34), 4, 5, 2), Rgba.Hex("#fff7c2"), 0.1f, 1f);
    }

    /// <summary>The crystals reward: a heap of gems.</summary>
    public static void Crystals(Sketch s)
    {
        CurrencyIcons.Gem(s, new Vector2(20, 40), 14, Rgba.Hex("#ff3d7f"));
        CurrencyIcons.Gem(s, new Vector2(44, 40), 14, Rgba.Hex("#b04dff"));
        // The largest gem comes last so that it rests on the two lower ones.
        CurrencyIcons.Gem(s, new Vector2(32, 26), 17, Rgba.Hex("#ff5c9a"));
    }

    /// <summary>Fertilizer: a sack with a sprout on it.</summary>
    public static void Fertilizer(Sketch s)
    {
        var sack = Rgba.Hex("#c9925a");
        // The sack widens from 32 units at the top to 44 at the bottom; the rolled edge drawn next
        // hides its upper corners.
        s.Part(new Polygon(new Vector2(16, 14), new Vector2(48, 14), new Vector2(54, 56), new Vector2(10, 56)), Paint.Shaded(sack, 0.25f), sack, 2);
        s.Part(RoundedBox.FromEdges(14, 8, 50, 18, 4), sack.Lighter(0.15f), 0.2f, 1.6f);
        s.Flat(new Capsule(new Vector2(18, 14), new Vector2(46, 14), 1), sack.Darker(0.35f));
        s.Part(new Circle(new Vector2(32, 38), 12), Rgba.Hex("#fff3d6"), 0.1f, 1.2f);
        var green = Rgba.Hex("#43b649");
        // Both leaves start on this stalk, at y = 38 and 36, so it has to span those heights; the
        // whole sprout stays on the round label, which runs from 26 to 50.
        s.Flat(new Capsule(new Vector2(32, 46), new Vector2(32, 36), 1.2f), green.Darker(0.2f));
        s.Part(new Leaf(new Vector2(32, 38), new Vector2(23, 30), 3.6f), green, 0.2f, 1f);
        s.Part(new Leaf(new Vector2(32, 36), new Vector2(41, 28), 3.6f), green, 0.2f, 1f);
    }
}
