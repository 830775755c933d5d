using Bloomquay.Engine;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>
/// Scrolls the flower list's rows inside its panel by drag, wheel and the focus keys. The rows
/// stay direct children of the panel, so each keeps its own name; the panel clips them.
/// </summary>
public sealed class RowScroller : IFocusScroll
{
    private const float WheelStep = 60f;

    private readonly Node panel;
    private readonly IReadOnlyList<Node> rows;
    private readonly float top;
    private readonly float viewHeight;
    private float offset;

    public RowScroller(Node panel, IReadOnlyList<Node> rows, float top, float viewHeight)
    {
        this.panel = panel;
        this.rows = rows;
        this.top = top;
        this.viewHeight = viewHeight;
        panel.Pointer.Drag += info => ScrollBy(-info.Delta.Y / Math.Max(0.01f, panel.WorldScale.Y));
        panel.Pointer.Wheel += info => ScrollBy(-info.Delta.Y * WheelStep);
        panel.FocusScroll = this;
    }

    /// <summary>Vertical scrolling by the player; the tutorial turns it off while it points at a row.</summary>
    public bool vertical { get; set; } = true;

    public float Offset => offset;

    public void ScrollBy(float delta)
    {
        if (!vertical) return;
        ScrollTo(offset + delta);
    }

    public void ScrollTo(float value)
    {
        float max = Math.Max(0, rows.Count * RowHeight - viewHeight);
        offset = Math.Clamp(value, 0, max);
        Layout();
    }

    public bool ScrollStep(int direction)
    {
        float before = offset;
        ScrollBy(direction * RowHeight);
        return offset != before;
    }

    public void KeepInView(Rect rect)
    {
        float rectTop = panel.WorldToLocal(rect.Position).Y;
        float rectBottom = panel.WorldToLocal(new System.Numerics.Vector2(rect.X, rect.Bottom)).Y;
        if (rectTop < top) ScrollBy(rectTop - top);
        else if (rectBottom > top + viewHeight) ScrollBy(rectBottom - top - viewHeight);
    }

    float IFocusScroll.Position
    {
        get => offset;
        set => ScrollTo(value);
    }

    private float RowHeight => rows.Count == 0 ? 0 : rows[0].Size.Y;

    /// <summary>Places every row; rows wholly outside the view are hidden so they take no taps.</summary>
    public void Layout()
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            float y = top + i * row.Size.Y - offset;
            row.Position = new System.Numerics.Vector2(0, y);
            row.Shown = y + row.Size.Y > top && y < top + viewHeight;
        }
    }
}
