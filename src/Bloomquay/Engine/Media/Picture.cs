namespace Bloomquay.Engine.Media;

/// <summary>A picture known by its exact name, with its size in pixels.</summary>
public sealed record Picture(string Name, int Width, int Height);
