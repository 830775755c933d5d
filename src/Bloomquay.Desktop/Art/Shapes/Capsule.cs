/*
 * Measures a stroke by projecting the point onto the segment and subtracting the radius
 * interpolated at that spot, while Bounds grows the segment's box by the larger radius.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bloomquay.Desktop.Art.Shapes;

/// <summary>A stroke from one point to another whose thickness runs from one radius to the other: stems, stripes.</summary>
public sealed class Capsule(Vector2 from, Vector2 to, float radiusFrom, float radiusTo) : IShape
{
    public Capsule(Vector2 from, Vector2 to, float radius) : this(from, to, radius, radius) { }

    public Bounds Bounds { get; } = new Bounds(
        MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y),
        MathF.Max(from.X, to.X), MathF.Max(from.Y, to.Y)).Grow(MathF.Max(radiusFrom, radiusTo));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 point)
    {
        var axis = to - from;
        // The floor avoids dividing zero by zero when both ends coincide; t is then 0 and the
        // shape is a circle of radiusFrom.
        var lengthSquared = MathF.Max(axis.LengthSquared(), 1e-6f);
        var t = Math.Clamp(Vector2.Dot(point - from, axis) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, from + axis * t) - (radiusFrom + (radiusTo - radiusFrom) * t);
    }
}
