using Bloomquay.Engine;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// The parts of the window a frame changed, in whole window pixels: a few rectangles, joined when
/// they touch, or into one when there are too many to be worth keeping apart; or the whole window.
/// </summary>
public sealed class ScreenDamage
{
    public const int MostAreas = 8;

    private readonly Rect[] areas = new Rect[MostAreas];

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
        var added = new Rect(left, top, MathF.Ceiling(area.Right) - left, MathF.Ceiling(area.Bottom) - top);
        for (int i = 0; i < Count;)
        {
            if (!Touches(added, areas[i]))
            {
                i++;
                continue;
            }
            // Joined areas may now touch one they did not: look again from the start.
            added = Union(added, areas[i]);
            areas[i] = areas[--Count];
            i = 0;
        }
        if (Count == MostAreas)
        {
            for (int i = 0; i < Count; i++) added = Union(added, areas[i]);
            Count = 0;
        }
        areas[Count++] = added;
    }

    private static bool Touches(Rect a, Rect b) => a.X <= b.Right && b.X <= a.Right && a.Y <= b.Bottom && b.Y <= a.Bottom;

    private static Rect Union(Rect a, Rect b)
    {
        float left = MathF.Min(a.X, b.X), top = MathF.Min(a.Y, b.Y);
        return new Rect(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }
}
