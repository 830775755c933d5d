/*
 * Places a node on a precomputed path each time the base Tween hands Apply its progress, read as
 * the share of the path's length covered.
 */
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Tweens;

/// <summary>Moves a node's canvas position along a smooth path at constant speed.</summary>
internal sealed class PathTween : Tween
{
    private readonly Node node;
    private readonly CatmullRomPath path;

    public PathTween(Node node, CatmullRomPath path, float seconds, FailureChannel failures)
        : base(node, seconds, failures)
    {
        this.node = node;
        this.path = path;
    }

    protected override void Apply(float t)
    {
        var point = path.PointAt(t);
        // Rounding touches only this frame's point; the next comes from elapsed time again, so
        // errors never add up.
        if (Snapping) point = new System.Numerics.Vector2(MathF.Round(point.X), MathF.Round(point.Y));
        node.WorldPosition = point;
    }
}
