using System.Numerics;
using Bloomquay.Desktop.Art;

namespace Bloomquay.Tests.Desktop;

public sealed class ArtPainterTests
{
    private static readonly IReadOnlyList<ArtPiece> Pieces =
        [.. ArtBook.Pieces().Where(p => p.Name is "pot" or "oxygen" or "crystal" or "seed")];

    [Fact]
    public void A_picture_asked_for_is_painted_at_once_and_handed_out_only_once()
    {
        var painter = new ArtPainter(Pieces, pixelsPerUnit: 1);

        var pot = painter.Take("pot");

        Assert.Equal(ArtBook.PaintAll([Pieces.Single(p => p.Name == "pot")], pixelsPerUnit: 1)[0].Levels, pot!.Levels);
        Assert.Null(painter.Take("pot"));
        Assert.Null(painter.Take("no_such_picture"));
        Assert.False(painter.AllTaken);
    }

    [Fact]
    public void The_rest_is_painted_on_the_other_cores_and_each_finished_picture_taken_once()
    {
        var painter = new ArtPainter(Pieces, pixelsPerUnit: 1);
        painter.Paint(["seed", "no_such_picture"]);
        var seed = painter.Take("seed");

        painter.PaintRest().Wait();
        var finished = new List<string>();
        while (painter.TryTakeFinished(out var picture))
            finished.Add(picture.Name);

        Assert.NotNull(seed);
        Assert.Equal(["crystal", "oxygen", "pot"], finished.Order());
        Assert.True(painter.AllTaken);
    }

    [Fact]
    public void A_reused_canvas_store_paints_the_same_pixels_as_a_new_one()
    {
        var large = ArtBook.Pieces().MaxBy(p => p.UnitsWide * p.UnitsHigh)!;
        Vector4[]? store = null;
        ArtBook.Paint(large, 1, ref store);
        Vector4[]? none = null;

        foreach (var piece in Pieces)
            Assert.Equal(ArtBook.Paint(piece, 1, ref none).Levels, ArtBook.Paint(piece, 1, ref store).Levels);
    }

    [Fact]
    public void A_picture_that_cannot_be_painted_stops_whoever_takes_it()
    {
        var broken = new ArtPiece("broken", 10, 10, _ => throw new InvalidOperationException("no paint"));
        var painter = new ArtPainter([broken], pixelsPerUnit: 1);

        painter.PaintRest().Wait();

        Assert.Equal("no paint", Assert.Throws<InvalidOperationException>(() => painter.TryTakeFinished(out _)).Message);
        Assert.Throws<InvalidOperationException>(() => painter.Take("broken"));
    }
}
