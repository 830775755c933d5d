/*
 * Draws a cactus upwards from the point it stands on, with every part sized as a share of the
 * height passed in. Draw paints from back to front: arms if grown, then the trunk, ribs, spines
 * and a highlight, and last a Blossom or a bud on top. Y grows downwards, so subtracting from y
 * moves up.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>A ribbed cactus with spines; grown up it puts out arms and a flower on top.</summary>
public static class CactusPlant
{
    public static void Draw(Sketch s, FlowerLook look, Vector2 foot, float height, bool grown)
    {
        // The body takes the look's Centre colour; Petal and Tip colour only the flower or bud.
        var body = look.Centre;
        var width = height * (grown ? 0.3f : 0.45f);
        if (grown)
        {
            // Arms come before the trunk, which then hides the inner ends where they join it.
            Arm(s, body, foot + new Vector2(-width * 0.4f, -height * 0.42f), -1, height);
            Arm(s, body, foot + new Vector2(width * 0.4f, -height * 0.58f), 1, height * 0.8f);
        }
        var centre = foot - new Vector2(0, height * 0.5f);
        var trunk = new RoundedBox(centre, width / 2, height / 2, width / 2);
        s.Part(trunk, body, 0.25f);
        for (var rib = -1; rib <= 1; rib++)
            s.Flat(new Capsule(centre + new Vector2(rib * width * 0.22f, -height * 0.38f), centre + new Vector2(rib * width * 0.26f, height * 0.42f), 0.5f), body.Darker(0.3f));
        for (var i = 0; i < 9; i++)
        {
            // Lays the spines out in three columns and three rows around the centre: i = 5 gives
            // column 1 and row 0, the right-hand spine at mid height.
            var at = centre + new Vector2(((i % 3) - 1) * width * 0.3f, (i / 3 - 1) * height * 0.28f);
            var tick = Compass.Towards(i % 2 == 0 ? -140 : -40) * 2.2f;
            s.Flat(new Capsule(at, at + tick, 0.35f, 0.1f), Rgba.Hex("#fff6d5"));
        }
        s.Glint(new RoundedBox(centre + new Vector2(-width * 0.28f, -height * 0.1f), width * 0.06f, height * 0.3f, width * 0.06f), 0.3f);
        if (grown)
            Blossom(s, look, foot - new Vector2(0, height * 0.98f), height * 0.2f);
        else
            Greenery.Bud(s, foot - new Vector2(0, height * 1.02f), height * 0.14f, look.Petal);
    }

    private static void Arm(Sketch s, Rgba body, Vector2 joint, int side, float height)
    {
        var elbow = joint + new Vector2(side * height * 0.2f, 0);
        var top = elbow - new Vector2(0, height * 0.22f);
        s.Part(new Capsule(joint, elbow, height * 0.08f), body, 0.2f);
        s.Part(new Capsule(elbow, top, height * 0.08f), body, 0.2f);
        // Covers the seam between the two capsules; its radius is a little under theirs, so it
        // does not bulge out of the arm.
        s.Flat(new Circle(elbow, height * 0.075f), body.Darker(0.05f));
    }

    private static void Blossom(Sketch s, FlowerLook look, Vector2 at, float r)
    {
        for (var i = 0; i < 9; i++)
        {
            // Nine petals 22.5 degrees apart run from -180 to 0, which fans them over the upper
            // half only.
            var angle = -180 + i * 22.5f;
            s.Part(new Leaf(at, at + Compass.Towards(angle) * r, r * 0.22f), Paint.Between(at, look.Petal.Darker(0.1f), at + Compass.Towards(angle) * r, look.Tip), look.Petal);
        }
        s.Part(new Circle(at, r * 0.22f), Rgba.Hex("#ffd43b"));
    }
}
