/*
 * Gives the signed distance to a circle as the distance to its centre less the radius, so the
 * centre yields -radius.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bloomquay.Desktop.Art.Shapes;

public sealed class Circle(Vector2 centre, float radius) : IShape
{
    public Bounds Bounds { get; } = new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 point) => Vector2.Distance(point, centre) - radius;
}
