/*
 * Draws blossoms with a few large petals around c, scaled by r, where -90 degrees points up. Each
 * method paints from the back forwards and keeps nothing between calls: the petals behind, those
 * in front, then the small parts of the middle. Many petals are shaded by a Paint.Between that
 * runs from the centre to the tip, so its end points have to move along with the petal.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>Blossoms of a few long petals spread like a star: lilies, orchids, irises.</summary>
public static class StarBlossoms
{
    public static void Lily(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        for (var layer = 0; layer < 2; layer++)
            for (var i = 0; i < 3; i++)
            {
                // The back three point to -90, 30 and 150 degrees; the extra 60 puts the front
                // three at -30, 90 and 210, right between them.
                var angle = -90 + i * 120f + layer * 60f;
                var tip = c + Compass.Towards(angle) * r;
                var colour = layer == 0 ? look.Petal.Darker(0.08f) : look.Petal;
                s.Part(new Leaf(c, tip, r * 0.22f), Paint.Between(c, colour.Mix(look.Centre, 0.35f), tip, look.Tip.Mix(colour, 0.4f)), colour);
                s.Flat(new Capsule(c, c + (tip - c) * 0.75f, r * 0.02f), colour.Darker(0.25f).WithAlpha(0.6f));
                if (look.Spotted)
                    for (var k = 1; k <= 3; k++)
                    {
                        // The spots step from side to side of the midrib, at 0.33, 0.46 and 0.59
                        // of the petal's length.
                        var side = Compass.Towards(angle + 90) * r * 0.06f * (k % 2 == 0 ? 1 : -1);
                        s.Flat(new Circle(c + (tip - c) * (0.2f + k * 0.13f) + side, r * 0.035f), colour.Darker(0.6f));
                    }
            }
        for (var i = 0; i < 6; i++)
        {
            // The six stamens start at -60 degrees and go round in steps of 60, so they fall
            // between the petals, not on them.
            var end = c + Compass.Towards(-90 + i * 60 + 30) * r * 0.55f;
            s.Flat(new Capsule(c, end, r * 0.018f), Greenery.LeafGreen.Lighter(0.3f));
            s.Part(new Ellipse(end, r * 0.07f, r * 0.04f, Compass.Radians(i * 60)), Rgba.Hex("#b5541c"), 0.1f, 0.6f);
        }
    }

    public static void Orchid(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        // Three narrow, darker sepals lie behind; the two broad petals that follow cover their
        // inner ends and spread almost level.
        foreach (var angle in new[] { -90f, 30f, 150f })
            s.Part(new Ellipse(c + Compass.Towards(angle) * r * 0.5f, r * 0.45f, r * 0.2f, Compass.Radians(angle)), look.Petal.Darker(0.06f));
        foreach (var angle in new[] { -20f, 200f })
            s.Part(new Ellipse(c + Compass.Towards(angle) * r * 0.48f, r * 0.46f, r * 0.32f, Compass.Radians(angle)),
                Paint.Between(c, look.Petal, c + Compass.Towards(angle) * r, look.Tip), look.Petal);
        // The dark lip hangs below the centre, and its yellow throat and the white column come
        // after it because both overlap it.
        s.Part(new Ellipse(c + new Vector2(0, r * 0.3f), r * 0.24f, r * 0.22f), look.Petal.Darker(0.3f));
        s.Flat(new Ellipse(c + new Vector2(0, r * 0.22f), r * 0.12f, r * 0.08f), Rgba.Hex("#ffe14d"));
        s.Part(new Circle(c, r * 0.1f), Rgba.White, 0.1f, 0.7f);
    }

    public static void Iris(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        // The upright petals are drawn first so that the hanging ones cover their feet.
        foreach (var angle in new[] { -125f, -55f })
            s.Part(new Leaf(c, c + Compass.Towards(angle) * r * 0.95f, r * 0.2f), look.Petal.Lighter(0.1f));
        s.Part(new Leaf(c, c + new Vector2(0, -r), r * 0.22f), look.Petal.Lighter(0.15f));
        // Straight down comes last in this list, so the middle petal lies over the two at the
        // sides.
        foreach (var angle in new[] { 150f, 30f, 90f })
        {
            var at = c + Compass.Towards(angle) * r * 0.48f;
            s.Part(new Ellipse(at, r * 0.45f, r * 0.27f, Compass.Radians(angle)),
                Paint.Between(c, look.Petal.Darker(0.25f), c + Compass.Towards(angle) * r, look.Petal), look.Petal);
            // The streak starts a little off the centre and thins outwards. It is drawn with its
            // own petal, so a later petal may cover part of it.
            s.Flat(new Capsule(c + Compass.Towards(angle) * r * 0.12f, c + Compass.Towards(angle) * r * 0.55f, r * 0.05f, r * 0.02f), look.Centre);
        }
    }
}
