/*
 * Paints flower heads into a Sketch around the point c, with positions and sizes scaled by r so
 * that one drawing serves for large and small pictures. Each method stands alone and holds no
 * state; what makes the flower is the order of its calls, since a later shape covers an earlier
 * one. Back petals therefore come first and the details on the centre come late. Petal directions
 * are angles in degrees that Compass turns into offsets, and into radians where an ellipse must
 * lie along its petal. Colours come from the FlowerLook, darkened towards the back so that the
 * layers stay apart.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>Blossoms seen face on, petals all around a centre: daisies, sunflowers, dahlias, peonies, camellias, roses.</summary>
public static class RoundBlossoms
{
    public static void Daisy(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        // The darker, longer layer goes down first, so its tips still show beyond and between the
        // lighter petals laid over it.
        for (var layer = 0; layer < 2; layer++)
        {
            var count = 14;
            var length = r * (layer == 0 ? 0.46f : 0.38f);
            for (var i = 0; i < count; i++)
            {
                // Fourteen petals stand about 25.7 degrees apart; the half step turns the upper
                // layer by about 12.9 degrees, into the gaps of the lower one.
                var angle = (i + layer * 0.5f) * 360f / count;
                // Adding the petal's own length to 0.26r keeps its inner end at 0.26r in both
                // layers, just under the 0.3r centre disc, so no gap opens there.
                var at = c + Compass.Towards(angle) * (r * 0.26f + length);
                var petal = layer == 0 ? look.Petal.Darker(0.06f) : look.Petal;
                s.Part(new Ellipse(at, length, r * 0.12f, Compass.Radians(angle)),
                    Paint.Between(c, look.Petal, c + Compass.Towards(angle) * r, look.Tip.Mix(petal, 0.5f)), petal);
            }
        }
        s.Part(new Circle(c, r * 0.3f), look.Centre, 0.3f);
        for (var i = 0; i < 10; i++)
            s.Flat(new Circle(c + Compass.Towards(i * 36 + 10) * r * 0.17f, r * 0.035f), look.Centre.Darker(0.3f));
        s.Glint(new Ellipse(c + new Vector2(-r * 0.09f, -r * 0.12f), r * 0.12f, r * 0.07f, -0.5f));
    }

    public static void Sunflower(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        for (var layer = 0; layer < 2; layer++)
            for (var i = 0; i < 16; i++)
            {
                // Sixteen petals need 22.5 degrees each, and the front layer is turned by half of
                // that, 11.25 degrees.
                var angle = (i + layer * 0.5f) * 22.5f;
                var colour = layer == 0 ? look.Petal.Darker(0.12f) : look.Petal;
                // Petals start at 0.3r, well under the 0.46r disc drawn next; the front ones stop
                // at 0.9r to leave the back tips visible.
                s.Part(new Leaf(c + Compass.Towards(angle) * r * 0.3f, c + Compass.Towards(angle) * r * (layer == 0 ? 1f : 0.9f), r * 0.15f), colour);
            }
        s.Part(new Circle(c, r * 0.46f), look.Centre, 0.35f);
        // Seeds on the sunflower's own spiral.
        for (var i = 1; i < 46; i++)
        {
            // The square root spreads the seeds evenly over the area instead of crowding them in
            // the middle. The last one, i = 45, lies at about 0.396r, so with its own 0.035r it
            // stays inside the 0.46r disc.
            var radius = r * 0.4f * MathF.Sqrt(i / 46f);
            var at = c + Compass.Towards(i * 137.5f) * radius;
            s.Flat(new Circle(at, r * 0.035f), i % 2 == 0 ? look.Centre.Darker(0.35f) : look.Centre.Lighter(0.2f));
        }
        s.Glint(new Ellipse(c + new Vector2(-r * 0.15f, -r * 0.2f), r * 0.16f, r * 0.08f, -0.5f), 0.25f);
    }

    public static void Dahlia(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        // Petal counts from the outermost ring inwards; the loop takes its number of layers from
        // this array, but reach falls by 0.2r a layer, so a sixth entry would have no length left.
        int[] counts = [16, 14, 12, 9];
        for (var layer = 0; layer < counts.Length; layer++)
        {
            var reach = r * (1f - layer * 0.2f);
            var colour = look.Petal.Mix(look.Tip, layer * 0.18f);
            for (var i = 0; i < counts[layer]; i++)
            {
                // Each ring turns by a further 0.37 of its own spacing, so petals of neighbouring
                // rings don't line up: the second starts at 0.37 x 360 / 14, about 9.5 degrees.
                var angle = (i + layer * 0.37f) * 360f / counts[layer];
                s.Part(new Leaf(c + Compass.Towards(angle) * reach * 0.12f, c + Compass.Towards(angle) * reach, reach * 0.2f), colour);
            }
        }
        s.Part(new Circle(c, r * 0.12f), look.Petal.Darker(0.2f), 0.2f);
    }

    public static void Peony(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        (int Count, float Reach, float Size, float Light)[] rings = [(9, 0.6f, 0.38f, 0f), (7, 0.36f, 0.32f, 0.12f), (5, 0.16f, 0.24f, 0.24f)];
        foreach (var (count, reach, size, light) in rings)
            for (var i = 0; i < count; i++)
            {
                // The reach also serves as a twist, turning the three rings by 30, 18 and 8
                // degrees.
                var angle = i * 360f / count + reach * 50;
                s.Part(new Circle(c + Compass.Towards(angle) * r * reach, r * size), look.Petal.Lighter(light));
            }
        s.Part(new Circle(c, r * 0.14f), look.Centre);
        s.Glint(new Ellipse(c + new Vector2(-r * 0.3f, -r * 0.4f), r * 0.16f, r * 0.08f, -0.6f), 0.35f);
    }

    public static void Camellia(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        // Six outer petals end at 0.55r + 0.45r = r; the five lighter ones drawn after them end at
        // 0.62r and leave a darker rim.
        for (var i = 0; i < 6; i++)
        {
            var angle = i * 60f - 90;
            s.Part(new Ellipse(c + Compass.Towards(angle) * r * 0.55f, r * 0.45f, r * 0.36f, Compass.Radians(angle)), look.Petal.Darker(0.05f));
        }
        for (var i = 0; i < 5; i++)
        {
            var angle = i * 72f - 60;
            s.Part(new Ellipse(c + Compass.Towards(angle) * r * 0.3f, r * 0.32f, r * 0.26f, Compass.Radians(angle)), look.Petal.Lighter(0.1f));
        }
        s.Part(new Circle(c, r * 0.17f), look.Centre);
        for (var i = 0; i < 8; i++)
            s.Flat(new Circle(c + Compass.Towards(i * 45) * r * 0.1f, r * 0.03f), look.Centre.Darker(0.35f));
        s.Glint(new Ellipse(c + new Vector2(-r * 0.35f, -r * 0.45f), r * 0.18f, r * 0.08f, -0.6f), 0.35f);
    }

    public static void Rose(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        // The outer petals reach 0.94r, and the disc of 0.6r drawn over them hides where they
        // meet.
        for (var i = 0; i < 5; i++)
        {
            var angle = i * 72f + 18;
            s.Part(new Circle(c + Compass.Towards(angle) * r * 0.5f, r * 0.44f), look.Petal.Darker(0.12f));
        }
        s.Part(new Circle(c, r * 0.6f), look.Petal);
        // The swirl: ever smaller petals, each a little off the last.
        for (var i = 1; i <= 4; i++)
        {
            // The offset grows by 0.06r a step while the radius shrinks by 0.12r, so each circle
            // stays within the 0.6r disc: the first reaches 0.54r from c, the fourth 0.24r + 0.12r
            // = 0.36r.
            var offset = Compass.Towards(i * 100) * r * 0.06f * i;
            s.Part(new Circle(c + offset, r * (0.6f - i * 0.12f)), look.Petal.Mix(look.Centre, i * 0.12f), 0.3f);
        }
        s.Glint(new Ellipse(c + new Vector2(-r * 0.25f, -r * 0.32f), r * 0.16f, r * 0.07f, -0.6f), 0.4f);
    }

    public static void Protea(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        for (var i = 0; i < 9; i++)
        {
            // The nine back bracts fan over the upper half only, from -170 to -10 degrees.
            var angle = -170 + i * 20f;
            s.Part(new Leaf(c, c + Compass.Towards(angle) * r, r * 0.2f), look.Petal.Darker(0.1f));
        }
        var dome = c + new Vector2(0, -r * 0.12f);
        s.Part(new Ellipse(dome, r * 0.42f, r * 0.5f), look.Centre, 0.2f);
        for (var i = 0; i < 7; i++)
        {
            // Seven streaks run from -0.3r to 0.3r at the top and are drawn in to 0.6 of that at
            // the bottom, so they seem to gather towards the stem.
            var x = (i - 3) * r * 0.1f;
            s.Flat(new Capsule(dome + new Vector2(x * 0.6f, r * 0.35f), dome + new Vector2(x, -r * 0.38f), r * 0.02f), look.Centre.Darker(0.25f));
        }
        for (var i = 0; i < 5; i++)
        {
            var angle = -150 + i * 30f;
            // The front bracts spring from a point 0.4r below c, just under the dome's lower edge
            // at 0.38r, and are painted last so that they cup it.
            var foot = c + new Vector2(0, r * 0.4f);
            s.Part(new Leaf(foot, foot + Compass.Towards(angle) * r * 0.75f, r * 0.17f),
                Paint.Between(foot, look.Petal, foot + Compass.Towards(angle) * r * 0.75f, look.Tip), look.Petal);
        }
    }

    public static void Pansy(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        // The petals overlap from the top down, each group lighter than the one before: two dark
        // upper ones, two at the sides, then the broad lower one over them.
        s.Part(new Circle(c + new Vector2(-r * 0.3f, -r * 0.38f), r * 0.42f), look.Petal.Darker(0.15f));
        s.Part(new Circle(c + new Vector2(r * 0.3f, -r * 0.38f), r * 0.42f), look.Petal.Darker(0.15f));
        s.Part(new Circle(c + new Vector2(-r * 0.45f, r * 0.06f), r * 0.36f), look.Petal);
        s.Part(new Circle(c + new Vector2(r * 0.45f, r * 0.06f), r * 0.36f), look.Petal);
        s.Part(new Circle(c + new Vector2(0, r * 0.34f), r * 0.45f), look.Petal.Lighter(0.08f));
        // The dark face with its streaks.
        s.Flat(new Ellipse(c + new Vector2(0, r * 0.12f), r * 0.36f, r * 0.28f), look.Centre.WithAlpha(0.85f));
        for (var i = 0; i < 7; i++)
        {
            // The streaks spread from 20 to 158 degrees, which is downwards over the lower petals;
            // the yellow eye drawn last covers the point they start from.
            var angle = 20 + i * 23f;
            s.Flat(new Capsule(c + new Vector2(0, r * 0.05f), c + new Vector2(0, r * 0.05f) + Compass.Towards(angle) * r * 0.5f, r * 0.035f, r * 0.01f), look.Centre);
        }
        s.Part(new Circle(c + new Vector2(0, r * 0.04f), r * 0.1f), Rgba.Hex("#ffd43b"));
    }
}
