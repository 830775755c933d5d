using System.Collections.Concurrent;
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
        var pictures = new PaintedPicture[pieces.Count];
        // Largest first, one at a time per worker, so a big picture does not start last.
        var order = Enumerable.Range(0, pieces.Count).OrderByDescending(i => pieces[i].UnitsWide * pieces[i].UnitsHigh).ToArray();
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i =>
        {
            var canvas = pieces[i].Render(pixelsPerUnit);
            var levels = MipChain.Build(canvas.ToRgba(), canvas.Width, canvas.Height);
            pictures[i] = new PaintedPicture(pieces[i].Name, canvas.Width, canvas.Height, levels, MipChain.LevelCount(canvas.Width, canvas.Height));
        });
        return pictures;
    }
}
