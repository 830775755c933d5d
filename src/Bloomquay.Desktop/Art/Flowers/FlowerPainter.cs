/*
 * Builds the picture of one flower at one stage. Piece stores the look in a closure, so painting
 * happens only when the piece is rendered. Paint sends seeds to the packet painter and the rest to
 * Plant, which hands spikes, cactus, lotus and orchid to drawings of their own and builds the
 * others from shared stem, leaves, buds and a Head. Parts are painted from back to front, and
 * positions are fixed points in the 100 x 120 box with y growing downwards.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;

namespace Bloomquay.Desktop.Art.Flowers;

/// <summary>
/// Paints a flower picture: a plant standing on the bottom centre of a 100 x 120 box (where the
/// pot's soil is), young plants smaller with a bud, blooms tall and open. Seeds are packets.
/// </summary>
public static class FlowerPainter
{
    public const float UnitsWide = 100;
    public const float UnitsHigh = 120;

    private static readonly Vector2 Foot = new(50, 117);

    public static ArtPiece Piece(string name, FlowerLook look) => new(name, UnitsWide, UnitsHigh, sketch => Paint(sketch, look));

    public static void Paint(Sketch sketch, FlowerLook look)
    {
        // Any stage other than Seed and Bloom is drawn as a young plant.
        if (look.Stage == GrowthStage.Seed)
            SeedPacketPainter.Paint(sketch, look);
        else
            Plant(sketch, look, look.Stage == GrowthStage.Bloom);
    }

    /// <summary>The blossom alone, centred on a point: the head of every plant that flowers in one head.</summary>
    public static void Head(Sketch s, FlowerLook look, Vector2 c, float r)
    {
        // The spike plants and the cactus have no entry and throw; Plant returns for them before
        // it gets here, but other callers must check the family first. A new family needs an entry
        // here or a case in Plant.
        Action<Sketch, FlowerLook, Vector2, float> head = look.Family switch
        {
            FlowerFamily.Daisy => RoundBlossoms.Daisy,
            FlowerFamily.Sunflower => RoundBlossoms.Sunflower,
            FlowerFamily.Dahlia => RoundBlossoms.Dahlia,
            FlowerFamily.Peony => RoundBlossoms.Peony,
            FlowerFamily.Camellia => RoundBlossoms.Camellia,
            FlowerFamily.Rose => RoundBlossoms.Rose,
            FlowerFamily.Protea => RoundBlossoms.Protea,
            FlowerFamily.Pansy => RoundBlossoms.Pansy,
            FlowerFamily.Lily => StarBlossoms.Lily,
            FlowerFamily.Orchid => StarBlossoms.Orchid,
            FlowerFamily.Iris => StarBlossoms.Iris,
            FlowerFamily.Tulip => CupBlossoms.Tulip,
            FlowerFamily.Crocus => CupBlossoms.Crocus,
            FlowerFamily.Calla => CupBlossoms.Calla,
            FlowerFamily.Lotus => CupBlossoms.Lotus,
            _ => throw new ArgumentException($"{look.Family} flowers along a spike, not in one head"),
        };
        head(s, look, c, r);
    }

    private static void Plant(Sketch s, FlowerLook look, bool bloom)
    {
        var grow = bloom ? 1f : 0.68f;
        // These families return early, so the shared stem, leaves and buds below are never added
        // to them. A hyacinth, for example, is 100 units tall in bloom and 68 when young.
        switch (look.Family)
        {
            case FlowerFamily.Hyacinth: SpikePlants.Hyacinth(s, look, Foot, 100 * grow, bloom ? 1 : 0); return;
            case FlowerFamily.Lavender: SpikePlants.Lavender(s, look, Foot, 104 * grow, bloom ? 1 : 0); return;
            case FlowerFamily.Gladiolus: SpikePlants.Gladiolus(s, look, Foot, 108 * grow, bloom ? 1 : 0); return;
            case FlowerFamily.Cactus: CactusPlant.Draw(s, look, Foot, bloom ? 82 : 58, bloom); return;
            case FlowerFamily.Lotus:
                Head(s, look, new Vector2(50, bloom ? 84 : 96), bloom ? 40 : 27);
                return;
            case FlowerFamily.Orchid: Orchid(s, look, bloom); return;
        }

        // The head's centre is 76 units above the foot in bloom, at y 41, and about 52 when young,
        // at y 65.3.
        var headAt = new Vector2(50, 117 - 76 * grow);
        var radius = (bloom ? 30 : 21) * (look.Family is FlowerFamily.Crocus or FlowerFamily.Tulip ? 0.9f : 1f);
        // Crocus and pansy stay lower: in bloom their heads move down from y 41 to 59.
        if (look.Family is FlowerFamily.Crocus or FlowerFamily.Pansy)
            headAt.Y += 18 * grow;

        // Blades go first so that the stem rises in front of them.
        if (look.Family is FlowerFamily.Tulip or FlowerFamily.Crocus or FlowerFamily.Iris)
            Greenery.Blades(s, Foot, 62 * grow, look.Family == FlowerFamily.Iris ? 4 : 2, 60);

        // With the head at y 41 the bud sits at (76, 71). It is painted before the main stem and
        // head, which therefore lie over its shoot.
        if (bloom && look.Family is not (FlowerFamily.Crocus or FlowerFamily.Pansy))
        {
            // A second, younger blossom on a side shoot.
            var side = new Vector2(76, headAt.Y + 30);
            Greenery.StemTo(s, new Vector2(50, 96), side, 1.4f, 3);
            Greenery.Bud(s, side, 9, look.Petal);
        }

        Greenery.StemTo(s, Foot, headAt, bloom ? 2.6f : 2.1f);
        if (look.Family is not (FlowerFamily.Tulip or FlowerFamily.Crocus or FlowerFamily.Iris))
            Greenery.LeafPair(s, new Vector2(50, bloom ? 100 : 106), bloom ? 32 : 24, bloom ? 15 : 12);
        if (look.Family == FlowerFamily.Rose)
            Thorns(s, Foot, headAt);
        // A young plant has its extra bud on the left and lower, smaller than the one a bloom
        // carries on the right.
        if (!bloom && look.Family is not (FlowerFamily.Crocus or FlowerFamily.Pansy))
        {
            Greenery.StemTo(s, new Vector2(50, 102), new Vector2(28, 82), 1.3f, -2);
            Greenery.Bud(s, new Vector2(28, 82), 7, look.Petal);
        }
        // The small second pansy comes before the main head, which overlaps it.
        if (look.Family == FlowerFamily.Pansy && bloom)
            Head(s, look, new Vector2(24, 86), 15);
        Head(s, look, headAt, radius);
    }

    private static void Orchid(Sketch s, FlowerLook look, bool bloom)
    {
        Greenery.LeafAt(s, Foot + new Vector2(0, -3), -175, 34, 18, Greenery.DeepGreen);
        Greenery.LeafAt(s, Foot + new Vector2(0, -4), -5, 32, 17);
        var top = new Vector2(56, bloom ? 24 : 52);
        Greenery.StemTo(s, Foot, top, 1.5f, -6);
        // Three heads in bloom and one when young, which is drawn slightly larger, 18 against 16.
        Vector2[] heads = bloom ? [new(30, 42), new(52, 30), new(76, 40)] : [new(46, 60)];
        // All stalks are painted before any head; in a single loop a later stalk could cross a
        // finished blossom.
        foreach (var head in heads)
            s.Part(new Capsule(top, head, 0.9f), Greenery.Stem, 0.1f, 0.6f);
        foreach (var head in heads)
            StarBlossoms.Orchid(s, look, head, bloom ? 16 : 18);
        Greenery.Bud(s, top + new Vector2(6, -4), 5, look.Petal);
    }

    private static void Thorns(Sketch s, Vector2 foot, Vector2 head)
    {
        for (var i = 1; i <= 3; i++)
        {
            // Steps along the straight line from foot to head at about 0.22, 0.44 and 0.67 of its
            // length, shifted 2 units right. The thorns point right, left, right.
            var at = foot + (head - foot) * (i / 4.5f) + new Vector2(2, 0);
            var side = i % 2 == 0 ? -1 : 1;
            s.Part(new Polygon(at + new Vector2(0, -2), at + new Vector2(side * 4, -3), at + new Vector2(0, 1)), Greenery.DeepGreen, 0.1f, 0.6f);
        }
    }
}
