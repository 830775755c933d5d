using System.Numerics;
using Bloomquay.Engine.Scene;
using Bloomquay.Platform;

namespace Bloomquay.Engine.Lists;

/// <summary>
/// A vertical list of CellCount cells of one height that holds only the cells in its window: a
/// cell leaving the window is hidden and reused for the next cell entering it, and the list hands
/// it its new cell number (showCell), so cells rebuild everything they show from that number.
/// Cell 0 is at the top. The user scrolls it by dragging (with inertia) and with the wheel while
/// <see cref="ScrollingEnabled"/>; the game scrolls it to a cell at a speed with a completion callback.
/// </summary>
public sealed class RecyclingList : Node
{
    private const float StopSpeed = 1f;

    private readonly Func<Node> createCell;
    private readonly Action<Node, int> showCell;
    private readonly Stack<Node> pool = new();
    private List<Node?> held = new();
    private List<Node?> next = new();
    private int heldFirst;
    private int cellCount;
    private float velocity;
    private bool dragging;
    private float dragPreviousOffset;
    private float scrollTarget = float.NaN;
    private float scrollSpeed;
    private Action? scrollDone;

    public RecyclingList(string name, float x, float y, float width, float height, float cellHeight,
        Func<Node> createCell, Action<Node, int> showCell)
        : base(name, x, y, width, height)
    {
        CellHeight = cellHeight;
        this.createCell = createCell;
        this.showCell = showCell;
        ClipChildren = true;
        BlocksPointer = true;
        Content = Add(new Node("Content", 0, 0, width, 0));
        Pointer.DragBegin += OnDragBegin;
        Pointer.Drag += OnDrag;
        Pointer.DragEnd += _ => dragging = false;
        Pointer.Wheel += OnWheel;
    }

    public override string Kind => "list";

    /// <summary>The node that holds the cells; its vertical position is the scroll position.</summary>
    public Node Content { get; }

    public float CellHeight { get; }

    public float Spacing { get; init; }

    public float PaddingTop { get; init; }

    public float PaddingBottom { get; init; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>Share of the fling speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The user may scroll the list (drag, wheel); off, only the game moves it.</summary>
    public bool ScrollingEnabled { get; set; } = true;

    /// <summary>Setting it rebuilds the cells from the current scroll position.</summary>
    public int CellCount
    {
        get => cellCount;
        set
        {
            cellCount = Math.Max(0, value);
            Content.Size = new Vector2(Size.X, ContentHeight);
            RefillCells(Math.Min(FirstVisibleCell, Math.Max(0, cellCount - 1)));
        }
    }

    public float ContentHeight =>
        cellCount == 0 ? 0 : PaddingTop + cellCount * CellHeight + (cellCount - 1) * Spacing + PaddingBottom;

    /// <summary>How far the content is scrolled up: 0 shows the top.</summary>
    public float ScrollOffset
    {
        get => -Content.Position.Y;
        set => Content.Position = new Vector2(Content.Position.X, -value);
    }

    public float MaxScrollOffset => MathF.Max(0, ContentHeight - Size.Y);

    /// <summary>A scroll to a cell is under way.</summary>
    public bool IsScrollingToCell => !float.IsNaN(scrollTarget);

    /// <summary>Cells held now, in cell order (those overlapping the window).</summary>
    public int HeldCellCount => held.Count;

    public Node HeldCell(int position) => held[position]!;

    public int HeldCellIndex(int position) => heldFirst + position;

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
        ScrollOffset = cellCount == 0 ? 0 : Math.Clamp(CellTop(Math.Clamp(firstCell, 0, cellCount - 1)), 0, MaxScrollOffset);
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
    /// once. A cell number outside the list scrolls to the nearest end. A new scroll replaces one
    /// under way, whose callback is then never called.
    /// </summary>
    public void ScrollToCell(int index, float speed, Action? onComplete = null, ScrollAlign align = ScrollAlign.Top)
    {
        StopMotion();
        scrollTarget = OffsetFor(index, align);
        scrollSpeed = speed > 0 && !float.IsNaN(speed) ? speed : float.PositiveInfinity;
        scrollDone = onComplete;
    }

    /// <summary>The scroll offset that brings the cell into view (clamped to the list).</summary>
    public float OffsetFor(int index, ScrollAlign align)
    {
        if (cellCount == 0) return 0;
        float top = CellTop(Math.Clamp(index, 0, cellCount - 1));
        float offset = align == ScrollAlign.Centre ? top + CellHeight * 0.5f - Size.Y * 0.5f : top;
        return Math.Clamp(offset, 0, MaxScrollOffset);
    }

    private int FirstVisibleCell =>
        cellCount == 0 ? 0 : Math.Clamp((int)MathF.Floor((ScrollOffset - PaddingTop) / (CellHeight + Spacing)), 0, cellCount - 1);

    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        if (IsScrollingToCell) MoveToTarget(deltaTime);
        else if (dragging) TrackDragSpeed(deltaTime);
        else Coast(deltaTime);
        UpdateCells(rebindAll: false);
    }

    private void MoveToTarget(float deltaTime)
    {
        float offset = ScrollOffset, step = scrollSpeed * deltaTime;
        if (MathF.Abs(scrollTarget - offset) > step)
        {
            ScrollOffset = offset + MathF.Sign(scrollTarget - offset) * step;
            return;
        }
        ScrollOffset = scrollTarget;
        scrollTarget = float.NaN;
        var done = scrollDone;
        scrollDone = null;
        UpdateCells(rebindAll: false);
        try
        {
            done?.Invoke();
        }
        catch (Exception ex)
        {
            GameLog.Error($"the end of a scroll of {Path} failed: {ex}");
        }
    }

    private void TrackDragSpeed(float deltaTime)
    {
        if (deltaTime <= 0) return;
        float speed = (ScrollOffset - dragPreviousOffset) / deltaTime;
        velocity = velocity + (speed - velocity) * MathF.Min(1, deltaTime * 10);
        dragPreviousOffset = ScrollOffset;
    }

    private void Coast(float deltaTime)
    {
        if (!ScrollingEnabled) return;
        float offset = ScrollOffset, max = MaxScrollOffset;
        if (offset < 0 || offset > max)
        {
            // Pulled past an end: spring back.
            float limit = offset < 0 ? 0 : max;
            float back = (limit - offset) * MathF.Min(1, deltaTime * 12);
            ScrollOffset = MathF.Abs(limit - offset) < 0.5f ? limit : offset + back;
            velocity = 0;
            return;
        }
        if (velocity == 0) return;
        ScrollOffset = Math.Clamp(offset + velocity * deltaTime, 0, max);
        velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(velocity) < StopSpeed || ScrollOffset <= 0 || ScrollOffset >= max) velocity = 0;
    }

    private void OnDragBegin(PointerInfo info)
    {
        if (!ScrollingEnabled || IsScrollingToCell) return;
        dragging = true;
        velocity = 0;
        dragPreviousOffset = ScrollOffset;
    }

    private void OnDrag(PointerInfo info)
    {
        if (!dragging) return;
        float scale = WorldScale.Y;
        float offset = ScrollOffset - info.Delta.Y / (scale == 0 ? 1 : scale);
        float max = MaxScrollOffset;
        // Past an end the content follows the pointer only half as far.
        if (offset < 0) offset *= 0.5f;
        else if (offset > max) offset = max + (offset - max) * 0.5f;
        ScrollOffset = offset;
    }

    private void OnWheel(PointerInfo info)
    {
        if (!ScrollingEnabled || IsScrollingToCell) return;
        velocity = 0;
        ScrollOffset = Math.Clamp(ScrollOffset - info.Delta.Y * WheelStep, 0, MaxScrollOffset);
    }

    private void StopMotion()
    {
        velocity = 0;
        dragging = false;
        scrollTarget = float.NaN;
        scrollDone = null;
    }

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
        if (pool.TryPop(out var cell))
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
        pool.Push(cell);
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
            GameLog.Error($"showing cell {index} of {Path} failed: {ex}");
        }
    }
}
