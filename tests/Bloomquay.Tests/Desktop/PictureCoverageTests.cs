using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Rendering;
using Bloomquay.Engine;

namespace Bloomquay.Tests.Desktop;

public sealed class PictureCoverageTests
{
    // A 16 x 16 picture, transparent but for one texel at (5, 9), with its smaller copies.
    private static PictureCoverage OneTexel(int firstLevel = 0)
    {
        var rgba = new byte[16 * 16 * 4];
        rgba[(9 * 16 + 5) * 4 + 3] = 255;
        var chain = MipChain.Build(rgba, 16, 16);
        return PictureCoverage.Of(chain, 16, 16, MipChain.LevelCount(16, 16), firstLevel);
    }

    [Fact]
    public void A_draw_can_put_colour_a_texel_round_what_its_sampled_levels_cover()
    {
        // Level 0: texels 4 to 6 across, 8 to 10 down; level 1: 1 to 3 and 3 to 5 of 8; level 2: 0 to 2 and 1 to 3 of 4.
        Assert.Equal(new Rect(0, 0.25f, 0.75f, 0.75f), OneTexel().Sampled(0));
        Assert.Equal(new Rect(0, 0, 1, 1), OneTexel().Sampled(3));
        // Levels not uploaded are not known: all of the picture may show.
        Assert.Equal(new Rect(0, 0, 1, 1), OneTexel(firstLevel: 2).Sampled(1));
    }

    [Fact]
    public void A_wholly_transparent_picture_covers_nothing()
    {
        var chain = MipChain.Build(new byte[8 * 8 * 4], 8, 8);
        var covered = PictureCoverage.Of(chain, 8, 8, MipChain.LevelCount(8, 8), 0).Sampled(0);
        Assert.Equal(default, PictureCoverage.InDrawn(new Rect(0, 0, 80, 80), new Rect(0, 0, 1, 1), covered));
    }

    [Theory]
    [InlineData(0, 0, 1, 1, 10, 20, 50, 40)]
    // The right half of the picture drawn over the whole rectangle.
    [InlineData(0.5f, 0, 0.5f, 1, 0, 20, 20, 40)]
    // Drawn mirrored: the covered part lands on the other side.
    [InlineData(1, 0, -1, 1, 40, 20, 50, 40)]
    // Only the transparent left part drawn.
    [InlineData(0, 0, 0.1f, 1, 0, 0, 0, 0)]
    public void The_covered_part_lands_where_the_draw_puts_it(float sx, float sy, float sw, float sh, float x, float y, float w, float h)
    {
        var covered = new Rect(0.1f, 0.2f, 0.5f, 0.4f);
        var drawn = PictureCoverage.InDrawn(new Rect(0, 0, 100, 100), new Rect(sx, sy, sw, sh), covered);
        Assert.Equal(x, drawn.X, 3);
        Assert.Equal(y, drawn.Y, 3);
        Assert.Equal(w, drawn.Width, 3);
        Assert.Equal(h, drawn.Height, 3);
    }
}
