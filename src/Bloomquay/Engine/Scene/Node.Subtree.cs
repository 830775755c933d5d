using System.Numerics;

namespace Bloomquay.Engine.Scene;

/// <summary>
/// What each node knows of its subtree, kept by the changes themselves so a frame need not walk
/// parts that cannot matter: how many nodes below catch the pointer, how many have frame work,
/// and, on the top node, a count of the changes that can move what the pointer hits.
/// </summary>
public partial class Node
{
    private int blockingInSubtree;
    private int frameWorkInSubtree;
    private bool framesItself;
    private int awakeBehaviours;
    private int hitVersion;
    private Vector2 watchedPoint;

    /// <summary>This node or one below it catches the pointer; without one nothing here can be hit.</summary>
    internal bool HasBlockingInSubtree => blockingInSubtree > 0;

    /// <summary>The node has a behaviour that is not resting, or a frame of its own.</summary>
    internal bool HasOwnFrameWork => framesItself || awakeBehaviours > 0;

    /// <summary>
    /// True on a node type whose <see cref="OnFrame"/> does work of its own, so that the frame visits
    /// it without a behaviour: every type that overrides OnFrame says so here. It is read once, in
    /// Node's constructor, so it must not depend on the node's own fields.
    /// </summary>
    protected internal virtual bool OverridesFrameWork => false;

    /// <summary>This node or one below it has frame work.</summary>
    internal bool HasFrameWorkInSubtree => frameWorkInSubtree > 0;

    /// <summary>
    /// On a tree's top node: moves whenever the node the pointer hits at a given point may have
    /// changed (a pointer-catching node shown, hidden, moved, resized, reordered, added or removed).
    /// </summary>
    internal int HitVersion => hitVersion;

    /// <summary>On a tree's top node: the point its hits were last looked up at.</summary>
    internal void WatchHitsAt(Vector2 point) => watchedPoint = point;

    // A node that alone catches the pointer in its subtree can be hit only inside its own
    // rectangle: moving, scaling or reordering it elsewhere changes no hit at the watched point.
    private void SetHitShape<T>(ref T field, T value) where T : IEquatable<T>
    {
        bool changed = !field.Equals(value);
        if (!changed || blockingInSubtree == 0)
        {
            field = value;
            return;
        }
        var top = Top();
        bool matters = !(blocksPointer && blockingInSubtree == 1) || NearWatchedPoint(top.watchedPoint);
        field = value;
        if (matters || NearWatchedPoint(top.watchedPoint)) top.hitVersion++;
    }

    // A node with nothing below that catches the pointer changes no hit, whatever it does.
    private void NoteHitChange()
    {
        if (blockingInSubtree > 0) Top().hitVersion++;
    }

    // A canvas unit of room, so rounding never hides a rectangle that does reach the point.
    private bool NearWatchedPoint(Vector2 point)
    {
        var rect = WorldRect;
        return point.X >= rect.X - 1 && point.X < rect.Right + 1 && point.Y >= rect.Y - 1 && point.Y < rect.Bottom + 1;
    }

    private void CountBlocking(int delta)
    {
        var node = this;
        while (true)
        {
            node.blockingInSubtree += delta;
            if (node.Parent is null) break;
            node = node.Parent;
        }
        node.hitVersion++;
    }

    /// <summary>A behaviour of this node started (1) or stopped (-1) resting.</summary>
    internal void ChangeAwakeBehaviours(int delta)
    {
        bool before = HasOwnFrameWork;
        awakeBehaviours += delta;
        if (HasOwnFrameWork != before) CountFrameWork(before ? -1 : 1);
    }

    private void CountFrameWork(int delta)
    {
        for (var node = this; node is not null; node = node.Parent) node.frameWorkInSubtree += delta;
    }

    private void Attach(Node child)
    {
        if (child.blockingInSubtree > 0) CountBlocking(child.blockingInSubtree);
        if (child.frameWorkInSubtree > 0) CountFrameWork(child.frameWorkInSubtree);
    }

    private void Detach(Node child)
    {
        if (child.blockingInSubtree > 0) CountBlocking(-child.blockingInSubtree);
        if (child.frameWorkInSubtree > 0) CountFrameWork(-child.frameWorkInSubtree);
    }

    private Node Top()
    {
        var node = this;
        while (node.Parent is not null) node = node.Parent;
        return node;
    }
}
