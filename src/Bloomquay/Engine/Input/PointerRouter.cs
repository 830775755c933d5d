/*
 * Route runs once per frame: it finds the hit node, updates hover, then handles press, move,
 * release and wheel in that order. Press picks a click candidate and a drag candidate, which stay
 * fixed until Release clears them; Move may turn the gesture into a drag, and Release ends it as a
 * drop or a click. One PointerInfo instance is reused for all events, so its values hold only
 * while a handler runs. The observer is told of a click, a drag's end or a wheel turn before the
 * matching handlers are raised.
 */
using System.Numerics;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Input;

/// <summary>
/// Turns the pointer of each frame into node events by hit-testing the screen tree: the topmost
/// shown node that blocks the pointer is hit, and each event goes to the nearest node from there
/// up that handles it. A press that moves further than <see cref="DragThreshold"/> becomes a drag
/// and no longer clicks.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>Canvas units the pointer must travel while held before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly FailureChannel failures;
    private readonly PointerInfo info = new();
    /// <summary>
    /// The nodes under the pointer that handle hover, innermost first; the two lists swap roles
    /// each frame instead of being allocated anew.
    /// </summary>
    private List<Node> hovered = new();
    private List<Node> hoveredNext = new();
    private Node? pressed;
    private Node? dragSource;
    private bool holding;
    private bool dragging;
    private Vector2 lastPosition;
    private Node? lastHit;
    private Node? lastHitRoot;
    private Vector2 lastHitPosition;
    private int lastHitVersion;

    internal PointerRouter(FailureChannel failures) => this.failures = failures;

    internal IInputObserver? Observer { get; set; }

    /// <summary>
    /// Still true while the drop and drag-end handlers run, since Release clears it after them.
    /// </summary>
    public bool IsDragging => dragging;

    /// <summary>The topmost shown node under the point that blocks the pointer, or null.</summary>
    public static Node? HitTest(Node root, Vector2 point) =>
        HitOnTop(root, Vector2.Zero, Vector2.One, point) ?? Hit(root, Vector2.Zero, Vector2.One, point, onTop: false);

    /// <summary>The node that would handle a press at the point: the hit node or its nearest parent with press handlers.</summary>
    public static Node? PressTargetAt(Node root, Vector2 point) =>
        FindUp(HitTest(root, point), static events => events.HandlesPress);

    internal void Route(Node root, InputFrame input)
    {
        var position = input.PointerPosition;
        var hit = HitAt(root, position);
        info.Position = position;
        info.Delta = position - lastPosition;
        UpdateHover(hit);

        // Press comes first, so a press and release within one frame can still click. It also sets
        // PressPosition to the current position, so a drag cannot begin in the frame of its press.
        if (input.PointerPressed) Press(hit, position);
        if (holding && position != lastPosition) Move(position);
        if (input.PointerReleased && holding) Release(hit);
        if (input.Wheel != 0) SendWheel(hit, input.Wheel);
        lastPosition = position;
    }

    // A still pointer over an unchanged tree hits what it hit last frame: no walk of the tree.
    private Node? HitAt(Node root, Vector2 position)
    {
        if (ReferenceEquals(root, lastHitRoot) && position == lastHitPosition && root.HitVersion == lastHitVersion) return lastHit;
        lastHit = HitTest(root, position);
        root.WatchHitsAt(position);
        lastHitRoot = root;
        lastHitPosition = position;
        // A null hit is remembered too; the root, position and version decide whether the stored
        // answer holds, not the node.
        lastHitVersion = root.HitVersion;
        return lastHit;
    }

    private void Press(Node? hit, Vector2 position)
    {
        holding = true;
        dragging = false;
        info.PressPosition = position;
        pressed = FindUp(hit, static events => events.HandlesPress);
        // Found separately from the press target, so the two may differ: a button can take the
        // press while a node above it takes the drag.
        dragSource = FindUp(hit, static events => events.HandlesDrag);
        if (pressed is ButtonNode button) button.IsHeld = true;
        pressed?.PointerOrNull?.RaiseDown(info, failures);
    }

    private void Move(Vector2 position)
    {
        // The distance must exceed the threshold: a move of (6, 8) is exactly 10 and stays a
        // press, (6, 9) begins a drag. Without a drag source no drag begins, so a long move can
        // still click.
        if (!dragging && dragSource is not null && Vector2.Distance(position, info.PressPosition) > DragThreshold)
        {
            dragging = true;
            if (pressed is ButtonNode button) button.IsHeld = false;
            info.Dragged = dragSource;
            dragSource.PointerOrNull?.RaiseDragBegin(info, failures);
        }
        // Also runs in the frame that begins the drag, with that frame's Delta only: after two
        // moves of 6 units the first Drag carries 6, not 12.
        if (dragging) dragSource?.PointerOrNull?.RaiseDrag(info, failures);
    }

    private void Release(Node? hit)
    {
        holding = false;
        if (pressed is ButtonNode button) button.IsHeld = false;
        pressed?.PointerOrNull?.RaiseUp(info, failures);
        if (dragging)
        {
            info.Dragged = dragSource;
            var dropTarget = FindUp(hit, static events => events.HandlesDrop);
            // With no drop handler under the pointer the observer still learns the node that was
            // hit.
            if (dragSource is not null) Tell(static (observer, ends) => observer.DragEnded(ends.Source, ends.Target), (Source: dragSource, Target: dropTarget ?? hit));
            // Drop is raised before DragEnd, while info.Dragged still names the source.
            dropTarget?.PointerOrNull?.RaiseDrop(info, failures);
            // A click needs the release to lead to the same press handler, not the same hit node,
            // so letting go over another child of a button counts. Visibility is checked after
            // RaiseUp, whose handlers may have hidden the node.
            dragSource?.PointerOrNull?.RaiseDragEnd(info, failures);
        }
        else if (pressed is not null && pressed.IsVisibleInTree
                 && ReferenceEquals(pressed, FindUp(hit, static events => events.HandlesPress)))
        {
            Tell(static (observer, target) => observer.Clicked(target), pressed);
            pressed.PointerOrNull?.RaiseClick(info, failures);
        }
        pressed = null;
        dragSource = null;
        dragging = false;
        info.Dragged = null;
    }

    private void SendWheel(Node? hit, float wheel)
    {
        var saved = info.Delta;
        // Delta is borrowed to carry the wheel's notches in Y, then gets the pointer's movement
        // back.
        info.Delta = new Vector2(0, wheel);
        var target = FindUp(hit, static events => events.HandlesWheel);
        if (target is not null) Tell(static (observer, turned) => observer.Scrolling(turned), target);
        target?.PointerOrNull?.RaiseWheel(info, failures);
        info.Delta = saved;
    }

    private void UpdateHover(Node? hit)
    {
        hoveredNext.Clear();
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node.PointerOrNull is { HandlesHover: true }) hoveredNext.Add(node);
        }
        // Leaves are raised before enters. A parent in both lists gets neither, so moving between
        // two of its children does not disturb it.
        foreach (var node in hovered)
        {
            if (!hoveredNext.Contains(node)) node.PointerOrNull?.RaiseLeave(info, failures);
        }
        foreach (var node in hoveredNext)
        {
            if (!hovered.Contains(node)) node.PointerOrNull?.RaiseEnter(info, failures);
        }
        (hovered, hoveredNext) = (hoveredNext, hovered);
    }

    private void Tell<T>(Action<IInputObserver, T> call, T argument) => ObserverCall.Tell(Observer, failures, call, argument);

    /// <summary>
    /// The search includes the start node and passes over nodes without pointer events; a null
    /// start gives null.
    /// </summary>
    private static Node? FindUp(Node? start, Func<PointerEvents, bool> handles)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (node.PointerOrNull is { } events && handles(events)) return node;
        }
        return null;
    }

    /// <summary>The parts drawn on top are hit first, the last drawn first.</summary>
    private static Node? HitOnTop(Node node, Vector2 offset, Vector2 scale, Vector2 point)
    {
        if (!node.Shown || !node.HasBlockingInSubtree) return null;
        // From here the whole subtree is tested as on top. If nothing in it is hit, the caller
        // goes on to the next sibling. Ancestors' ClipChildren is not consulted on the way down,
        // so such a part can be hit outside a clipping parent.
        if (node.DrawsOnTop) return Hit(node, offset, scale, point, onTop: true);
        node.ChildTransform(ref offset, ref scale);
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (HitOnTop(node.GetChild(i), offset, scale, point) is { } hit) return hit;
        }
        return null;
    }

    private static Node? Hit(Node node, Vector2 offset, Vector2 scale, Vector2 point, bool onTop)
    {
        // In the ordinary pass, on-top nodes are skipped with their subtrees, as HitOnTop has
        // already tried them.
        if (!node.Shown || !node.HasBlockingInSubtree || (node.DrawsOnTop && !onTop)) return null;
        node.ChildTransform(ref offset, ref scale);
        var size = node.Size * scale;
        bool inside = new Rect(offset.X, offset.Y, size.X, size.Y).Contains(point);
        // Children of a node that does not clip can be hit outside its rectangle; a clipping node
        // rules them out there.
        if (inside || !node.ClipChildren)
        {
            for (int i = node.ChildCount - 1; i >= 0; i--)
            {
                var hit = Hit(node.GetChild(i), offset, scale, point, onTop);
                if (hit is not null) return hit;
            }
        }
        // The node itself comes last, because its children are hit ahead of it.
        return inside && node.BlocksPointer ? node : null;
    }
}
