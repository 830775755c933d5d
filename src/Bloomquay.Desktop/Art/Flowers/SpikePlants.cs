/*
 * Draws whole plants that flower along a stem, growing upwards from foot, with most measures taken
 * as a share of height. The open value steers how many florets there are, how large or green they
 * look and, for lavender, how many stems stand up. Leaves and stem go down first through Greenery,
 * then the florets over them. The methods share no state, and y grows downwards, so the top of a
 * plant is foot minus its height.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>Plants that flower along a spike rather than in one head: hyacinths, lavender, gladioli.</summary>
public static class SpikePlants
{
    /// <param name="foot">Where the plant leaves the soil.</param>
    /// <param name="height">How tall the flowering plant stands.</param>
    /// <param name="open">0 for a young plant with its florets still closed, 1 in full flower.</param>
    public static void Hyacinth(Sketch s, FlowerLook look, Vector2 foot, float height, float open)
    {
        Greenery.Blades(s, foot, height * 0.55f, 4, 70);
        var top = foot - new Vector2(0, height);
        // The stem stops 0.3 of the height short of the top, because the florets, which cover the
        // upper 0.55, hide its end.
        Greenery.StemTo(s, foot, top + new Vector2(0, height * 0.3f), 2.4f, 0);
        // The cast drops the fraction: 6 rows when closed, 7 at 0.5 and 9 in full flower. With
        // open from 0 up there are at least six, so the division by rows - 1 below is sound.
        var rows = 6 + (int)(open * 3);
        for (var row = 0; row < rows; row++)
        {
            var t = row / (float)(rows - 1);
            var y = top.Y + height * 0.55f * t;
            // Half the width of the row: 0.06 of the height at the top, widest at about 0.16 some
            // three fifths of the way down, then nearly constant because Min holds the sine's
            // argument.
            var half = height * (0.06f + 0.1f * MathF.Sin(MathF.Min(1, t * 1.4f) * MathF.PI * 0.6f));
            // Rows take two and three florets in turn, so a floret sits over the gap of the row
            // above; two stand at both edges and a third goes in the middle.
            var count = 2 + (row % 2);
            for (var k = 0; k < count; k++)
            {
                var x = top.X + (count == 1 ? 0 : (k / (float)(count - 1) - 0.5f) * 2 * half);
                var size = height * (0.05f + 0.035f * open);
                var colour = (row + k) % 2 == 0 ? look.Petal : look.Petal.Lighter(0.15f);
                if (open < 0.5f)
                    colour = colour.Mix(Greenery.LeafGreen, 0.35f);
                s.Part(Polygon.Star(new Vector2(x, y), 6, size, size * 0.55f, row * 0.3f), colour, 0.2f, 0.8f);
                s.Flat(new Circle(new Vector2(x, y), size * 0.25f), look.Centre);
            }
        }
    }

    public static void Lavender(Sketch s, FlowerLook look, Vector2 foot, float height, float open)
    {
        var sage = Rgba.Hex("#8fbf8a");
        foreach (var angle in new[] { -150f, -125f, -55f, -30f })
            Greenery.LeafAt(s, foot, angle, height * 0.35f, height * 0.06f, sage);
        // At exactly 0.5 the plant still has two stems, but its florets are no longer mixed with
        // sage, since that test asks for less than 0.5.
        var stems = open > 0.5f ? new[] { -14f, 0f, 14f } : [-8f, 8f];
        foreach (var lean in stems)
        {
            // The lean is a sideways shift of 1.4 units per step, not an angle, and doesn't scale
            // with height. Only the upright middle stem has the full height.
            var top = foot + new Vector2(lean * 1.4f, -height * (lean == 0 ? 1f : 0.88f));
            s.Part(new Capsule(foot, top, 0.9f), sage, 0.1f, 0.6f);
            var florets = 5 + (int)(open * 4);
            for (var i = 0; i < florets; i++)
            {
                // Dividing by florets rather than florets - 1 keeps t below 1, so the flowers stay
                // within the top 0.42 of the stem and get smaller downwards.
                var t = i / (float)florets;
                var at = top + (foot - top) * (t * 0.42f);
                var size = height * 0.045f * (1.1f - t * 0.3f);
                foreach (var side in new[] { -1f, 1f })
                    s.Part(new Ellipse(at + new Vector2(side * size * 0.6f, 0), size * 0.7f, size, side * 0.4f),
                        (i % 2 == 0 ? look.Petal : look.Petal.Darker(0.12f)).Mix(sage, open < 0.5f ? 0.3f : 0f), 0.2f, 0.7f);
            }
        }
    }

    public static void Gladiolus(Sketch s, FlowerLook look, Vector2 foot, float height, float open)
    {
        Greenery.Blades(s, foot, height * 0.7f, 3, 40);
        var top = foot - new Vector2(0, height);
        Greenery.StemTo(s, foot, top, 2.2f, 2);
        var florets = 3 + (int)(open * 3);
        // Counting down draws the lowest and largest floret first, so each one higher up overlaps
        // the one beneath it.
        for (var i = florets - 1; i >= 0; i--)
        {
            var t = i / (float)Math.Max(1, florets - 1);
            // Florets change sides by turns and hang from 0.16 to 0.58 of the height below the
            // top.
            var at = top + new Vector2((i % 2 == 0 ? -1 : 1) * height * 0.07f, height * (0.16f + 0.42f * t));
            var size = height * (0.08f + 0.04f * t) * (0.7f + 0.3f * open);
            foreach (var angle in new[] { -90f, -20f, 200f, 60f, 120f })
                s.Part(new Circle(at + Compass.Towards(angle) * size * 0.5f, size * 0.55f), look.Petal);
            s.Flat(new Circle(at, size * 0.35f), look.Centre);
            s.Flat(new Capsule(at, at + new Vector2(0, size * 0.4f), size * 0.08f), look.Petal.Darker(0.3f));
        }
        // The buds sit 0.02 of the height below the top, then 0.03 and 0.08 above it, so with its
        // own tip the last one rises about an eighth beyond height.
        for (var i = 0; i < 3; i++)
            Greenery.Bud(s, top - new Vector2(0, height * 0.05f * i - height * 0.02f), height * 0.045f, look.Petal.Mix(Greenery.LeafGreen, 0.4f));
    }
}
