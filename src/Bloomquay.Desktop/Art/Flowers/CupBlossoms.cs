/*
 * Paints cup-shaped blossoms around a centre c, with every offset and thickness a multiple of r so
 * that one drawing serves each size. FlowerPainter.Head picks the method by family. Each method
 * works from back to front, and the overlap of petals depends on that order. Y grows downwards, so
 * a positive y offset lies towards the stem.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>Blossoms seen from the side, petals cupped upwards: tulips, crocuses, callas, lotuses.</summary>
public static class CupBlossoms
{
    public static void Tulip(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        var paint = Paint.Between(c + new Vector2(0, r * 0.6f), look.Petal, c - new Vector2(0, r * 0.8f), look.Tip);
        // A darker ellipse at the back fills the gaps between the petals; the two side petals
        // follow, and the middle one goes last to overlap both.
        s.Part(new Ellipse(c - new Vector2(0, r * 0.05f), r * 0.5f, r * 0.68f), look.Petal.Darker(0.18f));
        s.Part(new Leaf(c + new Vector2(-r * 0.1f, r * 0.62f), c + new Vector2(-r * 0.58f, -r * 0.72f), r * 0.34f), paint, look.Petal);
        s.Part(new Leaf(c + new Vector2(r * 0.1f, r * 0.62f), c + new Vector2(r * 0.58f, -r * 0.72f), r * 0.34f), paint, look.Petal);
        s.Part(new Leaf(c + new Vector2(0, r * 0.68f), c - new Vector2(0, r * 0.78f), r * 0.42f), paint, look.Petal);
        s.Glint(new Ellipse(c + new Vector2(-r * 0.14f, -r * 0.2f), r * 0.07f, r * 0.32f, 0.1f), 0.35f);
    }

    public static void Crocus(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        var paint = Paint.Between(c + new Vector2(0, r * 0.8f), look.Petal.Lighter(0.35f), c - new Vector2(0, r * 0.7f), look.Petal);
        s.Part(new Leaf(c + new Vector2(0, r * 0.8f), c + new Vector2(-r * 0.5f, -r * 0.7f), r * 0.26f), look.Petal.Darker(0.12f));
        s.Part(new Leaf(c + new Vector2(0, r * 0.8f), c + new Vector2(r * 0.5f, -r * 0.7f), r * 0.26f), look.Petal.Darker(0.12f));
        // The stamens go between the back and front petals. Their tips reach 0.85r above the
        // centre and the front petals only 0.55r, so the ends stay in sight while the lower parts
        // are covered.
        foreach (var x in new[] { -0.12f, 0f, 0.12f })
            s.Part(new Capsule(c + new Vector2(0, r * 0.2f), c + new Vector2(x * r, -r * 0.85f), r * 0.03f, r * 0.06f), look.Centre, 0.1f, 0.6f);
        s.Part(new Leaf(c + new Vector2(0, r * 0.85f), c + new Vector2(-r * 0.22f, -r * 0.55f), r * 0.26f), paint, look.Petal);
        s.Part(new Leaf(c + new Vector2(0, r * 0.85f), c + new Vector2(r * 0.22f, -r * 0.55f), r * 0.26f), paint, look.Petal);
        for (var i = 0; i < 3; i++)
            s.Flat(new Capsule(c + new Vector2((i - 1) * r * 0.14f, r * 0.45f), c + new Vector2((i - 1) * r * 0.2f, -r * 0.3f), r * 0.015f), look.Petal.Darker(0.4f).WithAlpha(0.6f));
    }

    public static void Calla(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        var foot = c + new Vector2(-r * 0.1f, r * 0.85f);
        var lip = c + new Vector2(r * 0.25f, -r * 0.95f);
        s.Part(new Leaf(foot, lip, r * 0.5f), Paint.Between(foot, Greenery.LeafGreen.Mix(look.Petal, 0.5f), c, look.Petal), look.Petal.Darker(0.2f));
        // The opening of the flower, laid over the petal; the spadix has to follow it to be seen
        // standing inside.
        s.Part(new Ellipse(c + new Vector2(r * 0.1f, -r * 0.35f), r * 0.3f, r * 0.46f, 0.2f), look.Petal.Darker(0.08f), 0.1f, 0.8f);
        s.Part(new Capsule(c + new Vector2(0, r * 0.05f), c + new Vector2(r * 0.12f, -r * 0.45f), r * 0.09f, r * 0.06f), look.Centre);
        s.Glint(new Ellipse(c + new Vector2(-r * 0.22f, r * 0.05f), r * 0.06f, r * 0.3f, 0.25f), 0.4f);
    }

    /// <summary>A lotus open over its floating leaf; the centre is the foot of the petals.</summary>
    public static void Lotus(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        // The petals spring from 0.4r below c, not from c itself. With FlowerPainter's bloom
        // values, c.Y 84 and r 40, the foot is at 100 and the floating leaf reaches down to about
        // 119, just inside the 120-unit box.
        var foot = c + new Vector2(0, r * 0.4f);
        s.Part(new Ellipse(foot + new Vector2(0, r * 0.22f), r * 1.05f, r * 0.26f), Greenery.LeafGreen);
        s.Flat(new Polygon(foot + new Vector2(0, r * 0.22f), foot + new Vector2(r * 0.5f, r * 0.05f), foot + new Vector2(r * 0.65f, r * 0.2f)), Greenery.DeepGreen);
        for (var i = 0; i < 5; i++)
        {
            // Five back petals at -162, -126, -90, -54 and -18 degrees, symmetrical about straight
            // up.
            var angle = -162 + i * 36f;
            var tip = foot + Compass.Towards(angle) * r * 1.05f;
            s.Part(new Leaf(foot, tip, r * 0.24f), Paint.Between(foot, look.Petal.Darker(0.1f), tip, look.Tip), look.Petal);
        }
        for (var i = 0; i < 3; i++)
        {
            // Three front petals at -125, -90 and -55 degrees; at 0.85r against 1.05r they are
            // shorter, so the back tips show above them.
            var angle = -125 + i * 35f;
            var tip = foot + Compass.Towards(angle) * r * 0.85f;
            s.Part(new Leaf(foot, tip, r * 0.25f), Paint.Between(foot, look.Petal, tip, look.Tip.Lighter(0.2f)), look.Petal);
        }
        s.Part(new Ellipse(foot - new Vector2(0, r * 0.1f), r * 0.2f, r * 0.08f), look.Centre, 0.1f, 0.7f);
    }
}
