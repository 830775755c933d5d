using System.Runtime.InteropServices;

namespace Bloomquay.Desktop.Art;

/// <summary>
/// RGBA pixels packed as runs: a header byte below 128 is followed by that many plus one pixels
/// as they are, one from 128 up by one pixel that repeats the header minus 126 times. Painted
/// pictures are mostly clear or flat, so they pack to about a third, with no state to allocate.
/// </summary>
public static class PixelRuns
{
    private const int Longest = 128;

    /// <param name="rgba">Whole pixels, four bytes each.</param>
    /// <param name="scratch">A buffer to pack into before the packed bytes are copied out, reused from call to call.</param>
    public static byte[] Pack(ReadOnlySpan<byte> rgba, ref byte[]? scratch)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        var longest = pixels.Length * 4 + (pixels.Length + Longest - 1) / Longest;
        if (scratch is null || scratch.Length < longest)
            scratch = new byte[longest];
        var packed = scratch;
        var at = 0;
        var i = 0;
        while (i < pixels.Length)
        {
            var run = 1;
            while (i + run < pixels.Length && run < Longest + 1 && pixels[i + run] == pixels[i])
                run++;
            if (run >= 2)
            {
                packed[at++] = (byte)(run + 126);
                at = Write(packed, at, pixels.Slice(i, 1));
                i += run;
                continue;
            }
            var literal = 1;
            while (i + literal < pixels.Length && literal < Longest && !(i + literal + 1 < pixels.Length && pixels[i + literal + 1] == pixels[i + literal]))
                literal++;
            packed[at++] = (byte)(literal - 1);
            at = Write(packed, at, pixels.Slice(i, literal));
            i += literal;
        }
        return packed[..at];
    }

    /// <summary>Unpacks into exactly the bytes given; packed bytes that do not fill them exactly are damaged.</summary>
    public static void Unpack(ReadOnlySpan<byte> packed, Span<byte> rgba)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        int at = 0, to = 0;
        while (at < packed.Length)
        {
            int header = packed[at++];
            var count = header < Longest ? header + 1 : header - 126;
            var source = header < Longest ? count : 1;
            if (at + source * 4 > packed.Length || to + count > pixels.Length)
                throw new InvalidDataException("packed pixels run past their end");
            var read = MemoryMarshal.Cast<byte, uint>(packed.Slice(at, source * 4));
            if (header < Longest)
                read.CopyTo(pixels.Slice(to, count));
            else
                pixels.Slice(to, count).Fill(read[0]);
            at += source * 4;
            to += count;
        }
        if (to != pixels.Length)
            throw new InvalidDataException($"packed pixels fill {to} of {pixels.Length}");
    }

    private static int Write(byte[] into, int at, ReadOnlySpan<uint> pixels)
    {
        MemoryMarshal.AsBytes(pixels).CopyTo(into.AsSpan(at));
        return at + pixels.Length * 4;
    }
}
