using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Bee;

/// <summary>
/// The bee in an 84 x 72 box, its head towards the side it flies to; the wings are a picture of
/// their own so that they can beat. Facing left is the same drawing mirrored point by point.
/// </summary>
public static class BeePainter
{
    public const float UnitsWide = 84, UnitsHigh = 72;
    public const float WingsWide = 44, WingsHigh = 30;

    private static readonly Rgba Yellow = Rgba.Hex("#ffc928");
    private static readonly Rgba Brown = Rgba.Hex("#3b2a1a");

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new ArtPiece("bee", UnitsWide, UnitsHigh, s => Body(s, 1));
        yield return new ArtPiece("bee_left", UnitsWide, UnitsHigh, s => Body(s, -1));
        yield return new ArtPiece("bee_wings", WingsWide, WingsHigh, Wings);
    }

    /// <param name="facing">1: the head on the right; -1: on the left.</param>
    public static void Body(Sketch s, float facing)
    {
        Vector2 P(float x, float y) => new(facing > 0 ? x : UnitsWide - x, y);
        float A(float radians) => facing * radians;

        foreach (var x in new[] { 28f, 40f, 52f })
            s.Flat(new Capsule(P(x, 56), P(x - 3, 66), 1.6f), Brown);
        s.Part(new Polygon(P(4, 46), P(15, 40), P(15, 52)), Brown, 0.2f, 1);
        s.Part(new Ellipse(P(34, 46), 24, 18), Paint.Vertical(Rgba.Hex("#ffe27a"), Rgba.Hex("#f0a800")), Yellow, 1.8f);
        s.Flat(new Ellipse(P(26, 46), 4, 16.5f), Brown);
        s.Flat(new Ellipse(P(40, 46), 4.2f, 17), Brown);
        s.Glint(new Ellipse(P(32, 35), 10, 3.5f, A(-0.15f)), 0.5f);

        s.Flat(new Capsule(P(64, 30), P(72, 12), 1.4f), Brown);
        s.Flat(new Capsule(P(58, 30), P(59, 11), 1.4f), Brown);
        s.Flat(new Circle(P(72, 12), 3), Brown);
        s.Flat(new Circle(P(59, 11), 3), Brown);
        s.Part(new Circle(P(64, 42), 14), Paint.Vertical(Rgba.Hex("#5a4330"), Brown), Brown, 1.4f);
        s.Flat(new Circle(P(69, 39), 4.6f), Rgba.White);
        s.Flat(new Circle(P(70.5f, 39), 2.4f), Rgba.Hex("#111111"));
        s.Flat(new Arc(P(66, 46), 5, 0.9f, facing > 0 ? 20 : 60, 100), Rgba.Hex("#ffb0a0"));
        s.Flat(new Circle(P(74, 46), 2.6f), Rgba.Hex("#ff8a9a").WithAlpha(0.7f));
    }

    /// <summary>Two see-through wings side by side, rooted along the bottom edge.</summary>
    public static void Wings(Sketch s)
    {
        var wing = Rgba.Hex("#dff3ff").WithAlpha(0.85f);
        var paint = Paint.Vertical(Rgba.White.WithAlpha(0.9f), Rgba.Hex("#b9e4ff").WithAlpha(0.8f));
        s.Part(new Ellipse(new Vector2(14, 15), 12, 14, -0.35f), paint, Rgba.Hex("#6fb7e8"), 1.2f);
        s.Part(new Ellipse(new Vector2(30, 15), 12, 14, 0.35f), paint, Rgba.Hex("#6fb7e8"), 1.2f);
        s.Flat(new Capsule(new Vector2(14, 26), new Vector2(12, 8), 0.6f), wing.Darker(0.3f));
        s.Flat(new Capsule(new Vector2(30, 26), new Vector2(32, 8), 0.6f), wing.Darker(0.3f));
    }
}
