using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bloomquay.Desktop.Art.Shapes;

/// <summary>A shape's own axes: a centre and a turn, so shapes are written upright at the origin.</summary>
public readonly struct Frame(Vector2 centre, float angleRadians)
{
    private readonly float cos = MathF.Cos(angleRadians);
    private readonly float sin = MathF.Sin(angleRadians);

    public Vector2 Centre { get; } = centre;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 ToLocal(Vector2 point)
    {
        var d = point - Centre;
        return new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
    }

    /// <summary>A box around everything within the given local half sizes.</summary>
    public Bounds Around(float halfWidth, float halfHeight)
    {
        var w = MathF.Abs(halfWidth * cos) + MathF.Abs(halfHeight * sin);
        var h = MathF.Abs(halfWidth * sin) + MathF.Abs(halfHeight * cos);
        return new Bounds(Centre.X - w, Centre.Y - h, Centre.X + w, Centre.Y + h);
    }
}
