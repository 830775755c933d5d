using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>A text laid out for drawing: its font, its lines and where the block sits, in window pixels.</summary>
public readonly record struct PlacedText(Font Font, TextLine[] Lines, Rect Rect, float Top, float LineHeight, float BlockHeight, float ShadowOffset)
{
    public float LineLeft(HorizontalAlign align, TextLine line) => align switch
    {
        HorizontalAlign.Left => Rect.X,
        HorizontalAlign.Right => Rect.Right - line.Width,
        _ => Rect.X + (Rect.Width - line.Width) / 2,
    };
}
