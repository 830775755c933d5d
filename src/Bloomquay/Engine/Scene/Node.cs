using System.Numerics;
using System.Runtime.ExceptionServices;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Media;

namespace Bloomquay.Engine.Scene;

/// <summary>
/// One node of the screen's tree. <see cref="Position"/> is the top-left corner of the node's
/// rectangle in its parent's space; <see cref="Scale"/> scales the node and its children about
/// <see cref="Pivot"/> (a point of the rectangle, 0..1 on each axis, the centre by default).
/// Children are drawn in order, later ones over earlier ones, and are hit first.
/// </summary>
public partial class Node
{
    private readonly List<Node> children = new();
    private List<NodeBehaviour>? behaviours;
    private PointerEvents? pointer;
    private bool shown = true;
    private Vector2 position;
    private Vector2 size;
    private Vector2 scale = Vector2.One;
    private Vector2 pivot = new(0.5f, 0.5f);
    private bool clipChildren;
    private bool blocksPointer;
    private bool drawsOnTop;

    public Node(string name, float x = 0, float y = 0, float width = 0, float height = 0)
    {
        Name = name;
        position = new Vector2(x, y);
        size = new Vector2(width, height);
        framesItself = OverridesFrameWork;
        if (framesItself) CountFrameWork(1);
    }

    /// <summary>The path segment of this node; lists rename reused rows.</summary>
    public string Name { get; set; }

    public Vector2 Position
    {
        get => position;
        set => SetHitShape(ref position, value);
    }

    public Vector2 Size
    {
        get => size;
        set => SetHitShape(ref size, value);
    }

    public Vector2 Scale
    {
        get => scale;
        set => SetHitShape(ref scale, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetHitShape(ref pivot, value);
    }

    /// <summary>Opacity of the node and everything under it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Hidden nodes and their children are neither drawn, hit, animated nor updated.</summary>
    public bool Shown
    {
        get => shown;
        set
        {
            if (shown == value) return;
            shown = value;
            NoteHitChange();
            try
            {
                ShownChanged?.Invoke(value);
            }
            catch (Exception ex)
            {
                ReportFailure($"showing or hiding {Path}", ex);
            }
        }
    }

    /// <summary>The node was shown (true) or hidden (false); setting the same value again says nothing.</summary>
    public event Action<bool>? ShownChanged;

    /// <summary>Children are drawn and hit only inside this node's rectangle.</summary>
    public bool ClipChildren
    {
        get => clipChildren;
        set => SetHitShape(ref clipChildren, value);
    }

    /// <summary>The node's rectangle catches the pointer (and keeps it from what lies beneath).</summary>
    public bool BlocksPointer
    {
        get => blocksPointer;
        set
        {
            if (blocksPointer == value) return;
            blocksPointer = value;
            CountBlocking(value ? 1 : -1);
        }
    }

    /// <summary>
    /// While shown, the node takes the back key: the frontmost such node gets it and no other
    /// does in that frame, so a panel covering the screen answers before the screen root's handler.
    /// </summary>
    public Action? BackKeyHandler { get; set; }

    /// <summary>
    /// A panel of the screen root that stands for another app over this one (an advert, a
    /// purchase sheet): while it is shown the game stands still, as a covered app on a phone does.
    /// </summary>
    public bool CoversGame { get; set; }

    /// <summary>
    /// Drawn, and hit by the pointer, after the whole rest of the screen, in its own place and
    /// transform: a part that must come forward over later layers without leaving its parent.
    /// </summary>
    public bool DrawsOnTop
    {
        get => drawsOnTop;
        set => SetHitShape(ref drawsOnTop, value);
    }

    /// <summary>
    /// What the node and everything under it draw only moves for show and tells the player nothing
    /// new (a hint's pulse): a screen may show its motion at a lower rate to spare the machine.
    /// </summary>
    public bool Ambient { get; set; }

    /// <summary>An ambient clip plays on the node (see <see cref="Animation.AnimationClip.Ambient"/>): for now it draws as an ambient node.</summary>
    internal bool InAmbientMotion { get; set; }

    /// <summary>
    /// The screen lets ambient motion play (see <see cref="EngineLoop.AmbientMotion"/>); a node that
    /// moves for show alone keeps still while it does not. A node on no screen is told it may.
    /// </summary>
    public bool AmbientMotionPlays => Top() is not ScreenRoot screen || screen.AmbientMotion;

    /// <summary>Held back by a recycling list for reuse: not part of the screen until reused.</summary>
    public bool IsSpare { get; internal set; }

    /// <summary>What a scene dump calls this kind of node.</summary>
    public virtual string Kind => "node";

    public Node? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    public IReadOnlyList<Node> Children => children;

    /// <summary>Pointer events of this node, created on first use.</summary>
    public PointerEvents Pointer => pointer ??= new PointerEvents(this);

    internal PointerEvents? PointerOrNull => pointer;

    /// <summary>Shown, and every parent shown too.</summary>
    public bool IsVisibleInTree
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node.Shown) return false;
            }
            return true;
        }
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Adds a child over the existing ones (moving it from its old parent).</summary>
    public T Add<T>(T child) where T : Node
    {
        if (ReferenceEquals(child, this)) throw new ArgumentException("a node cannot hold itself", nameof(child));
        child.Parent?.Remove(child);
        children.Add(child);
        child.Parent = this;
        Attach(child);
        return child;
    }

    public void Remove(Node child)
    {
        if (!children.Remove(child)) return;
        Detach(child);
        child.Parent = null;
    }

    public void RemoveFromParent() => Parent?.Remove(this);

    /// <summary>Moves this node among its siblings: 0 is drawn first, under the others.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var siblings = Parent.children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        NoteHitChange();
    }

    public void BringToFront() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// The child with this name, or null; children of a child left out of paths count as this
    /// node's own. A shown child is preferred to a hidden one of the same name (a list's spare rows
    /// keep the names of the rows they last showed).
    /// </summary>
    public Node? Child(string name)
    {
        Node? hidden = null;
        var shown = FindChild(name, ref hidden);
        return shown ?? hidden;
    }

    private Node? FindChild(string name, ref Node? hidden)
    {
        foreach (var child in children)
        {
            if (child.OmitFromPaths)
            {
                if (child.FindChild(name, ref hidden) is { } inner) return inner;
                continue;
            }
            if (child.Name != name) continue;
            if (child.Shown && !child.IsSpare) return child;
            hidden ??= child;
        }
        return null;
    }

    /// <summary>The node at a path of names joined by '/', below this node; null when missing.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.Child(segment);
            if (node is null) return null;
        }
        return node;
    }

    /// <summary>Names from below the root down to this node, joined by '/'.</summary>
    public string Path
    {
        get
        {
            if (Parent is null) return "";
            string parentPath = Parent.Path;
            if (OmitFromPaths) return parentPath;
            return parentPath.Length == 0 ? Name : parentPath + "/" + Name;
        }
    }

    /// <summary>
    /// A layout node (a list's content) whose name paths leave out: its children are addressed
    /// as children of its parent, so paths read like the fields that hold the nodes.
    /// </summary>
    public bool OmitFromPaths { get; set; }

    public T AddBehaviour<T>(T behaviour) where T : NodeBehaviour
    {
        (behaviours ??= new List<NodeBehaviour>()).Add(behaviour);
        if (!behaviour.Resting) ChangeAwakeBehaviours(1);
        return behaviour;
    }

    /// <summary>
    /// Hands a failure of game code this node ran to the engine whose screen holds the node, and
    /// goes on; a node on no screen has no engine to tell, so the failure reaches its caller.
    /// </summary>
    internal void ReportFailure(string what, Exception exception)
    {
        var top = this;
        while (top.Parent is not null) top = top.Parent;
        if (top is ScreenRoot root) root.Failures.Report(what, exception);
        else ExceptionDispatchInfo.Throw(exception);
    }

    /// <summary>Per-frame work of a shown node; the default runs its behaviours.</summary>
    protected internal virtual void OnFrame(float deltaTime)
    {
        if (behaviours is null) return;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.Enabled && !behaviour.Resting) behaviour.OnFrame(deltaTime);
        }
    }

    /// <summary>Adds this node's own drawing (not its children's) to the list.</summary>
    internal virtual void Draw(DrawList list, Rect rect, Rgba tint, float scaleY, IPictureAtlas pictures)
    {
    }

    /// <summary>Adds what this node draws over its first child and under the others (a disabled button's stripes, over its face and under its label).</summary>
    internal virtual void DrawOverFirstChild(DrawList list, Rect rect, Rgba tint, IPictureAtlas pictures)
    {
    }

    /// <summary>A tint applied to this node's children (a disabled button dims what it holds).</summary>
    internal virtual Rgba ChildTint => Rgba.White;
}
