using System.Numerics;

namespace Bloomquay.Engine.Tweens;

/// <summary>
/// A smooth curve through every given point (Catmull-Rom, the ends extended in a straight line),
/// cut into straight pieces so that it can be followed at constant speed.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector2[] samples;
    private readonly float[] distances;

    /// <param name="points">The start and then every waypoint; at least one point.</param>
    /// <param name="subdivisions">Straight pieces per stretch between two points.</param>
    public CatmullRomPath(ReadOnlySpan<Vector2> points, int subdivisions = 10)
    {
        if (points.Length == 0) throw new ArgumentException("a path needs at least one point", nameof(points));
        subdivisions = Math.Max(1, subdivisions);
        int stretches = points.Length - 1;
        samples = new Vector2[stretches * subdivisions + 1];
        distances = new float[samples.Length];
        samples[0] = points[0];
        for (int s = 0; s < stretches; s++)
        {
            var p0 = s == 0 ? 2 * points[0] - points[1] : points[s - 1];
            var p1 = points[s];
            var p2 = points[s + 1];
            var p3 = s + 2 < points.Length ? points[s + 2] : 2 * points[s + 1] - points[s];
            for (int k = 1; k <= subdivisions; k++)
            {
                int index = s * subdivisions + k;
                samples[index] = Point(p0, p1, p2, p3, (float)k / subdivisions);
                distances[index] = distances[index - 1] + Vector2.Distance(samples[index - 1], samples[index]);
            }
        }
    }

    public float Length => distances[^1];

    public Vector2 Start => samples[0];

    public Vector2 End => samples[^1];

    /// <summary>The point reached after the share t (0 to 1) of the path's length.</summary>
    public Vector2 PointAt(float t)
    {
        if (samples.Length == 1 || t <= 0) return samples[0];
        if (t >= 1) return samples[^1];
        float wanted = t * Length;
        int index = Array.BinarySearch(distances, wanted);
        if (index >= 0) return samples[index];
        index = ~index;
        float before = distances[index - 1], piece = distances[index] - before;
        return piece <= 0 ? samples[index] : Vector2.Lerp(samples[index - 1], samples[index], (wanted - before) / piece);
    }

    private static Vector2 Point(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
