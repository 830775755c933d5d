using System.Numerics;
using Bloomquay.Desktop.Art.Flowers;
using Bloomquay.Desktop.Art.Shapes;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>
/// The program's icon: a flower in bloom in the game's pot, on a tile of the game's sky. Painted at
/// every size it is wanted at rather than scaled, so the small ones stay as sharp as they can be.
/// </summary>
public static class GameIcon
{
    /// <summary>The square sizes, in pixels, desktops look for.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 32, 48, 64, 128, 256, 512];

    private const float Units = 128;
    private const float PotScale = 0.64f;
    private const float FlowerScale = 0.7f;
    private static readonly Vector2 PotAt = new(64 - PotPainter.UnitsWide * PotScale / 2, 118 - PotPainter.UnitsHigh * PotScale);
    // The flower's foot on the pot's soil, as the pots show it.
    private static readonly Vector2 FlowerAt = new(64 - FlowerPainter.UnitsWide * FlowerScale / 2, PotAt.Y + 20 * PotScale - 117 * FlowerScale);

    private static readonly FlowerLook Flower = FlowerLookReader.Read("red rose", GrowthStage.Bloom, [])!;

    /// <summary>The icon, <paramref name="pixels"/> wide and high.</summary>
    public static PixelCanvas Paint(int pixels)
    {
        var pixelsPerUnit = pixels / Units;
        var icon = new PixelCanvas(Units, Units, pixelsPerUnit);
        var sketch = new Sketch(icon);
        sketch.Part(RoundedBox.FromEdges(4, 4, 124, 124, 26), Art.Paint.Vertical(SkyPainter.Top, SkyPainter.Horizon), SkyPainter.Top, 3);
        // The flower first: its stem goes into the soil behind the pot's rim.
        Lay(icon, FlowerPainter.Piece("flower", Flower), FlowerAt, FlowerScale);
        Lay(icon, PotPainter.Piece("pot"), PotAt, PotScale);
        return icon;
    }

    // A picture of the art set painted at its share of the icon's resolution, laid at a point in the icon's units.
    private static void Lay(PixelCanvas icon, ArtPiece piece, Vector2 at, float scale)
    {
        var picture = piece.Render(icon.PixelsPerUnit * scale);
        icon.Draw(picture, (int)MathF.Round(at.X * icon.PixelsPerUnit), (int)MathF.Round(at.Y * icon.PixelsPerUnit));
    }
}
