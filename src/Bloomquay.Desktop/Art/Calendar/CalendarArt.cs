using System.Numerics;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art.Calendar;

/// <summary>
/// The daily calendar's pictures: a day's card, today's golden card, a day still locked, the tick
/// of a day received and today's star. The three marks differ in shape, not only in colour.
/// </summary>
public static class CalendarArt
{
    private const float CellWide = 90, CellHigh = 100, Icon = 64;

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new ArtPiece("daily_cell", CellWide, CellHigh, Cell);
        yield return new ArtPiece("daily_cell_today", CellWide, CellHigh, Today);
        yield return new ArtPiece("daily_locked", Icon, Icon, Locked);
        yield return new ArtPiece("daily_tick", Icon, Icon, Tick);
        yield return new ArtPiece("daily_today", Icon, Icon, TodayMark);
    }

    public static void Cell(Sketch s)
    {
        var cream = Rgba.Hex("#fff4d8");
        s.Part(RoundedBox.FromEdges(2, 2, CellWide - 2, CellHigh - 2, 12), Paint.Vertical(Rgba.Hex("#fffaf0"), cream.Darker(0.06f)), Rgba.Hex("#c9a877"), 2);
    }

    public static void Today(Sketch s)
    {
        var gold = Rgba.Hex("#ffb300");
        // Inset by 1 where Cell is inset by 2, so today's card is 88 x 98 against 86 x 96. The
        // pale panel painted next is inset by 7, which leaves a gold frame 6 units wide.
        s.Part(RoundedBox.FromEdges(1, 1, CellWide - 1, CellHigh - 1, 13), Paint.Vertical(Rgba.Hex("#ffe066"), gold), gold, 2.4f);
        s.Flat(RoundedBox.FromEdges(7, 7, CellWide - 7, CellHigh - 7, 9), Rgba.Hex("#fff6cc"));
        s.Glint(new Ellipse(new Vector2(CellWide / 2, 12), 30, 4), 0.6f);
    }

    /// <summary>A grey padlock.</summary>
    public static void Locked(Sketch s)
    {
        var grey = Rgba.Hex("#a9a39a");
        // The shackle is the upper half of a ring whose ends stop at y 28, the top edge of the
        // body, so the body must follow to cover them.
        s.Part(new Arc(new Vector2(32, 28), 12, 3.2f, 180, 180), grey.Darker(0.1f), 0.2f, 1.4f);
        s.Part(RoundedBox.FromEdges(14, 28, 50, 56, 5), Paint.Vertical(grey.Lighter(0.2f), grey.Darker(0.1f)), grey, 1.8f);
        s.Flat(new Circle(new Vector2(32, 39), 4), grey.Darker(0.45f));
        s.Flat(new Capsule(new Vector2(32, 40), new Vector2(32, 48), 1.8f), grey.Darker(0.45f));
    }

    /// <summary>A green disc with a white check.</summary>
    public static void Tick(Sketch s)
    {
        var green = Rgba.Hex("#3fb34f");
        s.Part(new Circle(new Vector2(32, 32), 27), Paint.Vertical(Rgba.Hex("#7bdc6a"), green), green, 2);
        s.Flat(new Capsule(new Vector2(19, 33), new Vector2(28, 42), 4), Rgba.White);
        // Starts at (28, 42), where the short stroke ends, so the two capsules join into one
        // check.
        s.Flat(new Capsule(new Vector2(28, 42), new Vector2(45, 23), 4), Rgba.White);
    }

    /// <summary>A white star on a deep blue disc: the day that can be taken now.</summary>
    public static void TodayMark(Sketch s)
    {
        var blue = Rgba.Hex("#2a4fbf");
        s.Part(new Circle(new Vector2(32, 32), 27), Paint.Vertical(Rgba.Hex("#5b82f0"), blue), blue, 2);
        s.Flat(Polygon.Star(new Vector2(32, 34), 5, 19, 8), Rgba.White);
    }
}
