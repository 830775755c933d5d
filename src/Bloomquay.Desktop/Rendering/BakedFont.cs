using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// One typeface at one pixel size, baked with only the characters its texts have used: a size
/// that shows only figures needs a small atlas. A text with a character not baked yet has it
/// baked, with all the others, before it is measured or drawn.
/// </summary>
public sealed class BakedFont(string path, int size) : IDisposable
{
    // One bit a UTF-16 unit.
    private readonly ulong[] wanted = new ulong[1024];
    private readonly List<int> codepoints = [FontSet.Fallback];
    private int bakedCount;
    private Font font;

    public Font Font
    {
        get
        {
            if (bakedCount != codepoints.Count)
                Bake();
            return font;
        }
    }

    /// <summary>Asks for the characters of a text that the typeface is baked for; they are baked when the font is next used.</summary>
    public void Include(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            ref var word = ref wanted[c >> 6];
            var bit = 1UL << (c & 63);
            if ((word & bit) != 0)
                continue;
            word |= bit;
            if (c != FontSet.Fallback && FontSet.Bakes(c))
                codepoints.Add(c);
        }
    }

    public void Dispose()
    {
        if (font.Texture.Id != 0)
            Raylib.UnloadFont(font);
        font = default;
        bakedCount = 0;
    }

    private void Bake()
    {
        Dispose();
        var list = codepoints.ToArray();
        font = GlyphAtlas.Bake(path, size, list);
        bakedCount = list.Length;
    }
}
