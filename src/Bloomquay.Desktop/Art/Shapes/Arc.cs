using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bloomquay.Desktop.Art.Shapes;

/// <summary>A thick stroke along part of a circle with round ends: shackles, handles, letters.</summary>
public sealed class Arc : IShape
{
    private readonly Vector2 centre;
    private readonly float radius;
    private readonly float halfThickness;
    private readonly float from;
    private readonly float sweep;
    private readonly Vector2 start;
    private readonly Vector2 end;

    /// <param name="fromDegrees">Where the stroke starts (0 right, -90 up), running clockwise on screen.</param>
    /// <param name="sweepDegrees">How far it runs, up to 360.</param>
    public Arc(Vector2 centre, float radius, float halfThickness, float fromDegrees, float sweepDegrees)
    {
        this.centre = centre;
        this.radius = radius;
        this.halfThickness = halfThickness;
        from = fromDegrees * MathF.PI / 180f;
        sweep = Math.Clamp(sweepDegrees, 0, 360) * MathF.PI / 180f;
        start = centre + new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
        end = centre + new Vector2(MathF.Cos(from + sweep), MathF.Sin(from + sweep)) * radius;
        var reach = radius + halfThickness;
        Bounds = new Bounds(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach);
    }

    public Bounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 point)
    {
        var d = point - centre;
        var angle = MathF.Atan2(d.Y, d.X) - from;
        angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
        if (angle <= sweep)
            return MathF.Abs(d.Length() - radius) - halfThickness;
        return MathF.Min(Vector2.Distance(point, start), Vector2.Distance(point, end)) - halfThickness;
    }
}
