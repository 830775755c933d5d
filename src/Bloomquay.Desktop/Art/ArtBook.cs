using System.Numerics;
using Bloomquay.Desktop.Art.Bee;
using Bloomquay.Desktop.Art.Calendar;
using Bloomquay.Desktop.Art.Flowers;
using Bloomquay.Desktop.Art.Gui;

namespace Bloomquay.Desktop.Art;

/// <summary>The whole art set: every flower picture the catalogue names and the building and interface pictures.</summary>
public static class ArtBook
{
    /// <summary>Pixels per drawing unit: pictures are painted at twice the canvas's resolution, so they stay sharp when the window is larger.</summary>
    public const float PixelsPerUnit = 2f;

    public static IReadOnlyList<ArtPiece> Pieces() =>
    [
        .. FlowerPictureSet.OfCatalogue().Select(p => FlowerPainter.Piece(p.Name, p.Look)),
        .. GuiArt.Pieces(),
        .. BeePainter.Pieces(),
        .. CalendarArt.Pieces(),
    ];

    /// <summary>Paints every piece, on all cores: each picture is independent of the others.</summary>
    public static PaintedPicture[] PaintAll(IReadOnlyList<ArtPiece> pieces, float pixelsPerUnit = PixelsPerUnit)
    {
        var painter = new ArtPainter(pieces, pixelsPerUnit);
        painter.PaintRest().GetAwaiter().GetResult();
        return [.. pieces.Select(piece => painter.Take(piece.Name)!)];
    }

    /// <summary>One piece painted, with its smaller copies.</summary>
    /// <param name="canvasStore">A canvas store to reuse, and after the call the one used.</param>
    public static PaintedPicture Paint(ArtPiece piece, float pixelsPerUnit, ref Vector4[]? canvasStore)
    {
        var canvas = piece.Render(pixelsPerUnit, canvasStore);
        canvasStore = canvas.Store;
        return new PaintedPicture(piece.Name, canvas.Width, canvas.Height, MipChain.Build(canvas), MipChain.LevelCount(canvas.Width, canvas.Height));
    }
}
