namespace Bloomquay.Desktop.Art;

/// <summary>One picture of the art set: its name, its size in drawing units and how it is painted.</summary>
public sealed record ArtPiece(string Name, float UnitsWide, float UnitsHigh, Action<Sketch> Paint)
{
    public int PixelWidth(float pixelsPerUnit) => Math.Max(1, (int)MathF.Ceiling(UnitsWide * pixelsPerUnit));

    public int PixelHeight(float pixelsPerUnit) => Math.Max(1, (int)MathF.Ceiling(UnitsHigh * pixelsPerUnit));

    public PixelCanvas Render(float pixelsPerUnit)
    {
        var canvas = new PixelCanvas(UnitsWide, UnitsHigh, pixelsPerUnit);
        Paint(new Sketch(canvas));
        return canvas;
    }
}
