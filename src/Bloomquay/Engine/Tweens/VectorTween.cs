/*
 * Blends between two vectors fixed at construction and passes each result, with the node, to a
 * setter that decides which property changes.
 */
using System.Numerics;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Tweens;

/// <summary>Moves a node's 2-D property (position, size, scale) in a straight line.</summary>
internal sealed class VectorTween : Tween
{
    private readonly Node node;
    private readonly Vector2 from;
    private readonly Vector2 to;
    /// <summary>
    /// Receives the node as an argument, so a static lambda that captures nothing will do.
    /// </summary>
    private readonly Action<Node, Vector2> set;

    public VectorTween(Node node, Vector2 from, Vector2 to, float seconds, Action<Node, Vector2> set, FailureChannel failures)
        : base(node, seconds, failures)
    {
        this.node = node;
        this.from = from;
        this.to = to;
        this.set = set;
    }

    protected override void Apply(float t)
    {
        var value = Vector2.Lerp(from, to, t);
        // Halves round to the even number: from 10 to 20 at t 0.25 gives 12.5, set as 12.
        if (Snapping) value = new Vector2(MathF.Round(value.X), MathF.Round(value.Y));
        set(node, value);
    }
}
