using System.Numerics;
using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// A typeface baked at one pixel size into a texture just large enough for its glyphs, in rows,
/// each glyph ringed by clear texels so filtering never reaches its neighbour. Raylib's own
/// packing guesses the texture's size from the glyphs' widths and, for a few large glyphs, leaves
/// some out (they are drawn from the wrong texels); this one grows the texture until all fit.
/// </summary>
public static class GlyphAtlas
{
    /// <summary>Clear texels around each glyph, as Raylib bakes them.</summary>
    public const int Padding = 4;

    /// <summary>A font Raylib can draw, measure and unload as one of its own; the glyphs keep no images of their own.</summary>
    public static unsafe Font Bake(string path, int size, int[] codepoints)
    {
        var fileSize = 0;
        var file = Raylib.LoadFileData(path, ref fileSize);
        if (file is null)
            throw new FileNotFoundException($"the font {path} cannot be read", path);
        GlyphInfo* glyphs;
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(file, fileSize, size, wanted, codepoints.Length, FontType.Default);
        Raylib.UnloadFileData(file);
        if (glyphs is null)
            throw new InvalidOperationException($"the font {path} cannot be baked at {size} pixels");
        var count = codepoints.Length;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++)
            sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var (width, height) = Place(sizes, size, new Span<Rectangle>(recs, count));
        var texels = new byte[width * height * 2];
        for (var i = 0; i < count; i++)
        {
            Copy(glyphs[i].Image, recs[i], texels, width);
            // The glyph's own image is for drawing into images on the processor, which the game never does.
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        Texture2D texture;
        fixed (byte* data = texels)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    /// <summary>
    /// Where each glyph goes, in rows as wide as a square of the glyphs' area would be (a power of
    /// two), as many rows as they need; each row as tall as its tallest glyph.
    /// </summary>
    /// <returns>The atlas's size, which holds every glyph and its ring of clear texels.</returns>
    internal static (int Width, int Height) Place(ReadOnlySpan<(int Width, int Height)> glyphs, int size, Span<Rectangle> at)
    {
        var area = 0L;
        var width = 16;
        foreach (var glyph in glyphs)
        {
            area += (long)(glyph.Width + 2 * Padding) * (Math.Max(size, glyph.Height) + 2 * Padding);
            width = Math.Max(width, glyph.Width + 2 * Padding);
        }
        width = Math.Max(width, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(Math.Sqrt(area))));
        int x = Padding, y = Padding, rowHeight = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (glyphWidth, glyphHeight) = glyphs[i];
            if (x + glyphWidth + Padding > width)
            {
                x = Padding;
                y += rowHeight + 2 * Padding;
                rowHeight = 0;
            }
            at[i] = new Rectangle(x, y, glyphWidth, glyphHeight);
            rowHeight = Math.Max(rowHeight, glyphHeight);
            x += glyphWidth + 2 * Padding;
        }
        return (width, y + rowHeight + Padding);
    }

    // Grey and alpha texels, as Raylib bakes them: white, with the glyph's coverage as its alpha.
    private static unsafe void Copy(Image glyph, Rectangle at, byte[] texels, int atlasWidth)
    {
        var coverage = (byte*)glyph.Data;
        if (coverage is null)
            return;
        for (var y = 0; y < glyph.Height; y++)
            for (var x = 0; x < glyph.Width; x++)
            {
                var to = (((int)at.Y + y) * atlasWidth + (int)at.X + x) * 2;
                texels[to] = 255;
                texels[to + 1] = coverage[y * glyph.Width + x];
            }
    }
}
