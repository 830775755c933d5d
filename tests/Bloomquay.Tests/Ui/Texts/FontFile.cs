/*
 * Parses just enough of a TrueType file to answer two questions: does a character have a glyph,
 * and how wide is a text. The constructor finds the tables by tag, takes the line height and the
 * advance widths, then fills the character map; after that nothing changes, so one instance can
 * serve many measurements. Numbers in the file are big-endian, hence the UInt16 and Int16 helpers.
 */
using System.Buffers.Binary;

namespace Bloomquay.Tests.Ui.Texts;

/// <summary>
/// What the tests need of a TrueType file: which characters have a glyph and how wide a text is.
/// Widths are in pixels at a size measured from the ascender to the descender, as the window's
/// renderer bakes its fonts.
/// </summary>
internal sealed class FontFile
{
    private readonly Dictionary<int, int> glyphs = new();
    private readonly ushort[] advances;
    private readonly int height;

    public FontFile(string path)
    {
        var data = File.ReadAllBytes(path);
        var tables = Tables(data);
        var hhea = tables["hhea"];
        // The descender is normally negative, so subtracting it adds the part below the baseline:
        // 900 and -300 give 1200 units.
        height = Int16(data, hhea + 4) - Int16(data, hhea + 6);
        int longMetrics = UInt16(data, hhea + 34);
        var hmtx = tables["hmtx"];
        advances = new ushort[longMetrics];
        for (int i = 0; i < longMetrics; i++) advances[i] = UInt16(data, hmtx + i * 4);
        ReadCharacterMap(data, tables["cmap"]);
    }

    public bool Has(char c) => glyphs.ContainsKey(c);

    public float Width(ReadOnlySpan<char> text, float size)
    {
        float units = 0;
        foreach (var c in text)
        {
            // A character without a glyph is measured as '?', and as glyph 0 if the font lacks
            // that too.
            int glyph = glyphs.GetValueOrDefault(c, glyphs.GetValueOrDefault('?'));
            // Glyphs past the end of the advance table share its last entry: with 100 advances,
            // glyph 250 uses number 99.
            units += advances[Math.Min(glyph, advances.Length - 1)];
        }
        return units * size / height;
    }

    private static Dictionary<string, int> Tables(byte[] data)
    {
        var tables = new Dictionary<string, int>();
        int count = UInt16(data, 4);
        for (int i = 0; i < count; i++)
        {
            // The table directory starts after a 12-byte header; a record is 16 bytes, with the
            // tag first and the table's offset at byte 8.
            int record = 12 + i * 16;
            tables[System.Text.Encoding.ASCII.GetString(data, record, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
        }
        return tables;
    }

    // The Unicode subtable of format 4, which holds every character of the basic plane.
    private void ReadCharacterMap(byte[] data, int cmap)
    {
        int count = UInt16(data, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int subtable = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 4));
            if (UInt16(data, subtable) != 4) continue;
            int segments = UInt16(data, subtable + 6) / 2;
            // Four parallel arrays of two-byte entries; the extra 2 skips a padding word between
            // the ends and the starts.
            int ends = subtable + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
            for (int s = 0; s < segments; s++)
            {
                int end = UInt16(data, ends + s * 2), start = UInt16(data, starts + s * 2);
                int delta = Int16(data, deltas + s * 2), offset = UInt16(data, offsets + s * 2);
                // 0xFFFF is the closing segment's marker, not a character.
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    // Without an offset the glyph is the code plus delta, modulo 65536: 65 with
                    // delta -29 gives 36. Otherwise the offset counts from its own position in the
                    // file, not from the start of the table.
                    int glyph = offset == 0 ? (c + delta) & 0xFFFF : GlyphAt(data, offsets + s * 2 + offset + (c - start) * 2, delta);
                    if (glyph != 0) glyphs[c] = glyph;
                }
            }
            return;
        }
        throw new InvalidDataException("the font has no Unicode character map of format 4");
    }

    private static int GlyphAt(byte[] data, int at, int delta)
    {
        int glyph = UInt16(data, at);
        // Zero means no glyph and must stay zero; adding delta would turn it into a real one.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static ushort UInt16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private static short Int16(byte[] data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));
}
