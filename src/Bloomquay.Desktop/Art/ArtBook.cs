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
    public static PaintedPicture Paint(ArtPiece piece, float pixelsPerUnit = PixelsPerUnit)
    {
        var canvas = piece.Render(pixelsPerUnit);
        var levels = MipChain.Build(canvas.ToRgba(), canvas.Width, canvas.Height);
        return new PaintedPicture(piece.Name, canvas.Width, canvas.Height, levels, MipChain.LevelCount(canvas.Width, canvas.Height));
    }
}
