namespace Bloomquay.Desktop.Art;

/// <summary>The box a shape fits in, in drawing units.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public Bounds Grow(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);
}
