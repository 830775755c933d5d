using System.Numerics;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Media;

namespace Bloomquay.Engine.Scene;

/// <summary>
/// The one visible mark of the keyboard and gamepad focus: a dark frame round a light one, drawn
/// over everything round the focused button, so it reads on light and dark alike and by its shape
/// rather than a colour. It takes no taps. Nothing is focused until a navigation key is pressed.
/// </summary>
public sealed class FocusRing : Node
{
    public const string NodeName = "FocusRing";

    /// <summary>How far the ring stands off the button's edge, and the widths of its two frames.</summary>
    public const float Margin = 5, OuterWidth = 3, InnerWidth = 3;

    private static readonly Rgba Outer = new(0.08f, 0.08f, 0.1f, 0.95f);
    private static readonly Rgba Inner = new(1, 1, 1, 0.95f);

    public FocusRing()
        : base(NodeName)
    {
        DrawsOnTop = true;
        Shown = false;
    }

    public override string Kind => "focus";

    /// <summary>The button that Enter, Space and the gamepad's A press; null when nothing is focused.</summary>
    public ButtonNode? Focused { get; private set; }

    internal void Focus(ButtonNode? button)
    {
        Focused = button;
        Follow();
    }

    /// <summary>Lies round the focused button where it is now (it may have moved or scrolled).</summary>
    internal void Follow()
    {
        Shown = Focused is not null;
        if (Focused is null) return;
        var rect = Focused.WorldRect;
        var origin = Parent?.WorldToLocal(new Vector2(rect.X - Margin, rect.Y - Margin)) ?? new Vector2(rect.X - Margin, rect.Y - Margin);
        Position = origin;
        Size = new Vector2(rect.Width + Margin * 2, rect.Height + Margin * 2);
    }

    internal override void Draw(DrawList list, Rect rect, Rgba tint, float scaleY, IPictureAtlas pictures)
    {
        float outer = OuterWidth * scaleY, inner = InnerWidth * scaleY;
        Frame(list, rect, outer, Outer * tint);
        var inside = new Rect(rect.X + outer, rect.Y + outer, rect.Width - 2 * outer, rect.Height - 2 * outer);
        Frame(list, inside, inner, Inner * tint);
    }

    private static void Frame(DrawList list, Rect rect, float width, Rgba color)
    {
        if (rect.Width <= 2 * width || rect.Height <= 2 * width) return;
        list.AddRectangle(rect with { Height = width }, color, 0);
        list.AddRectangle(rect with { Y = rect.Bottom - width, Height = width }, color, 0);
        list.AddRectangle(new Rect(rect.X, rect.Y + width, width, rect.Height - 2 * width), color, 0);
        list.AddRectangle(new Rect(rect.Right - width, rect.Y + width, width, rect.Height - 2 * width), color, 0);
    }
}
