namespace Bloomquay.Desktop.Rendering;

/// <summary>One drawn line of a text and its width in window pixels.</summary>
public readonly record struct TextLine(string Text, float Width);
