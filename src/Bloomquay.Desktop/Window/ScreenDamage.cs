using Bloomquay.Engine;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// The parts of the window a frame changed, in whole window pixels: a few rectangles, joined when
/// they touch; past the most worth keeping apart, the two that waste the least joined are one; or
/// the whole window.
/// </summary>
public sealed class ScreenDamage
{
    public const int MostAreas = 8;

    private readonly Rect[] areas = new Rect[MostAreas + 1];

    public int Count { get; private set; }

    public bool Whole { get; private set; }

    public bool IsEmpty => !Whole && Count == 0;

    public ReadOnlySpan<Rect> Areas => areas.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        Whole = false;
    }

    public void AddWhole()
    {
        Count = 0;
        Whole = true;
    }

    /// <summary>Adds an area in window pixels, widened to whole pixels.</summary>
    public void Add(Rect area)
    {
        if (Whole || !(area.Width > 0 && area.Height > 0)) return;
        float left = MathF.Floor(area.X), top = MathF.Floor(area.Y);
        Insert(new Rect(left, top, MathF.Ceiling(area.Right) - left, MathF.Ceiling(area.Bottom) - top));
    }

    private void Insert(Rect added)
    {
        for (int i = 0; i < Count;)
        {
            if (!Touches(added, areas[i]))
            {
                i++;
                continue;
            }
            // Joined areas may now touch one they did not: look again from the start.
            added = added.Union(areas[i]);
            areas[i] = areas[--Count];
            i = 0;
        }
        areas[Count++] = added;
        if (Count <= MostAreas) return;
        var (first, second) = CheapestPair();
        var joined = areas[first].Union(areas[second]);
        // The later one first, so the earlier index still names its area.
        areas[second] = areas[--Count];
        areas[first] = areas[--Count];
        Insert(joined);
    }

    // The two areas whose joining covers the fewest pixels that neither covers.
    private (int, int) CheapestPair()
    {
        (int, int) best = (0, 1);
        float leastWaste = float.MaxValue;
        for (int i = 0; i < Count; i++)
            for (int j = i + 1; j < Count; j++)
            {
                float waste = Area(areas[i].Union(areas[j])) - Area(areas[i]) - Area(areas[j]);
                if (waste >= leastWaste) continue;
                leastWaste = waste;
                best = (i, j);
            }
        return best;
    }

    private static float Area(Rect r) => r.Width * r.Height;

    private static bool Touches(Rect a, Rect b) => a.X <= b.Right && b.X <= a.Right && a.Y <= b.Bottom && b.Y <= a.Bottom;
}
