using System.Numerics;
using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// The game's typeface, baked at the pixel sizes the window asks for, so text stays crisp at any
/// window size. Each size is baked when it is first drawn, with the characters its texts use.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string RegularFile = "DejaVuSans.ttf";

    /// <summary>What a character without a glyph is drawn and measured as.</summary>
    public const char Fallback = '?';

    private static readonly HashSet<int> Codepoints = BuildCodepoints();

    private readonly string boldPath;
    private readonly string regularPath;
    private readonly Dictionary<(bool Bold, int Size), BakedFont> fonts = new();
    private float scale = float.NaN;

    public FontSet(string assetsDirectory)
    {
        boldPath = Path.Combine(assetsDirectory, BoldFile);
        regularPath = Path.Combine(assetsDirectory, RegularFile);
        foreach (var path in new[] { boldPath, regularPath })
            if (!File.Exists(path))
                throw new FileNotFoundException($"the font {path} is missing from the program's assets", path);
    }

    /// <summary>Whether a character has a glyph of its own at every size; others are drawn as <see cref="Fallback"/>.</summary>
    public static bool Bakes(char c) => Codepoints.Contains(c);

    /// <summary>The font baked at this pixel size (rounded, at least 6), with every character of the text and of those included before.</summary>
    public Font At(float pixelSize, bool bold, ReadOnlySpan<char> text)
    {
        var font = Baked(pixelSize, bold);
        font.Include(text);
        return font.Font;
    }

    /// <summary>Asks for a text's characters at this size without baking yet: a frame's texts then bake each size once.</summary>
    public void Include(float pixelSize, bool bold, ReadOnlySpan<char> text) => Baked(pixelSize, bold).Include(text);

    private BakedFont Baked(float pixelSize, bool bold)
    {
        var size = Math.Max(6, (int)MathF.Round(pixelSize));
        if (!fonts.TryGetValue((bold, size), out var font))
        {
            font = new BakedFont(bold ? boldPath : regularPath, size);
            fonts[(bold, size)] = font;
        }
        return font;
    }

    /// <summary>
    /// Call before drawing a frame: when the window's scale changed, the sizes baked for the old
    /// one are let go, so resizing the window does not pile up fonts.
    /// </summary>
    public void UseScale(float windowScale)
    {
        if (windowScale == scale)
            return;
        scale = windowScale;
        Dispose();
    }

    public static Vector2 Measure(Font font, string text) => Raylib.MeasureTextEx(font, text, font.BaseSize, 0);

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            font.Dispose();
        fonts.Clear();
    }

    private static HashSet<int> BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        // Latin Extended-A and Cyrillic, for the translations (and the pseudo-language's accents).
        for (var c = 0x100; c < 0x180; c++) list.Add(c);
        for (var c = 0x400; c < 0x460; c++) list.Add(c);
        // Dashes, quotes, ellipsis, bullet, arrows, subscript two, the star and the euro.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x2190, 0x2192, 0x2082, 0x2605, 0x20AC, 0x221E]);
        return [.. list];
    }
}
