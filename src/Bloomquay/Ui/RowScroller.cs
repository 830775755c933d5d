using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>
/// Scrolls the flower list's rows inside its panel by drag and wheel. The rows stay direct
/// children of the panel, so each keeps its own name; the panel clips them.
/// </summary>
public sealed class RowScroller
{
    private const float WheelStep = 60f;

    private readonly IReadOnlyList<Node> rows;
    private readonly float top;
    private readonly float viewHeight;
    private float offset;

    public RowScroller(Node panel, IReadOnlyList<Node> rows, float top, float viewHeight)
    {
        this.rows = rows;
        this.top = top;
        this.viewHeight = viewHeight;
        panel.Pointer.Drag += info => ScrollBy(-info.Delta.Y / Math.Max(0.01f, panel.WorldScale.Y));
        panel.Pointer.Wheel += info => ScrollBy(-info.Delta.Y * WheelStep);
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
        float rowHeight = rows.Count == 0 ? 0 : rows[0].Size.Y;
        float max = Math.Max(0, rows.Count * rowHeight - viewHeight);
        offset = Math.Clamp(value, 0, max);
        Layout();
    }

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
