/*
 * Tests ArtPainter, which hands out pictures by name and mip level, painted either when Take asks
 * for them or ahead of time by PaintRest. The expected bytes come from painting the same piece
 * directly with ArtBook.PaintAll, so a picture must match whichever way it was made. Two further
 * tests cover the canvas store that ArtBook.Paint can reuse and a piece whose painting throws.
 */
using System.Numerics;
using Bloomquay.Desktop.Art;

namespace Bloomquay.Tests.Desktop;

public sealed class ArtPainterTests
{
    private static readonly IReadOnlyList<ArtPiece> Pieces =
        [.. ArtBook.Pieces().Where(p => p.Name is "pot" or "oxygen" or "crystal" or "seed")];

    [Fact]
    public void A_picture_asked_for_is_painted_at_once_and_asked_for_again_is_painted_afresh_the_same()
    {
        var painter = new ArtPainter(Pieces, pixelsPerUnit: 1);
        var whole = ArtBook.PaintAll([Pieces.Single(p => p.Name == "pot")], pixelsPerUnit: 1)[0].Levels;

        var pot = painter.Take("pot", 0);

        Assert.Equal(whole, pot!.Levels);
        Assert.Equal(whole, painter.Take("pot", 0)!.Levels);
        Assert.Null(painter.Take("no_such_picture", 0));
        // Painting one picture on demand does not count as having painted the rest.
        Assert.False(painter.RestPainted);
    }

    [Fact]
    public async Task The_rest_is_painted_on_the_other_cores_keeping_only_the_levels_a_draw_at_its_own_size_samples()
    {
        // A quarter of a unit a window pixel: drawn at its own size a picture reads its level 2 on.
        var painter = new ArtPainter(Pieces, pixelsPerUnit: 1) { WindowScale = 0.25f };
        // Painted before PaintRest, the seed keeps its level 0, and the unknown name is passed
        // over.
        painter.Paint(["seed", "no_such_picture"]);
        var seed = painter.Take("seed", 0);

        await painter.PaintRest();

        Assert.True(painter.RestPainted);
        Assert.Equal(0, seed!.FirstLevel);
        foreach (var piece in Pieces.Where(p => p.Name != "seed"))
        {
            var whole = ArtBook.PaintAll([piece], pixelsPerUnit: 1)[0];
            // Level 3 lies within the levels kept from 2 on, so this returns the picture painted
            // ahead. Level 2 comes from the scale: 1 / 0.25 is four picture pixels to a window
            // pixel, which is two halvings.
            var ahead = painter.Take(piece.Name, 3)!;
            Assert.Equal(2, ahead.FirstLevel);
            Assert.Equal(whole.Levels[MipChain.Offset(whole.Width, whole.Height, 2)..], ahead.Levels);
            // Finer levels than those kept are painted again.
            Assert.Equal(whole.Levels, painter.Take(piece.Name, 0)!.Levels);
        }
    }

    [Fact]
    public void A_reused_canvas_store_paints_the_same_pixels_as_a_new_one()
    {
        var large = ArtBook.Pieces().MaxBy(p => p.UnitsWide * p.UnitsHigh)!;
        Vector4[]? store = null;
        // The largest picture goes first, so the smaller ones reuse a store that has already been
        // painted on; leftovers would show as differing pixels.
        ArtBook.Paint(large, 1, ref store);
        Vector4[]? none = null;

        foreach (var piece in Pieces)
            Assert.Equal(ArtBook.Paint(piece, 1, ref none).Levels, ArtBook.Paint(piece, 1, ref store).Levels);
    }

    [Fact]
    public async Task A_picture_that_cannot_be_painted_stops_whoever_takes_it()
    {
        var broken = new ArtPiece("broken", 10, 10, _ => throw new InvalidOperationException("no paint"));
        var painter = new ArtPainter([broken], pixelsPerUnit: 1);

        // The failure does not surface here; it is kept and thrown by RestPainted and Take.
        await painter.PaintRest();

        Assert.Equal("no paint", Assert.Throws<InvalidOperationException>(() => painter.RestPainted).Message);
        Assert.Throws<InvalidOperationException>(() => painter.Take("broken", 0));
    }
}
