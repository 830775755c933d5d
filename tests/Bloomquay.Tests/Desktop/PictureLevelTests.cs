/*
 * Checks the mip levels of pictures: which level a draw samples, how the chain of halved levels is
 * laid out, and how a picture painted or packed from a coarser level relates to the full chain.
 * The expected bytes come from rendering the pot and building its chain with MipChain, and
 * ArtBook's results are compared with slices of that. PaintingStores carries reusable buffers
 * between paint calls, so the tests hand it over dirty on purpose.
 */
using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Tests.Desktop;

public sealed class PictureLevelTests
{
    private static readonly ArtPiece Pot = ArtBook.Pieces().Single(p => p.Name == "pot");

    /// <summary>
    /// The level follows from source pixels divided by drawn pixels, rounded down to a power of
    /// two. 98 of 200 across shrinks 2.04 times and gives level 1, 49 of 200 shrinks 4.08 times and
    /// gives level 2. Exactly 2 times still gives level 0, so the switch has a small margin. Level
    /// 7 is the one-pixel end of a 200 x 240 chain and caps the tiny and empty draws.
    /// </summary>
    [Theory]
    // A 200 x 240 picture drawn whole in a window at the canvas's size.
    [InlineData(200, 240, 1f, 0)]
    [InlineData(400, 480, 1f, 0)] // drawn larger: magnified from the picture itself
    [InlineData(101, 121, 1f, 0)] // a little over half: both finer levels are blended
    [InlineData(100, 120, 1f, 0)] // exactly half: the driver may still take a little of the finer level
    [InlineData(98, 118, 1f, 1)]
    [InlineData(60, 72, 1f, 1)]
    [InlineData(49, 58, 1f, 2)]
    [InlineData(90, 240, 1f, 1)] // squeezed across: the more shrunk side decides
    [InlineData(49, 58, 2f, 1)] // the same draw in a window twice as large
    [InlineData(1, 1, 1f, 7)]
    [InlineData(0, 120, 1f, 7)] // nothing drawn
    public void A_draw_samples_the_levels_its_shrinking_reaches(float drawnWide, float drawnHigh, float windowScale, int level)
    {
        var command = new DrawCommand { Kind = DrawKind.Image, Sprite = "p", Rect = new Rect(10, 10, drawnWide, drawnHigh), Source = new Rect(0, 0, 1, 1) };

        Assert.Equal(level, SampledLevel.Of(command, new CanvasView(windowScale, 0, 0), 200, 240));
    }

    [Fact]
    public void A_draw_of_part_of_a_picture_counts_the_part_only()
    {
        var whole = new DrawCommand { Kind = DrawKind.Image, Sprite = "p", Rect = new Rect(0, 0, 40, 96), Source = new Rect(0, 0, 1, 1) };
        var half = whole with { Source = new Rect(0.5f, 0, 0.5f, 1) };

        // The whole picture shrinks 200 / 40 = 5 times across, more than 240 / 96 = 2.5 down, so
        // level 2. Half the source is 100 pixels over the same 40, 2.5 times on both sides, so
        // level 1.
        Assert.Equal(2, SampledLevel.Of(whole, new CanvasView(1, 0, 0), 200, 240));
        Assert.Equal(1, SampledLevel.Of(half, new CanvasView(1, 0, 0), 200, 240));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(40)] // past the one-pixel level: that one is kept
    public void A_chain_from_a_coarser_level_is_the_whole_chains_tail_painted_or_packed(int firstLevel)
    {
        var canvas = Pot.Render(1f);
        var whole = Whole(canvas);
        var levels = MipChain.LevelCount(canvas.Width, canvas.Height);
        var first = Math.Min(firstLevel, levels - 1);
        // Buffers left dirty by a larger picture must not show through.
        var stores = new PaintingStores { Chain = Enumerable.Repeat((byte)77, whole.Length * 2).ToArray(), Runs = Enumerable.Repeat((byte)78, whole.Length * 2).ToArray() };
        // Painting the largest piece first leaves its bytes in the shared buffers, beyond the end
        // of what the smaller pot fills.
        ArtBook.Paint(ArtBook.Pieces().MaxBy(p => p.UnitsWide * p.UnitsHigh)!, 1f, 0, stores);

        var painted = ArtBook.Paint(Pot, 1f, firstLevel, stores);
        var packed = ArtBook.PaintPacked(Pot, 1f, firstLevel, stores);

        var tail = whole[MipChain.Offset(canvas.Width, canvas.Height, first)..];
        Assert.Equal(tail, painted.Levels);
        Assert.Equal((first, levels - first), (painted.FirstLevel, painted.LevelCount));
        // Record equality compares arrays by reference, so the painted array is put in place of
        // the unpacked one here and the bytes are compared on their own in the next step.
        Assert.Equal(painted, packed.Unpack() with { Levels = painted.Levels });
        Assert.Equal(tail, packed.Unpack().Levels);
        if (first == 0)
            Assert.True(packed.Packed.Length < tail.Length / 2, $"packed to {packed.Packed.Length} of {tail.Length} bytes");
    }

    [Fact]
    public void A_painted_picture_hands_out_its_coarser_levels_with_their_sizes()
    {
        var canvas = Pot.Render(1f);
        var whole = new PaintedPicture("pot", canvas.Width, canvas.Height, Whole(canvas), MipChain.LevelCount(canvas.Width, canvas.Height));
        var fromOne = ArtBook.Paint(Pot, 1f, 1, new PaintingStores());

        // The picture starts at level 1, so asking for level 2 must skip one stored level, not
        // two.
        var bytes = fromOne.From(2, out var width, out var height, out var count);

        Assert.Equal((Math.Max(1, canvas.Width / 4), Math.Max(1, canvas.Height / 4)), (width, height));
        Assert.Equal(whole.LevelCount - 2, count);
        Assert.Equal(whole.From(2, out _, out _, out _).ToArray(), bytes.ToArray());
        // Level 0 is finer than what this picture holds, and LevelCount is one past the coarsest
        // level.
        Assert.Throws<ArgumentOutOfRangeException>(() => fromOne.From(0, out _, out _, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => fromOne.From(whole.LevelCount, out _, out _, out _));
    }

    private static byte[] Whole(PixelCanvas canvas)
    {
        byte[]? scratch = null;
        return MipChain.BuildIn(canvas, ref scratch).ToArray();
    }

    [Theory]
    [InlineData(5, 3, 1, 2, 1)]
    [InlineData(5, 3, 2, 1, 1)]
    [InlineData(1, 9, 3, 1, 1)]
    [InlineData(200, 240, 3, 25, 30)]
    public void Each_level_halves_the_last_rounding_down_to_at_least_a_pixel(int width, int height, int level, int levelWidth, int levelHeight)
    {
        // 5 x 3 at level 2 would be 1 x 0 by plain halving; the lower limit of one pixel makes it
        // 1 x 1.
        Assert.Equal((levelWidth, levelHeight), MipChain.SizeOf(width, height, level));
    }
}
