using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>The green parts every plant is built on: stems, leaves, blades of grass, closed buds.</summary>
public static class Greenery
{
    public static readonly Rgba Stem = Rgba.Hex("#4fae4f");
    public static readonly Rgba LeafGreen = Rgba.Hex("#5cc35a");
    public static readonly Rgba DeepGreen = Rgba.Hex("#3d9a48");

    /// <summary>A gently bent stem from the foot to the head.</summary>
    public static void StemTo(Sketch sketch, Vector2 foot, Vector2 head, float thickness, float bend = 4f)
    {
        var middle = (foot + head) / 2 + new Vector2(bend, 0);
        sketch.Part(new Capsule(foot, middle, thickness, thickness * 0.9f), Stem, 0.15f);
        sketch.Part(new Capsule(middle, head, thickness * 0.9f, thickness * 0.8f), Stem, 0.15f);
        sketch.Flat(new Capsule(foot, middle, thickness * 0.9f), Stem);
    }

    /// <summary>A leaf growing from a point at an angle (0 points right, negative is upwards), with its midrib.</summary>
    public static void LeafAt(Sketch sketch, Vector2 from, float angleDegrees, float length, float width, Rgba? colour = null)
    {
        var a = angleDegrees * MathF.PI / 180f;
        var tip = from + new Vector2(MathF.Cos(a), MathF.Sin(a)) * length;
        var green = colour ?? LeafGreen;
        sketch.Part(new Leaf(from, tip, width / 2), green, 0.2f);
        sketch.Flat(new Capsule(from + (tip - from) * 0.08f, from + (tip - from) * 0.8f, 0.5f, 0.2f), green.Darker(0.3f));
    }

    /// <summary>A pair of leaves low on the stem, as most plants of the set have.</summary>
    public static void LeafPair(Sketch sketch, Vector2 at, float length, float width)
    {
        LeafAt(sketch, at, -160, length, width);
        LeafAt(sketch, at + new Vector2(0, -length * 0.25f), -25, length * 0.92f, width);
    }

    /// <summary>Long narrow blades rising from the foot: bulbs and irises.</summary>
    public static void Blades(Sketch sketch, Vector2 foot, float height, int count, float spread)
    {
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            var angle = -90 + (t - 0.5f) * spread;
            var length = height * (0.75f + 0.25f * MathF.Sin(t * MathF.PI));
            LeafAt(sketch, foot + new Vector2((t - 0.5f) * 6, 0), angle, length, height * 0.13f, i % 2 == 0 ? LeafGreen : DeepGreen);
        }
    }

    /// <summary>A closed bud of the flower's colour held by green sepals.</summary>
    public static void Bud(Sketch sketch, Vector2 at, float size, Rgba petal)
    {
        sketch.Part(new Leaf(at + new Vector2(0, size * 0.55f), at - new Vector2(0, size), size * 0.48f), petal);
        sketch.Glint(new Ellipse(at + new Vector2(-size * 0.15f, -size * 0.35f), size * 0.1f, size * 0.3f), 0.35f);
        sketch.Part(new Leaf(at + new Vector2(0, size * 0.6f), at + new Vector2(-size * 0.45f, -size * 0.2f), size * 0.2f), LeafGreen);
        sketch.Part(new Leaf(at + new Vector2(0, size * 0.6f), at + new Vector2(size * 0.45f, -size * 0.2f), size * 0.2f), LeafGreen);
    }
}
