using System.Numerics;

namespace Bloomquay.Engine.Scene;

/// <summary>What a pointer event carries: where the pointer is, how far it moved, and which node was pressed or dragged.</summary>
public sealed class PointerInfo
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event, canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The node whose drag is under way (set for drag and drop events).</summary>
    public Node? Dragged { get; internal set; }
}
