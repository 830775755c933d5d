using System.Numerics;

namespace Bloomquay.Desktop.Art;

/// <summary>One picture of the art set: its name, its size in drawing units and how it is painted.</summary>
/// <param name="Detail">A share of the art set's resolution: large soft backgrounds need less than icons.</param>
public sealed record ArtPiece(string Name, float UnitsWide, float UnitsHigh, Action<Sketch> Paint, float Detail = 1f)
{
    public int PixelWidth(float pixelsPerUnit) => PixelCanvas.PixelsFor(UnitsWide, pixelsPerUnit * Detail);

    public int PixelHeight(float pixelsPerUnit) => PixelCanvas.PixelsFor(UnitsHigh, pixelsPerUnit * Detail);

    /// <param name="reuse">The store of a canvas done with (see <see cref="PixelCanvas"/>).</param>
    public PixelCanvas Render(float pixelsPerUnit, Vector4[]? reuse = null)
    {
        var canvas = new PixelCanvas(UnitsWide, UnitsHigh, pixelsPerUnit * Detail, reuse);
        Paint(new Sketch(canvas));
        return canvas;
    }
}
