using System.Numerics;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Lists;

/// <summary>
/// A scrolling window onto rows the game adds to <see cref="Content"/> (the flower list's rows):
/// every frame the shown rows are stacked top to bottom, Spacing apart, and the content is as tall
/// as they are. Scrolling as every <see cref="ScrollArea"/>.
/// </summary>
public sealed class ScrollView : ScrollArea
{
    public ScrollView(string name, float x, float y, float width, float height)
        : base(name, x, y, width, height)
    {
    }

    public override string Kind => "scroll";

    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public override float ContentHeight => Content.Size.Y;

    /// <summary>Stacks the rows now (it also happens every frame).</summary>
    public void LayOut()
    {
        float y = PaddingTop;
        bool any = false;
        for (int i = 0; i < Content.ChildCount; i++)
        {
            var row = Content.GetChild(i);
            if (!row.Shown) continue;
            if (any) y += Spacing;
            row.Position = new Vector2(row.Position.X, y);
            y += row.Size.Y;
            any = true;
        }
        Content.Size = new Vector2(Size.X, any ? y + PaddingBottom : 0);
    }

    /// <summary>Scrolls so that the row's top is at the window's top (as far as the content allows).</summary>
    public void ScrollToRow(Node row, float speed, Action? onComplete = null)
    {
        LayOut();
        ScrollTo(row.Position.Y, speed, onComplete);
    }

    protected override void AfterScroll() => LayOut();
}
