using System.Numerics;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Lists;

/// <summary>
/// A vertical list of CellCount cells of one height that holds only the cells in its window: a
/// cell leaving the window is hidden and kept as a spare for the next cell entering it, and the
/// list hands it its new cell number (showCell), so cells rebuild everything they show from that
/// number. Cell 0 is at the top. Scrolling as every <see cref="ScrollArea"/>.
/// </summary>
public sealed class RecyclingList : ScrollArea
{
    private readonly Func<Node> createCell;
    private readonly Action<Node, int> showCell;
    private readonly Stack<Node> spares = new();
    private List<Node?> held = new();
    private List<Node?> next = new();
    private int heldFirst;
    private int cellCount;

    public RecyclingList(string name, float x, float y, float width, float height, float cellHeight,
        Func<Node> createCell, Action<Node, int> showCell)
        : base(name, x, y, width, height)
    {
        CellHeight = cellHeight;
        this.createCell = createCell;
        this.showCell = showCell;
    }

    public override string Kind => "list";

    public float CellHeight { get; }

    public float Spacing { get; init; }

    public float PaddingTop { get; init; }

    public float PaddingBottom { get; init; }

    /// <summary>Setting it rebuilds the cells from the current scroll position.</summary>
    public int CellCount
    {
        get => cellCount;
        set
        {
            cellCount = Math.Max(0, value);
            Content.Size = new Vector2(Size.X, ContentHeight);
            RefillCells(FirstVisibleCell);
        }
    }

    public override float ContentHeight =>
        cellCount == 0 ? 0 : PaddingTop + cellCount * CellHeight + (cellCount - 1) * Spacing + PaddingBottom;

    /// <summary>A scroll to a cell is under way.</summary>
    public bool IsScrollingToCell => IsAutoScrolling;

    /// <summary>Cells held now, in cell order (those overlapping the window).</summary>
    public int HeldCellCount => held.Count;

    public Node HeldCell(int position) => held[position]!;

    /// <summary>The cell showing this cell number, when it is held.</summary>
    public Node? CellFor(int index) =>
        index >= heldFirst && index < heldFirst + held.Count ? held[index - heldFirst] : null;

    public float CellTop(int index) => PaddingTop + index * (CellHeight + Spacing);

    /// <summary>Hands every held cell its number again, so each rebuilds its view.</summary>
    public void RefreshCells()
    {
        for (int i = 0; i < held.Count; i++) Show(held[i]!, heldFirst + i);
    }

    /// <summary>Scrolls so that the cell is at the top (as far as the list allows) and rebuilds every cell.</summary>
    public void RefillCells(int firstCell = 0)
    {
        StopMotion();
        ScrollOffset = OffsetFor(firstCell, ScrollAlign.Top);
        UpdateCells(rebindAll: true);
    }

    /// <summary>Puts the cell in view at once.</summary>
    public void JumpToCell(int index, ScrollAlign align = ScrollAlign.Top)
    {
        StopMotion();
        ScrollOffset = OffsetFor(index, align);
        UpdateCells(rebindAll: false);
    }

    /// <summary>
    /// Scrolls at the speed (canvas units per second) until the cell is in view, then calls back
    /// once. A cell number outside the list scrolls to the nearest end.
    /// </summary>
    public void ScrollToCell(int index, float speed, Action? onComplete = null, ScrollAlign align = ScrollAlign.Top) =>
        ScrollTo(OffsetFor(index, align), speed, onComplete);

    /// <summary>The scroll offset that brings the cell into view (clamped to the list).</summary>
    public float OffsetFor(int index, ScrollAlign align)
    {
        if (cellCount == 0) return 0;
        float top = CellTop(Math.Clamp(index, 0, cellCount - 1));
        float offset = align == ScrollAlign.Centre ? top + CellHeight * 0.5f - Size.Y * 0.5f : top;
        return Math.Clamp(offset, 0, MaxScrollOffset);
    }

    protected override void AfterScroll() => UpdateCells(rebindAll: false);

    protected override float FocusStep => CellHeight + Spacing;

    private int FirstVisibleCell =>
        cellCount == 0 ? 0 : Math.Clamp((int)MathF.Floor((ScrollOffset - PaddingTop) / (CellHeight + Spacing)), 0, cellCount - 1);

    private void UpdateCells(bool rebindAll)
    {
        int first = 0, last = -1;
        if (cellCount > 0)
        {
            float pitch = CellHeight + Spacing, top = ScrollOffset - PaddingTop;
            first = Math.Clamp((int)MathF.Floor(top / pitch), 0, cellCount - 1);
            last = Math.Clamp((int)MathF.Floor((top + Size.Y) / pitch), 0, cellCount - 1);
            if (CellTop(last) >= ScrollOffset + Size.Y && last > first) last--;
        }
        if (!rebindAll && first == heldFirst && last - first + 1 == held.Count) return;

        next.Clear();
        for (int index = first; index <= last; index++) next.Add(CellFor(index));
        for (int i = 0; i < held.Count; i++)
        {
            int index = heldFirst + i;
            if (index < first || index > last) Release(held[i]!);
        }
        for (int i = 0; i < next.Count; i++)
        {
            if (next[i] is { } cell)
            {
                if (rebindAll) Show(cell, first + i);
                continue;
            }
            next[i] = Take();
            Show(next[i]!, first + i);
        }
        (held, next) = (next, held);
        next.Clear();
        heldFirst = first;
    }

    private Node Take()
    {
        if (spares.TryPop(out var cell))
        {
            cell.Shown = true;
            cell.IsSpare = false;
            return cell;
        }
        return Content.Add(createCell());
    }

    private void Release(Node cell)
    {
        cell.Shown = false;
        cell.IsSpare = true;
        spares.Push(cell);
    }

    private void Show(Node cell, int index)
    {
        cell.Position = new Vector2(0, CellTop(index));
        try
        {
            showCell(cell, index);
        }
        catch (Exception ex)
        {
            ReportFailure($"showing cell {index} of {Path}", ex);
        }
    }
}
