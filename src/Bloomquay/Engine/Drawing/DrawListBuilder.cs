using System.Numerics;
using Bloomquay.Engine.Media;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Drawing;

/// <summary>
/// Walks the shown part of the screen tree back to front and writes what each node draws, with
/// its canvas rectangle, accumulated opacity and tints, and what it draws over its first child (its face).
/// Nodes outside the canvas or outside their clipping parent are left out. Nodes that draw on top
/// wait until the rest is written.
/// </summary>
public sealed class DrawListBuilder
{
    /// <summary>One step larger: how much a body text grows when the player asks for larger text.</summary>
    public const float LargerTextStep = 1.2f;

    private readonly IPictureAtlas pictures;
    private readonly Rect canvas;
    private readonly List<Deferred> onTop = new();
    private bool drawingOnTop;

    public DrawListBuilder(IPictureAtlas pictures, Rect canvas)
    {
        this.pictures = pictures;
        this.canvas = canvas;
    }

    /// <summary>Whether body texts are offered a step larger; none: never.</summary>
    public ITextSizePreference? TextSize { get; internal set; }

    public void Build(Node root, DrawList list)
    {
        list.Clear();
        list.BodyTextStep = TextSize is { LargerText: true } ? LargerTextStep : 1;
        onTop.Clear();
        Visit(root, list, Vector2.Zero, Vector2.One, Rgba.White, canvas, clipping: false, ambient: false);
        drawingOnTop = true;
        foreach (var part in onTop)
        {
            if (part.Clipping) list.SetClip(part.Visible);
            Visit(part.Node, list, part.Offset, part.Scale, part.Tint, part.Visible, part.Clipping, part.Ambient);
            if (part.Clipping) list.ClearClip();
        }
        drawingOnTop = false;
    }

    // An ambient node's subtree draws ambient commands: its motion moves them all.
    private void Visit(Node node, DrawList list, Vector2 offset, Vector2 scale, Rgba tint, Rect visible, bool clipping, bool ambient)
    {
        if (!node.Shown || node.Alpha <= 0) return;
        if (node.DrawsOnTop && !drawingOnTop)
        {
            onTop.Add(new Deferred(node, offset, scale, tint, visible, clipping, ambient));
            return;
        }
        ambient |= node.Ambient || node.InAmbientMotion;
        node.ChildTransform(ref offset, ref scale);
        var size = node.Size * scale;
        var rect = new Rect(offset.X, offset.Y, size.X, size.Y);
        tint = tint with { A = tint.A * node.Alpha };
        // A node without area (a text placed by its corner) is drawn when its corner is in view.
        bool inView = rect.Width > 0 && rect.Height > 0 ? rect.Overlaps(visible) : visible.Contains(offset);
        if (inView)
        {
            int drawnFrom = list.Count;
            node.Draw(list, rect, tint, scale.Y, pictures);
            if (ambient) list.MarkAmbient(drawnFrom);
        }

        int count = node.ChildCount;
        if (count == 0) return;
        var childTint = tint * node.ChildTint;
        if (!node.ClipChildren)
        {
            for (int i = 0; i < count; i++)
            {
                Visit(node.GetChild(i), list, offset, scale, childTint, visible, clipping, ambient);
                if (i == 0 && inView) node.DrawOverFirstChild(list, rect, tint, pictures);
            }
            return;
        }
        var inner = visible.Intersect(rect);
        if (inner.Width <= 0 || inner.Height <= 0) return;
        list.SetClip(inner);
        for (int i = 0; i < count; i++)
        {
            Visit(node.GetChild(i), list, offset, scale, childTint, inner, clipping: true, ambient);
            if (i == 0) node.DrawOverFirstChild(list, rect, tint, pictures);
        }
        if (clipping) list.SetClip(visible);
        else list.ClearClip();
    }

    private readonly record struct Deferred(Node Node, Vector2 Offset, Vector2 Scale, Rgba Tint, Rect Visible, bool Clipping, bool Ambient);
}
