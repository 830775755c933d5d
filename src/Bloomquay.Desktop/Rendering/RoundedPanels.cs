using System.Numerics;
using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Art.Shapes;
using Bloomquay.Engine;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// Rounded rectangles with smooth corners and no multisampling: each corner is a quarter of one
/// painted, edge-smoothed disc, the rest plain rectangles that do not overlap, so see-through
/// panels stay even. Multisampling would cost start-up time and every frame on software drivers.
/// </summary>
public sealed class RoundedPanels : IDisposable
{
    private const int DiscUnits = 64;
    private const float DiscPixelsPerUnit = 2;

    private Texture2D disc;

    public void Load()
    {
        var canvas = new PixelCanvas(DiscUnits, DiscUnits, DiscPixelsPerUnit);
        canvas.Fill(new Circle(new Vector2(DiscUnits / 2f), DiscUnits / 2f - 0.5f), Rgba.White);
        var levels = MipChain.Build(canvas.ToRgba(), canvas.Width, canvas.Height);
        disc = RgbaTexture.Load(levels, canvas.Width, canvas.Height, MipChain.LevelCount(canvas.Width, canvas.Height));
        Raylib.SetTextureFilter(disc, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(disc, TextureWrap.Clamp);
    }

    /// <summary>A rectangle in window pixels with corners of the given radius.</summary>
    public void Draw(Rectangle rect, float radius, Color colour)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        float x = rect.X, y = rect.Y, w = rect.Width, h = rect.Height, r = radius;
        var half = disc.Width / 2f;
        Corner(0, 0, x, y, r, half, colour);
        Corner(half, 0, x + w - r, y, r, half, colour);
        Corner(0, half, x, y + h - r, r, half, colour);
        Corner(half, half, x + w - r, y + h - r, r, half, colour);
        Raylib.DrawRectangleRec(new Rectangle(x + r, y, w - 2 * r, h), colour);
        Raylib.DrawRectangleRec(new Rectangle(x, y + r, r, h - 2 * r), colour);
        Raylib.DrawRectangleRec(new Rectangle(x + w - r, y + r, r, h - 2 * r), colour);
    }

    public void Dispose()
    {
        if (disc.Id != 0)
            Raylib.UnloadTexture(disc);
        disc = default;
    }

    private void Corner(float sourceX, float sourceY, float x, float y, float r, float half, Color colour) =>
        Raylib.DrawTexturePro(disc, new Rectangle(sourceX, sourceY, half, half), new Rectangle(x, y, r, r), Vector2.Zero, 0, colour);
}
