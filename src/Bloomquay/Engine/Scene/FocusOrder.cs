using Bloomquay.Engine.Input;

namespace Bloomquay.Engine.Scene;

/// <summary>
/// What the focus may rest on, and where a move takes it. A button can have the focus when it is
/// shown, interactable and a tap at its centre would reach it, so the keyboard reaches exactly
/// what the pointer can: the front dialog's buttons, or the main screen's when none covers it. A
/// button scrolled out of its window is not among them until a move scrolls it in
/// (<see cref="Node.FocusScroll"/>). Buttons are read in lines, top to bottom, each left to right.
/// </summary>
public static class FocusOrder
{
    /// <summary>
    /// Every button the focus may rest on now, in reading order, with <paramref name="kept"/> among
    /// them while it can keep the focus though not interactable (a booster's button while it runs).
    /// </summary>
    public static List<ButtonNode> Candidates(Node root, ButtonNode? kept = null) => Find(root, kept).Ordered;

    /// <summary>The candidates, and the scope of the one drawn frontmost: the panel at the front, or the root.</summary>
    public static (List<ButtonNode> Ordered, Node Front) Find(Node root, ButtonNode? kept = null)
    {
        var found = new List<ButtonNode>();
        Collect(root, root, kept, found);
        var front = found.Count == 0 ? root : ScopeOf(found[^1], root);
        return (ReadingOrder(found), front);
    }

    /// <summary>The nearest panel holding the node that is a focus scope (<see cref="Node.FocusScope"/>, or one covering the game); else the root.</summary>
    public static Node ScopeOf(Node node, Node root)
    {
        for (var current = node.Parent; current is not null; current = current.Parent)
        {
            if (current.FocusScope || current.CoversGame) return current;
        }
        return root;
    }

    /// <summary>The focused button may keep the focus: still shown and not covered, interactable or not.</summary>
    public static bool CanKeep(Node root, ButtonNode button) =>
        button.IsVisibleInTree && IsShownWhole(button) && IsReachable(root, button);

    /// <summary>The nearest node holding this one that scrolls for the focus, or null.</summary>
    public static Node? ScrollingWindowOf(Node node)
    {
        for (var current = node.Parent; current is not null; current = current.Parent)
        {
            if (current.FocusScroll is not null) return current;
        }
        return null;
    }

    /// <summary>
    /// Where the move takes the focus from <paramref name="from"/>: the next or previous candidate
    /// (round from the end to the start), or the nearest one that way, preferring those in line
    /// with it; null when there is none that way.
    /// </summary>
    public static ButtonNode? Toward(IReadOnlyList<ButtonNode> candidates, ButtonNode from, FocusMove move)
    {
        if (candidates.Count == 0) return null;
        int index = IndexOf(candidates, from);
        switch (move)
        {
            case FocusMove.Next:
                return index < 0 ? candidates[0] : candidates[(index + 1) % candidates.Count];
            case FocusMove.Previous:
                return index < 0 ? candidates[^1] : candidates[(index - 1 + candidates.Count) % candidates.Count];
        }
        var origin = from.WorldRect;
        ButtonNode? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var candidate in candidates)
        {
            if (ReferenceEquals(candidate, from)) continue;
            float score = Score(origin, candidate.WorldRect, move);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>Distance along the move plus twice the distance across it (none when the two overlap across); infinite behind.</summary>
    private static float Score(Rect from, Rect to, FocusMove move)
    {
        var delta = to.Center - from.Center;
        bool vertical = move is FocusMove.Up or FocusMove.Down;
        float along = move switch
        {
            FocusMove.Down => delta.Y,
            FocusMove.Up => -delta.Y,
            FocusMove.Right => delta.X,
            _ => -delta.X,
        };
        if (along <= 1) return float.PositiveInfinity;
        bool overlapsAcross = vertical ? to.X < from.Right && from.X < to.Right : to.Y < from.Bottom && from.Y < to.Bottom;
        float across = overlapsAcross ? 0 : MathF.Abs(vertical ? delta.X : delta.Y);
        return along + 2 * across;
    }

    private static int IndexOf(IReadOnlyList<ButtonNode> candidates, ButtonNode button)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            if (ReferenceEquals(candidates[i], button)) return i;
        }
        return -1;
    }

    private static void Collect(Node root, Node node, ButtonNode? kept, List<ButtonNode> found)
    {
        if (!node.Shown || node.IsSpare || node.Alpha <= 0) return;
        if (node is ButtonNode button && (ReferenceEquals(button, kept) || button is { Interactable: true, Focusable: true })
            && IsReachable(root, button))
        {
            found.Add(button);
        }
        for (int i = 0; i < node.ChildCount; i++) Collect(root, node.GetChild(i), kept, found);
    }

    private static bool IsShownWhole(Node node)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (current.IsSpare || current.Alpha <= 0) return false;
        }
        return true;
    }

    private static bool IsReachable(Node root, ButtonNode button)
    {
        var rect = button.WorldRect;
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        // Scrolled out of its window it is not reachable: a move past the window's edge scrolls it in first.
        var centre = rect.Center;
        if (!VisibleArea(button).Contains(centre)) return false;
        var target = PointerRouter.PressTargetAt(root, centre);
        return target is not null && IsWithin(target, button);
    }

    /// <summary>The part of the canvas the node's clipping parents let it show in.</summary>
    private static Rect VisibleArea(Node node)
    {
        var area = new Rect(0, 0, EngineLoop.CanvasWidth, EngineLoop.CanvasHeight);
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.ClipChildren) area = area.Intersect(parent.WorldRect);
        }
        return area;
    }

    /// <summary>The node is the ancestor or lies below it.</summary>
    public static bool IsWithin(Node node, Node ancestor)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (ReferenceEquals(current, ancestor)) return true;
        }
        return false;
    }

    // Lines of buttons whose middles lie within half a button's height of the line's first.
    private static List<ButtonNode> ReadingOrder(List<ButtonNode> buttons)
    {
        var placed = buttons.Select(button => (Button: button, Rect: button.WorldRect)).OrderBy(entry => entry.Rect.Center.Y).ToList();
        var ordered = new List<ButtonNode>(placed.Count);
        int start = 0;
        while (start < placed.Count)
        {
            var first = placed[start].Rect;
            int end = start + 1;
            while (end < placed.Count && placed[end].Rect.Center.Y - first.Center.Y <= MathF.Min(first.Height, placed[end].Rect.Height) / 2) end++;
            ordered.AddRange(placed.GetRange(start, end - start).OrderBy(entry => entry.Rect.X).Select(entry => entry.Button));
            start = end;
        }
        return ordered;
    }
}
