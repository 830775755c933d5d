using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bloomquay.Desktop.Art.Shapes;

/// <summary>An ellipse turned by an angle; the distance is the usual close estimate, exact enough for edges.</summary>
public sealed class Ellipse(Vector2 centre, float radiusX, float radiusY, float angleRadians = 0) : IShape
{
    private readonly Frame frame = new(centre, angleRadians);
    private readonly Vector2 radii = new(radiusX, radiusY);

    public Bounds Bounds => frame.Around(radiusX, radiusY);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 point)
    {
        var p = frame.ToLocal(point);
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        return k1 < 1e-6f ? -MathF.Min(radiusX, radiusY) : k0 * (k0 - 1f) / k1;
    }
}
