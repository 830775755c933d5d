namespace Bloomquay.Engine.Drawing;

/// <summary>
/// One thing to draw, in canvas units (540 x 960, y down). Only the fields of its kind are set.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Rect Rect;
    public Rgba Color;
    public float CornerRadius;
    public string? Sprite;

    /// <summary>Part of the picture to draw, as fractions of its width and height.</summary>
    public Rect Source;

    /// <summary>The text's characters, kept by the list until it is built again.</summary>
    public ReadOnlyMemory<char> Text;
    public float FontSize;
    public HorizontalAlign HorizontalAlign;
    public VerticalAlign VerticalAlign;
    public bool Wrap;

    /// <summary>Drawn by an ambient node: its changes alone need not be shown at once.</summary>
    public bool Ambient;
}
