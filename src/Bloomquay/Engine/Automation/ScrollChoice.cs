using Bloomquay.Engine.Lists;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Automation;

/// <summary>
/// Which cell a <c>scroll</c> command should name to put a list back about where the player left
/// it: of the places the command can scroll to (a cell at the top), the nearest to the list's
/// offset that still shows the node the player is about to touch; failing that, the node's own.
/// </summary>
internal static class ScrollChoice
{
    /// <summary>The cell to name and the offset the command will scroll to; null when the node is in no row of the list.</summary>
    public static (int Cell, float Offset)? CellFor(ScrollArea area, Node target)
    {
        var row = RowOf(area, target);
        if (row is null) return null;
        float centre = area.Content.WorldToLocal(target.WorldRect.Center).Y;
        (int, float)? best = null, own = null;
        float bestDistance = float.MaxValue;
        int count = Count(area);
        for (int cell = 0; cell < count; cell++)
        {
            var (offset, isRow) = Place(area, cell, row);
            if (isRow) own = (cell, offset);
            float distance = MathF.Abs(offset - area.ScrollOffset);
            // Of places as near, the node's own cell reads best in the script.
            if (centre > offset && centre < offset + area.Size.Y && (distance < bestDistance || (distance == bestDistance && isRow)))
            {
                best = (cell, offset);
                bestDistance = distance;
            }
        }
        return best ?? own;
    }

    /// <summary>Frames the scroll command runs, at 60 a second, from one offset to another.</summary>
    public static int Frames(float from, float to)
    {
        float step = ScriptRunner.ScrollSpeed / HeadlessHost.FramesPerSecond;
        return Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / step));
    }

    private static Node? RowOf(ScrollArea area, Node target)
    {
        for (var node = target; node.Parent is not null; node = node.Parent)
        {
            if (ReferenceEquals(node.Parent, area.Content)) return node;
        }
        return null;
    }

    private static int Count(ScrollArea area)
    {
        if (area is RecyclingList list) return list.CellCount;
        int shown = 0;
        for (int i = 0; i < area.Content.ChildCount; i++)
        {
            if (area.Content.GetChild(i).Shown) shown++;
        }
        return shown;
    }

    // Where the scroll command would take the list for this cell, and whether the cell is the row.
    private static (float Offset, bool IsRow) Place(ScrollArea area, int cell, Node row)
    {
        if (area is RecyclingList list)
        {
            bool isRow = MathF.Abs(list.CellTop(cell) - row.Position.Y) < 0.5f;
            return (list.OffsetFor(cell, ScrollAlign.Top), isRow);
        }
        var shownRow = ShownRow(area, cell)!;
        return (Math.Clamp(shownRow.Position.Y, 0, area.MaxScrollOffset), ReferenceEquals(shownRow, row));
    }

    /// <summary>The shown row at this position among the shown rows, as the scroll command counts them.</summary>
    public static Node? ShownRow(ScrollArea area, int position)
    {
        for (int i = 0, shown = 0; i < area.Content.ChildCount; i++)
        {
            var child = area.Content.GetChild(i);
            if (!child.Shown) continue;
            if (shown++ == position) return child;
        }
        return null;
    }
}
