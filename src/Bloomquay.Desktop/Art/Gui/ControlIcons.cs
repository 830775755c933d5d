/*
 * Paints the interface's control icons from coordinates fixed in a 64 x 64 box, with y growing
 * downwards. GuiArt hands these methods over as painters, which is why they take a Sketch alone
 * and hold their colours themselves. Nothing is kept between calls, but the order of steps within
 * a method matters, as later shapes lie over earlier ones. StoreTab also borrows
 * CurrencyIcons.Gem, so a change to the gem shows here too.
 */
using System.Numerics;
using Bloomquay.Desktop.Art.Flowers;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>Icons of the controls, drawn in a 64 x 64 box: tabs, timers, seeds, adverts, gifts.</summary>
public static class ControlIcons
{
    public static void FlowersTab(Sketch s)
    {
        var look = new FlowerLook(FlowerFamily.Daisy, GrowthStage.Bloom, Rgba.Hex("#ff8cbf"), Rgba.Hex("#ffd1e6"), Rgba.Hex("#ffc928"), false);
        // The stem ends at y 30, just below the blossom's centre at y 26, and is painted first so
        // that the blossom lies over its end.
        Greenery.StemTo(s, new Vector2(32, 62), new Vector2(32, 30), 2.4f, 0);
        Greenery.LeafAt(s, new Vector2(32, 54), -150, 16, 8);
        Greenery.LeafAt(s, new Vector2(32, 52), -30, 16, 8);
        RoundBlossoms.Daisy(s, look, new Vector2(32, 26), 22);
    }

    /// <summary>The boosters tab: a lightning bolt.</summary>
    public static void BoostersTab(Sketch s)
    {
        var yellow = Rgba.Hex("#ffc21a");
        // The corners run in order round the bolt; swapping two would make its edges cross. They
        // span 14 to 50 across and 4 to 60 down, which centres the bolt on (32, 32).
        s.Part(new Polygon(new Vector2(38, 4), new Vector2(14, 36), new Vector2(30, 36), new Vector2(24, 60), new Vector2(50, 26), new Vector2(34, 26)),
            Paint.Vertical(Rgba.Hex("#fff08a"), Rgba.Hex("#ff9500")), yellow, 2.2f);
        s.Glint(new Capsule(new Vector2(34, 11), new Vector2(22, 30), 1.6f), 0.6f);
    }

    /// <summary>The store tab: a shopping bag.</summary>
    public static void StoreTab(Sketch s)
    {
        var bag = Rgba.Hex("#ff6f91");
        var handle = Rgba.Hex("#c2185b");
        // The handle's centre is 2 units below the bag's top edge at y 20, so the bag, painted
        // next, hides its ends.
        s.Part(new Arc(new Vector2(32, 22), 10, 2, 180, 180), handle, 0.1f, 1f);
        s.Part(RoundedBox.FromEdges(10, 20, 54, 60, 6), Paint.Vertical(Rgba.Hex("#ffa3bb"), Rgba.Hex("#f0466e")), bag, 2);
        CurrencyIcons.Gem(s, new Vector2(32, 40), 10, Rgba.Hex("#fff2f6"));
    }

    /// <summary>A stopwatch: growing time, and the button that shortens it.</summary>
    public static void Clock(Sketch s)
    {
        var rim = Rgba.Hex("#4fa3ff");
        s.Part(RoundedBox.FromEdges(27, 3, 37, 11, 2), rim, 0.2f, 1.4f);
        s.Part(new Circle(new Vector2(32, 36), 25), Paint.Vertical(Rgba.Hex("#8cc8ff"), Rgba.Hex("#2f7fe0")), rim, 2);
        s.Part(new Circle(new Vector2(32, 36), 19), Rgba.Hex("#ffffff"), 0.08f, 1.2f);
        // Twelve marks 30 degrees apart make the full turn; those at i = 0, 3, 6 and 9 are larger,
        // marking the quarters.
        for (var i = 0; i < 12; i++)
            s.Flat(new Circle(new Vector2(32, 36) + Compass.Towards(i * 30) * 15.5f, i % 3 == 0 ? 1.6f : 0.9f), Rgba.Hex("#4a5a70"));
        s.Flat(new Capsule(new Vector2(32, 36), new Vector2(32, 24), 1.8f), Rgba.Hex("#33415c"));
        s.Flat(new Capsule(new Vector2(32, 36), new Vector2(41, 40), 1.6f), Rgba.Hex("#ff4d4d"));
        // Painted last to cover the joint where both hands start.
        s.Flat(new Circle(new Vector2(32, 36), 2.6f), Rgba.Hex("#33415c"));
    }

    /// <summary>An empty pot's invitation: a seed with a plus.</summary>
    public static void Seed(Sketch s)
    {
        var brown = Rgba.Hex("#b07a45");
        s.Part(new Ellipse(new Vector2(28, 36), 16, 21, 0.5f), Paint.Shaded(brown, 0.3f), brown, 2);
        s.Flat(new Capsule(new Vector2(21, 24), new Vector2(33, 48), 1.2f), brown.Darker(0.3f));
        s.Glint(new Ellipse(new Vector2(22, 28), 4, 7, 0.5f), 0.45f);
        var green = Rgba.Hex("#3cc85a");
        s.Part(new Circle(new Vector2(46, 46), 13), green, 0.25f, 1.8f);
        // Two 12-unit strokes cross at the badge's centre, (46, 46); move all three together.
        s.Flat(new Capsule(new Vector2(40, 46), new Vector2(52, 46), 2.4f), Rgba.White);
        s.Flat(new Capsule(new Vector2(46, 40), new Vector2(46, 52), 2.4f), Rgba.White);
    }

    /// <summary>A rewarded advert: a film screen with a play sign.</summary>
    public static void Video(Sketch s)
    {
        var purple = Rgba.Hex("#8a5cff");
        s.Part(RoundedBox.FromEdges(6, 12, 58, 52, 9), Paint.Vertical(Rgba.Hex("#b49bff"), Rgba.Hex("#6b3cf0")), purple, 2);
        // The corners average (26 + 44 + 26) / 3 = 32 across, so the triangle balances on the
        // screen's centre although its box is off to the right.
        s.Flat(new Polygon(new Vector2(26, 22), new Vector2(44, 32), new Vector2(26, 42)), Rgba.White);
        s.Glint(new RoundedBox(new Vector2(20, 17), 10, 2, 2), 0.4f);
    }

    /// <summary>The daily bonus: a wrapped present.</summary>
    public static void Gift(Sketch s)
    {
        var box = Rgba.Hex("#37b6ff");
        var ribbon = Rgba.Hex("#ff4f8b");
        s.Part(new Leaf(new Vector2(32, 20), new Vector2(16, 8), 6), ribbon, 0.2f, 1.6f);
        s.Part(new Leaf(new Vector2(32, 20), new Vector2(48, 8), 6), ribbon, 0.2f, 1.6f);
        s.Part(RoundedBox.FromEdges(10, 30, 54, 60, 4), Paint.Shaded(box, 0.25f), box, 2);
        // The lid overlaps the box by 2 units (y 30 to 32), leaving no gap, and covers the foot of
        // the bow.
        s.Part(RoundedBox.FromEdges(6, 20, 58, 32, 4), Paint.Shaded(box.Lighter(0.15f), 0.2f), box, 2);
        s.Flat(RoundedBox.FromEdges(28, 20, 36, 60, 1), ribbon);
        s.Glint(new RoundedBox(new Vector2(16, 44), 2, 10, 2), 0.35f);
    }
}
