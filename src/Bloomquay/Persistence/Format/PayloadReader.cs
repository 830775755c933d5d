using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Unicode;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// Reads the values of a binary-format payload from its bytes, checking each against what is
/// left and against what the format allows: ids are never 0, lengths are 7-bit encoded in at most
/// five bytes, text is valid UTF-8, dates are within the calendar.
/// </summary>
internal sealed class PayloadReader(byte[] bytes, int length)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public byte[] Bytes { get; } = bytes;

    public int Length { get; } = length;

    public int Position { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public byte Byte()
    {
        if (Position >= Length) throw Fault("the payload ends before its MessageEnd record");
        return Bytes[Position++];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    /// <summary>An object or library id: any value but 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Id()
    {
        int id = Int32();
        if (id == 0) ThrowZeroId();
        return id;
    }

    /// <summary>An array length: from 0 to the largest array the runtime makes.</summary>
    public int ArrayLength()
    {
        int length = Int32();
        return length >= 0 && length <= Array.MaxLength ? length : throw Fault($"an array length is {length}");
    }

    public PrimitiveKind PrimitiveType()
    {
        byte kind = Byte();
        return kind is 4 or < 1 or > 16 ? throw Fault($"{kind} is no primitive type") : (PrimitiveKind)kind;
    }

    /// <summary>A length-prefixed UTF-8 string, checked; returns the offset of its bytes.</summary>
    public int StringBytes(out int byteCount) => StringBytes(out byteCount, out _);

    /// <summary>As <see cref="StringBytes(out int)"/>, telling whether the bytes are all ASCII.</summary>
    public int StringBytes(out int byteCount, out bool ascii)
    {
        byteCount = StringLength();
        int start = Position;
        var text = Take(byteCount);
        // The game's strings are ASCII, which is quicker to check.
        ascii = Ascii.IsValid(text);
        if (!ascii && !Utf8.IsValid(text)) throw Fault("a string is not valid UTF-8");
        return start;
    }

    public string String()
    {
        int start = StringBytes(out int byteCount);
        return Text(start, byteCount);
    }

    /// <summary>The length-prefixed string at <paramref name="offset"/>, wherever this reader is.</summary>
    public string StringAt(int offset)
    {
        var other = new PayloadReader(Bytes, Length) { Position = offset };
        return other.String();
    }

    public string Text(int start, int byteCount) => StrictUtf8.GetString(Bytes, start, byteCount);

    /// <summary>Bytes already found to be ASCII: each is its character, with nothing left to check.</summary>
    public string AsciiText(int start, int byteCount) => Encoding.Latin1.GetString(Bytes, start, byteCount);

    /// <summary>Checks one primitive value in place and returns its offset.</summary>
    public int Primitive(PrimitiveKind kind)
    {
        int start = Position;
        int size = SizeOf(kind);
        if (size > 0) Take(size);
        else if (kind == PrimitiveKind.DateTime) DateTimeAt(Take(8));
        else if (kind == PrimitiveKind.Char) Char();
        else DecimalAt(String());
        return start;
    }

    /// <summary>The size of a primitive that needs no check beyond its bytes being there, else 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int SizeOf(PrimitiveKind kind) => (uint)kind < (uint)Sizes.Length ? Sizes[(int)kind] : 0;

    // By primitive type: Boolean, Byte, Char, -, Decimal, Double, Int16, Int32, Int64, SByte, Single, TimeSpan, DateTime, UInt16, UInt32, UInt64.
    private static ReadOnlySpan<byte> Sizes => [0, 1, 1, 0, 0, 0, 8, 2, 4, 8, 1, 4, 8, 0, 2, 4, 8];

    /// <summary>
    /// Ticks in the low 62 bits and the kind in the top two (3: local, in the hour a clock change
    /// repeats); the bits are the date's own, so the value keeps that kind.
    /// </summary>
    public static DateTime DateTimeAt(ReadOnlySpan<byte> bytes)
    {
        ulong data = BinaryPrimitives.ReadUInt64LittleEndian(bytes);
        if ((long)(data & 0x3FFF_FFFF_FFFF_FFFF) > DateTime.MaxValue.Ticks) throw Fault("a date is past the calendar's end");
        return Unsafe.BitCast<ulong, DateTime>(data);
    }

    public static decimal DecimalAt(string text) =>
        decimal.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : throw Fault($"\"{text}\" is no decimal");

    /// <summary>One character as UTF-8 in one to three bytes; a surrogate is no character of its own.</summary>
    public char CharAt(int start, out int byteCount)
    {
        var status = Rune.DecodeFromUtf8(Bytes.AsSpan(start, Math.Min(4, Length - start)), out var rune, out byteCount);
        if (status != System.Buffers.OperationStatus.Done || !rune.IsBmp) throw Fault("a character is not one UTF-16 unit of valid UTF-8");
        return (char)rune.Value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > Length - Position) throw Fault("the payload ends inside a record");
        var span = Bytes.AsSpan(Position, count);
        Position += count;
        return span;
    }

    public static SaveFormatException Fault(string problem) => new("the file is not a readable object graph: " + problem);

    private void Char()
    {
        CharAt(Position, out int byteCount);
        Position += byteCount;
    }

    private static void ThrowZeroId() => throw Fault("an object id is 0");

    // As BinaryReader reads it: seven bits a byte, at most five bytes, never negative. Most take one.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int StringLength()
    {
        if (Position < Length && Bytes[Position] < 0x80) return Bytes[Position++];
        return LongStringLength();
    }

    private int LongStringLength()
    {
        uint result = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte part = Byte();
            if (shift == 28 && part > 0x0F) throw Fault("a string length takes more than five bytes");
            result |= (uint)(part & 0x7F) << shift;
            if (part < 0x80) return (int)result >= 0 ? (int)result : throw Fault("a string length is negative");
        }
        throw Fault("a string length takes more than five bytes");
    }
}
