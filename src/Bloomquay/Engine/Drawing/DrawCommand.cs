namespace Bloomquay.Engine.Drawing;

/// <summary>
/// One thing to draw, in canvas units (540 x 960, y down). Only the properties of its kind are set.
/// </summary>
public readonly struct DrawCommand
{
    public DrawKind Kind { get; init; }
    public Rect Rect { get; init; }
    public Rgba Color { get; init; }
    public float CornerRadius { get; init; }
    public string? Sprite { get; init; }

    /// <summary>Part of the picture to draw, as fractions of its width and height.</summary>
    public Rect Source { get; init; }

    /// <summary>The text's characters, kept by the list until it is built again.</summary>
    public ReadOnlyMemory<char> Text { get; init; }
    public float FontSize { get; init; }
    public HorizontalAlign HorizontalAlign { get; init; }
    public VerticalAlign VerticalAlign { get; init; }
    public bool Wrap { get; init; }

    /// <summary>The text is set a step smaller when it does not fit Rect at FontSize.</summary>
    public bool Shrink { get; init; }

    /// <summary>A larger size for a body text, to be used where the text fits its rectangle at it; 0 for none.</summary>
    public float LargerFontSize { get; init; }

    /// <summary>Drawn by an ambient node: its changes alone need not be shown at once.</summary>
    public bool Ambient { get; init; }
}
