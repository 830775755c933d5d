using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>A text laid out for drawing: its font, its lines and where the block sits, in window pixels.</summary>
public readonly record struct PlacedText(Font Font, TextLine[] Lines, Rect Rect, float Top, float LineHeight, float BlockHeight, float ShadowOffset)
{
    // A pixel of room for rounding.
    private const float Slack = 1f;

    /// <summary>Every line is as wide as the rectangle at most and the block as tall: nothing is cut off.</summary>
    public bool FitsItsRect
    {
        get
        {
            if (BlockHeight > Rect.Height + Slack)
                return false;
            foreach (var line in Lines)
                if (line.Width > Rect.Width + Slack)
                    return false;
            return true;
        }
    }

    public float LineLeft(HorizontalAlign align, TextLine line) => align switch
    {
        HorizontalAlign.Left => Rect.X,
        HorizontalAlign.Right => Rect.Right - line.Width,
        _ => Rect.X + (Rect.Width - line.Width) / 2,
    };
}
