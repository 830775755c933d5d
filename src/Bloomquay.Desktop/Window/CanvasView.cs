using System.Numerics;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// Where the logical canvas sits in the window: as large as fits, proportions kept, centred, with
/// bars on the long sides. Drawing maps canvas units to window pixels; the pointer maps back.
/// </summary>
public readonly record struct CanvasView(float Scale, float OffsetX, float OffsetY)
{
    public const float Width = EngineLoop.CanvasWidth;
    public const float Height = EngineLoop.CanvasHeight;

    public static CanvasView Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(1e-3f, MathF.Min(windowWidth / Width, windowHeight / Height));
        return new CanvasView(scale, (windowWidth - Width * scale) / 2, (windowHeight - Height * scale) / 2);
    }

    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Rect ToWindow(Rect canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale, canvas.Width * Scale, canvas.Height * Scale);
}
