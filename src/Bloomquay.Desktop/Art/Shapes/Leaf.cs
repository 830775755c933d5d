/*
 * Derives the radius and centre offset of two mirrored arcs once, then folds each point into one
 * quadrant so that a single arc and tip serve the whole outline.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bloomquay.Desktop.Art.Shapes;

/// <summary>A pointed almond from base to tip (two circular arcs): leaves, pointed petals, bracts.</summary>
public sealed class Leaf : IShape
{
    private readonly Frame frame;
    private readonly float halfLength;
    private readonly float radius;
    private readonly float offset;

    public Leaf(Vector2 basePoint, Vector2 tip, float halfWidth)
    {
        var axis = tip - basePoint;
        halfLength = axis.Length() / 2;
        // Local y runs along the leaf.
        frame = new Frame((basePoint + tip) / 2, MathF.Atan2(axis.Y, axis.X) - MathF.PI / 2);
        var w = MathF.Min(halfWidth, halfLength * 0.999f);
        // The arc passes through (w, 0) and (0, halfLength): for 2 and 4, radius is 20 / 4 = 5 and
        // offset 3.
        radius = (halfLength * halfLength + w * w) / (2 * w);
        offset = radius - w;
        Bounds = frame.Around(w, halfLength);
    }

    public Bounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 point)
    {
        var p = Vector2.Abs(frame.ToLocal(point));
        // Past the line from the arc's centre through the tip, the tip is nearest.
        return (p.Y - halfLength) * offset > p.X * halfLength
            ? Vector2.Distance(p, new Vector2(0, halfLength))
            : Vector2.Distance(p, new Vector2(-offset, 0)) - radius;
    }
}
