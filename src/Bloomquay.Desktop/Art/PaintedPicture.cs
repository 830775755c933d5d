namespace Bloomquay.Desktop.Art;

/// <summary>A finished picture of the art set: its name, its size, and its pixels as 8-bit RGBA followed by its smaller copies.</summary>
public sealed record PaintedPicture(string Name, int Width, int Height, byte[] Levels, int LevelCount);
