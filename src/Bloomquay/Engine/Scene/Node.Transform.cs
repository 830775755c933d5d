using System.Numerics;

namespace Bloomquay.Engine.Scene;

/// <summary>Where a node lies on the canvas: its parents' transforms and its own, composed.</summary>
public partial class Node
{
    /// <summary>Maps a point of this node's space to the canvas.</summary>
    public Vector2 LocalToWorld(Vector2 local)
    {
        WorldTransform(out var offset, out var scale);
        return offset + local * scale;
    }

    /// <summary>Maps a canvas point into this node's space.</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        WorldTransform(out var offset, out var scale);
        return (world - offset) / scale;
    }

    /// <summary>The node's rectangle on the canvas.</summary>
    public Rect WorldRect
    {
        get
        {
            WorldTransform(out var offset, out var scale);
            var size = Size * scale;
            return new Rect(offset.X, offset.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's place on the canvas; setting it moves the node there.</summary>
    public Vector2 WorldPosition
    {
        get => LocalToWorld(Pivot * Size);
        set
        {
            var inParent = Parent?.WorldToLocal(value) ?? value;
            Position = inParent - Pivot * Size;
        }
    }

    /// <summary>The canvas scale of this node: its own scale times every parent's.</summary>
    public Vector2 WorldScale
    {
        get
        {
            WorldTransform(out _, out var scale);
            return scale;
        }
    }

    /// <summary>world = offset + local × scale for this node's space.</summary>
    internal void WorldTransform(out Vector2 offset, out Vector2 scale)
    {
        if (Parent is null)
        {
            offset = Vector2.Zero;
            scale = Vector2.One;
        }
        else
        {
            Parent.WorldTransform(out offset, out scale);
        }
        ChildTransform(ref offset, ref scale);
    }

    /// <summary>Turns the parent's canvas transform into this node's.</summary>
    internal void ChildTransform(ref Vector2 offset, ref Vector2 scale)
    {
        offset += scale * (Position + Pivot * Size * (Vector2.One - Scale));
        scale *= Scale;
    }
}
