/*
 * Checks GlyphAtlas.Place, which writes a rectangle per glyph into the array it is given and
 * returns the atlas size. The test then compares the glyphs pair by pair, whatever packing was
 * chosen.
 */
using Bloomquay.Desktop.Rendering;
using Raylib_cs;

namespace Bloomquay.Tests.Desktop;

public sealed class GlyphAtlasTests
{
    /// <summary>
    /// The name serves the failure messages only. A space is a glyph of size 0 x 0. In the last set
    /// glyph 5 is 8 + 35 % 31 = 12 wide and 10 + 55 % 34 = 31 high.
    /// </summary>
    public static TheoryData<string, int, (int Width, int Height)[]> GlyphSets => new()
    {
        // "+1/s?" at a large size: few wide glyphs, which Raylib's own packing left out of its atlas.
        { "few large", 64, [(36, 36), (26, 46), (26, 50), (30, 34), (28, 47)] },
        { "one", 20, [(11, 15)] },
        { "a space and a glyph", 30, [(0, 0), (17, 22)] },
        { "wider than the rest together", 14, [(300, 10), (5, 9), (6, 10)] },
        { "taller than the size", 16, [(9, 30), (8, 12), (12, 28), (7, 7)] },
        { "a whole set", 40, [.. Enumerable.Range(0, 205).Select(i => (8 + i * 7 % 31, 10 + i * 11 % 34))] },
    };

    [Theory]
    [MemberData(nameof(GlyphSets))]
    public void Every_glyph_lies_in_the_atlas_with_a_ring_of_clear_texels_no_other_glyph_enters(string set, int size, (int Width, int Height)[] glyphs)
    {
        var at = new Rectangle[glyphs.Length];

        var (width, height) = GlyphAtlas.Place(glyphs, size, at);

        const int p = GlyphAtlas.Padding;
        for (var i = 0; i < at.Length; i++)
        {
            Assert.True(at[i].X >= p && at[i].Y >= p && at[i].X + at[i].Width + p <= width && at[i].Y + at[i].Height + p <= height, $"{set}: glyph {i} at {at[i]} reaches out of {width} x {height}");
            Assert.Equal((glyphs[i].Width, glyphs[i].Height), ((int)at[i].Width, (int)at[i].Height));
            for (var j = 0; j < at.Length; j++)
            {
                // An empty glyph covers no texels and cannot enter a ring, though its own place is
                // still checked.
                if (i == j || at[j].Width == 0 || at[j].Height == 0) continue;
                // A full padding between the two on one axis is enough.
                bool apart = at[j].X >= at[i].X + at[i].Width + p || at[j].X + at[j].Width <= at[i].X - p
                    || at[j].Y >= at[i].Y + at[i].Height + p || at[j].Y + at[j].Height <= at[i].Y - p;
                Assert.True(apart, $"{set}: glyph {j} at {at[j]} enters the ring of glyph {i} at {at[i]}");
            }
        }
    }
}
