using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>
/// Slanted stripes laid over a button that cannot be pressed now: a pattern that tells it apart
/// in grey as well as in colour. Wide, so a long button takes a part of it without stretching.
/// </summary>
public static class DisabledArt
{
    public const float UnitsWide = 512, UnitsHigh = 64;
    private const float Pitch = 18, Width = 3.2f;

    public static void Stripes(Sketch s)
    {
        for (float x = -UnitsHigh; x < UnitsWide + Pitch; x += Pitch)
        {
            s.Flat(new Capsule(new Vector2(x, UnitsHigh + 4), new Vector2(x + UnitsHigh + 8, -4), Width), Rgba.Hex("#2b2520").WithAlpha(0.2f));
            s.Flat(new Capsule(new Vector2(x + Width * 1.6f, UnitsHigh + 4), new Vector2(x + Width * 1.6f + UnitsHigh + 8, -4), Width * 0.5f), Rgba.White.WithAlpha(0.14f));
        }
    }
}
