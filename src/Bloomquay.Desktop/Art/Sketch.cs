using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Art;

/// <summary>
/// The house style over a canvas: parts are shaded from above and ringed by a darker line of
/// their own hue, highlights are soft white, so every picture reads as one set.
/// </summary>
public sealed class Sketch(PixelCanvas canvas)
{
    public const float Line = 1.1f;

    public PixelCanvas Canvas => canvas;

    public static Rgba Ink(Rgba colour) => colour.Darker(0.55f) with { A = 1 };

    /// <summary>A shaded part with an outline.</summary>
    public void Part(IShape shape, Rgba colour, float shade = 0.25f, float line = Line) =>
        canvas.Fill(shape, Paint.Shaded(colour, shade), line, Ink(colour));

    /// <summary>A part painted with the given paint and outlined in the colour's ink.</summary>
    public void Part(IShape shape, Paint paint, Rgba inkOf, float line = Line) =>
        canvas.Fill(shape, paint, line, Ink(inkOf));

    /// <summary>A flat part without an outline: markings, shadows, details.</summary>
    public void Flat(IShape shape, Rgba colour) => canvas.Fill(shape, colour);

    /// <summary>A soft white shine.</summary>
    public void Glint(IShape shape, float strength = 0.45f) => canvas.Fill(shape, Rgba.White.WithAlpha(strength));
}
