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
        return [.. pieces.Select(piece => painter.Take(piece.Name, 0)!)];
    }

    /// <summary>One piece painted, with its smaller copies.</summary>
    /// <param name="canvasStore">A canvas store to reuse, and after the call the one used.</param>
    public static PaintedPicture Paint(ArtPiece piece, float pixelsPerUnit, ref Vector4[]? canvasStore)
    {
        byte[]? noChainStore = null;
        return Paint(piece, pixelsPerUnit, 0, ref canvasStore, ref noChainStore);
    }

    /// <summary>One piece painted, keeping its smaller copies from this level on.</summary>
    /// <param name="chainStore">A buffer to make the finer levels in, reused as <paramref name="canvasStore"/> is.</param>
    public static PaintedPicture Paint(ArtPiece piece, float pixelsPerUnit, int firstLevel, ref Vector4[]? canvasStore, ref byte[]? chainStore)
    {
        var canvas = piece.Render(pixelsPerUnit, canvasStore);
        canvasStore = canvas.Store;
        var levels = MipChain.LevelCount(canvas.Width, canvas.Height);
        var first = Math.Clamp(firstLevel, 0, levels - 1);
        var (width, height) = MipChain.SizeOf(canvas.Width, canvas.Height, first);
        return new PaintedPicture(piece.Name, width, height, MipChain.Build(canvas, first, ref chainStore), levels - first, first);
    }
}
