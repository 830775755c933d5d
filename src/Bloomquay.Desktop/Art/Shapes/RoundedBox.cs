/*
 * Measures in the box's own frame, folded into one quadrant, against an inner box shrunk by the
 * corner radius, which is then subtracted again.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bloomquay.Desktop.Art.Shapes;

/// <summary>A rectangle with rounded corners, optionally turned.</summary>
public sealed class RoundedBox(Vector2 centre, float halfWidth, float halfHeight, float cornerRadius, float angleRadians = 0) : IShape
{
    private readonly Frame frame = new(centre, angleRadians);
    /// <summary>
    /// The cap keeps the inner box from getting a negative size.
    /// </summary>
    private readonly float radius = MathF.Min(cornerRadius, MathF.Min(halfWidth, halfHeight));

    public static RoundedBox FromEdges(float left, float top, float right, float bottom, float cornerRadius) =>
        new(new Vector2((left + right) / 2, (top + bottom) / 2), (right - left) / 2, (bottom - top) / 2, cornerRadius);

    public Bounds Bounds => frame.Around(halfWidth, halfHeight);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 point)
    {
        var p = Vector2.Abs(frame.ToLocal(point));
        var q = p - new Vector2(halfWidth - radius, halfHeight - radius);
        // Half sizes 4 and 3 with radius 1 put local (6, 6) at q = (3, 4), so 5 - 1 = 4.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
