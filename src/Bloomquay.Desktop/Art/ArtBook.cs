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
        var stores = new PaintingStores { Canvas = canvasStore };
        var picture = Paint(piece, pixelsPerUnit, 0, stores);
        canvasStore = stores.Canvas;
        return picture;
    }

    /// <summary>One piece painted, keeping its smaller copies from this level on.</summary>
    public static PaintedPicture Paint(ArtPiece piece, float pixelsPerUnit, int firstLevel, PaintingStores stores)
    {
        var (start, length, first, width, height, levels) = Chain(piece, pixelsPerUnit, firstLevel, stores);
        return new PaintedPicture(piece.Name, width, height, stores.Chain.AsSpan(start, length).ToArray(), levels, first);
    }

    /// <summary>The same, packed straight from the painting thread's buffers.</summary>
    public static PackedPicture PaintPacked(ArtPiece piece, float pixelsPerUnit, int firstLevel, PaintingStores stores)
    {
        var (start, length, first, width, height, levels) = Chain(piece, pixelsPerUnit, firstLevel, stores);
        var runs = stores.Runs;
        var packed = PixelRuns.Pack(stores.Chain.AsSpan(start, length), ref runs);
        stores.Runs = runs;
        return new PackedPicture(piece.Name, width, height, levels, first, length, packed);
    }

    // Where the levels kept lie in the stores' chain buffer, the first one's size and how many there are.
    private static (int Start, int Length, int First, int Width, int Height, int Levels) Chain(ArtPiece piece, float pixelsPerUnit, int firstLevel, PaintingStores stores)
    {
        var canvas = piece.Render(pixelsPerUnit, stores.Canvas);
        stores.Canvas = canvas.Store;
        var chain = stores.Chain;
        var length = MipChain.BuildIn(canvas, ref chain).Length;
        stores.Chain = chain;
        var levels = MipChain.LevelCount(canvas.Width, canvas.Height);
        var first = Math.Clamp(firstLevel, 0, levels - 1);
        var (width, height) = MipChain.SizeOf(canvas.Width, canvas.Height, first);
        var start = MipChain.Offset(canvas.Width, canvas.Height, first);
        return (start, length - start, first, width, height, levels - first);
    }
}
