using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Tests.Desktop;

public sealed class PictureLevelTests
{
    private static readonly ArtPiece Pot = ArtBook.Pieces().Single(p => p.Name == "pot");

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

        Assert.Equal(2, SampledLevel.Of(whole, new CanvasView(1, 0, 0), 200, 240));
        Assert.Equal(1, SampledLevel.Of(half, new CanvasView(1, 0, 0), 200, 240));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(40)] // past the one-pixel level: that one is kept
    public void A_chain_from_a_coarser_level_is_the_whole_chains_tail(int firstLevel)
    {
        var canvas = Pot.Render(1f);
        var whole = MipChain.Build(canvas);
        var levels = MipChain.LevelCount(canvas.Width, canvas.Height);
        var first = Math.Min(firstLevel, levels - 1);
        // A scratch buffer left dirty by a larger picture must not show through.
        var scratch = Enumerable.Repeat((byte)77, whole.Length * 2).ToArray();

        var tail = MipChain.Build(canvas, firstLevel, ref scratch);

        Assert.Equal(whole[MipChain.Offset(canvas.Width, canvas.Height, first)..], tail);
    }

    [Fact]
    public void A_painted_picture_hands_out_its_coarser_levels_with_their_sizes()
    {
        var canvas = Pot.Render(1f);
        var whole = new PaintedPicture("pot", canvas.Width, canvas.Height, MipChain.Build(canvas), MipChain.LevelCount(canvas.Width, canvas.Height));
        System.Numerics.Vector4[]? canvasStore = null;
        byte[]? chainStore = null;
        var fromOne = ArtBook.Paint(Pot, 1f, 1, ref canvasStore, ref chainStore);

        var bytes = fromOne.From(2, out var width, out var height, out var count);

        Assert.Equal((Math.Max(1, canvas.Width / 4), Math.Max(1, canvas.Height / 4)), (width, height));
        Assert.Equal(whole.LevelCount - 2, count);
        Assert.Equal(whole.From(2, out _, out _, out _).ToArray(), bytes.ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => fromOne.From(0, out _, out _, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => fromOne.From(whole.LevelCount, out _, out _, out _));
    }

    [Theory]
    [InlineData(5, 3, 1, 2, 1)]
    [InlineData(5, 3, 2, 1, 1)]
    [InlineData(1, 9, 3, 1, 1)]
    [InlineData(200, 240, 3, 25, 30)]
    public void Each_level_halves_the_last_rounding_down_to_at_least_a_pixel(int width, int height, int level, int levelWidth, int levelHeight)
    {
        Assert.Equal((levelWidth, levelHeight), MipChain.SizeOf(width, height, level));
    }
}
