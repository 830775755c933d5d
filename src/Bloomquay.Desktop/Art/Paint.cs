using System.Numerics;
using System.Runtime.CompilerServices;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art;

/// <summary>
/// How a shape is coloured: one colour, or a gradient along a direction across the shape's own
/// bounds, which gives every part the soft top-lit shading of the art without per-shape maths.
/// </summary>
public sealed class Paint
{
    private readonly Rgba from;
    private readonly Rgba to;
    private readonly Vector2 direction;
    private readonly Vector2? start;

    private Paint(Rgba from, Rgba to, Vector2 direction, Vector2? start = null)
    {
        this.from = from;
        this.to = to;
        this.direction = direction;
        this.start = start;
    }

    /// <summary>From one colour at a point to another at a second point, whatever the shape: petals fading to their tips.</summary>
    public static Paint Between(Vector2 a, Rgba atA, Vector2 b, Rgba atB) => new(atA, atB, b - a, a);

    public static Paint Solid(Rgba colour) => new(colour, colour, Vector2.Zero);

    /// <summary>Lit from above: lighter at the top of the shape, darker at its foot.</summary>
    public static Paint Shaded(Rgba colour, float depth = 0.25f) =>
        new(colour.Lighter(depth * 0.8f), colour.Darker(depth), new Vector2(0.35f, 1f));

    /// <summary>From one colour at the top of the shape to another at its foot.</summary>
    public static Paint Vertical(Rgba top, Rgba bottom) => new(top, bottom, new Vector2(0, 1));

    /// <summary>From one colour at the left of the shape to another at its right.</summary>
    public static Paint Horizontal(Rgba left, Rgba right) => new(left, right, new Vector2(1, 0));

    public bool IsSolid => direction == Vector2.Zero;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Rgba At(Vector2 point, Bounds bounds)
    {
        if (IsSolid)
            return from;
        if (start is { } origin)
            return from.Mix(to, Math.Clamp(Vector2.Dot(point - origin, direction) / direction.LengthSquared(), 0f, 1f));
        var extent = new Vector2(bounds.MaxX - bounds.MinX, bounds.MaxY - bounds.MinY);
        var local = (point - new Vector2(bounds.MinX, bounds.MinY)) / Vector2.Max(extent, new Vector2(1e-3f));
        var t = Vector2.Dot(local, direction) / (MathF.Abs(direction.X) + MathF.Abs(direction.Y));
        return from.Mix(to, Math.Clamp(t, 0f, 1f));
    }
}
