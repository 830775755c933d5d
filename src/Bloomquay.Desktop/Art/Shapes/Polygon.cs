/*
 * Finds the signed distance in one walk over the edges, which keeps the smallest squared distance
 * and toggles an inside flag at crossings; the square root is taken once at the end.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bloomquay.Desktop.Art.Shapes;

/// <summary>Any simple polygon, convex or not: pot bodies, roofs, gems, stars.</summary>
public sealed class Polygon : IShape
{
    private readonly Vector2[] points;

    public Polygon(params Vector2[] points)
    {
        // The array is kept, not copied, so changing it later would move the outline but not
        // Bounds. It needs at least one point, as Min throws on none.
        this.points = points;
        Bounds = new Bounds(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }

    /// <summary>A star or a regular polygon: points alternate between the outer and inner radius.</summary>
    public static Polygon Star(Vector2 centre, int tips, float outer, float inner, float angleRadians = -MathF.PI / 2)
    {
        var corners = new Vector2[tips * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Five tips give ten corners 36 degrees apart, the even ones on the outer radius.
            var a = angleRadians + i * MathF.PI / tips;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new Polygon(corners);
    }

    public Bounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 point)
    {
        var best = Vector2.DistanceSquared(point, points[0]);
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var edge = points[j] - points[i];
            var w = point - points[i];
            var t = Math.Clamp(Vector2.Dot(w, edge) / MathF.Max(edge.LengthSquared(), 1e-9f), 0f, 1f);
            best = MathF.Min(best, (w - edge * t).LengthSquared());
            var above = point.Y >= points[i].Y;
            var belowNext = point.Y < points[j].Y;
            var crossing = edge.X * w.Y - edge.Y * w.X;
            // Equal flags mean the edge spans the point's height, and the sign of crossing then
            // keeps only edges at greater X. An odd number of them means inside.
            if (above == belowNext && (crossing > 0) == belowNext)
                inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(best);
    }
}
