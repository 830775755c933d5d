/*
 * Draws a slightly tilted paper packet at fixed coordinates, from the back forwards: shadow,
 * paper, top band, round window, emblem, seeds and shine. Paint does the packet itself and calls
 * Emblem once the window's disc is down, since the blossom has to lie on it. Emblem picks the
 * plant's own painter by family, so the picture on the packet follows any change made to the
 * plants.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>A paper seed packet in the flower's colours with its blossom on the front: the flower not yet grown.</summary>
public static class SeedPacketPainter
{
    public static void Paint(Sketch s, FlowerLook look)
    {
        var paper = look.Petal.Mix(Rgba.Hex("#fff8e8"), 0.72f);
        // A cactus takes its band from the centre colour; other families use the petal colour, of
        // which the paper is only a pale mix.
        var band = look.Family == FlowerFamily.Cactus ? look.Centre : look.Petal;
        var packet = new RoundedBox(new Vector2(50, 62), 36, 50, 7, -0.06f);
        // The shadow is the packet's own box moved by 3 and 4 units, so its size and tilt must
        // change together with the packet's.
        s.Flat(new RoundedBox(new Vector2(53, 66), 36, 50, 7, -0.06f), Rgba.Hex("#00000030"));
        s.Part(packet, paper, 0.12f, 1.4f);
        s.Part(new RoundedBox(new Vector2(49, 20), 35, 8, 4, -0.06f), band, 0.2f, 1.2f);
        // The folded top edge, zigzag as if torn along its perforation.
        for (var i = 0; i < 7; i++)
            s.Flat(new Circle(new Vector2(19 + i * 10.5f, 13.5f + i * 0.62f), 1.4f), paper.Lighter(0.5f));
        s.Part(new Circle(new Vector2(50, 60), 25), Rgba.Hex("#e9f7ff"), 0.12f, 1.0f);
        Emblem(s, look);
        // The seeds rise 0.7 for each 12 units to the right, which matches the packet's tilt of
        // -0.06 radians.
        for (var i = 0; i < 3; i++)
            s.Part(new Ellipse(new Vector2(38 + i * 12, 98 - i * 0.7f), 3.2f, 2.2f, 0.6f), Rgba.Hex("#9c6b3c"), 0.2f, 0.6f);
        s.Glint(new RoundedBox(new Vector2(22, 64), 2.2f, 34, 2.2f, -0.06f), 0.35f);
    }

    private static void Emblem(Sketch s, FlowerLook look)
    {
        // The foot lies just inside the window, whose lower edge is at 60 + 25 = 85; a spike 42
        // high then ends at y = 40, below the upper edge at 35.
        var foot = new Vector2(50, 82);
        switch (look.Family)
        {
            case FlowerFamily.Hyacinth: SpikePlants.Hyacinth(s, look, foot, 42, 1); break;
            case FlowerFamily.Lavender: SpikePlants.Lavender(s, look, foot, 42, 1); break;
            case FlowerFamily.Gladiolus: SpikePlants.Gladiolus(s, look, foot, 44, 1); break;
            case FlowerFamily.Cactus: CactusPlant.Draw(s, look, foot, 34, grown: true); break;
            case FlowerFamily.Lotus: FlowerPainter.Head(s, look, new Vector2(50, 58), 18); break;
            default: FlowerPainter.Head(s, look, new Vector2(50, 60), 20); break;
        }
    }
}
