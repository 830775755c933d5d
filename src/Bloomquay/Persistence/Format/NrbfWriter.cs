using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// Writes the records of one binary-format payload into a stream through its own buffer.
/// Object ids count up from the root (1) and the game's library (2), as the format's reference
/// writer numbers them; value types written inline take the negated next id. The first object
/// of each class layout carries the full member information, later ones point back to it.
/// Equal strings are written once and referenced afterwards.
/// </summary>
internal sealed class NrbfWriter : IDisposable
{
    public const int RootId = 1;
    public const int GameLibraryId = 2;

    private const int BufferSize = 64 * 1024;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Stream output;
    // A new game holds some hundred distinct strings; sized for them, the map never grows while writing one.
    private readonly Dictionary<string, int> stringIds = new(256, StringComparer.Ordinal);
    private byte[] buffer = ArrayPool<byte>.Shared.Rent(BufferSize);
    private int position;
    private int lastId = GameLibraryId;
    private int[] metadataIds = new int[ClassLayout.Count + 8];

    public NrbfWriter(Stream output) => this.output = output;

    public int NextId() => ++lastId;

    /// <summary>The stream header naming object 1 as the root, then the game's library.</summary>
    public void Header(string gameLibraryName)
    {
        var span = Reserve(17);
        span[0] = (byte)RecordKind.SerializedStreamHeader;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], RootId);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], -1);
        BinaryPrimitives.WriteInt32LittleEndian(span[9..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[13..], 0);
        RecordHeader(RecordKind.BinaryLibrary, GameLibraryId);
        LengthPrefixed(gameLibraryName);
    }

    /// <summary>Starts an object of <paramref name="layout"/>; its member values follow in layout order.</summary>
    public void Class(int objectId, ClassLayout layout)
    {
        if (layout.Index >= metadataIds.Length) Array.Resize(ref metadataIds, layout.Index + 8);
        int metadataId = metadataIds[layout.Index];
        if (metadataId != 0)
        {
            RecordHeader(RecordKind.ClassWithId, objectId);
            Int32(metadataId);
            return;
        }
        metadataIds[layout.Index] = objectId;
        RecordHeader(layout.IsSystemClass ? RecordKind.SystemClassWithMembersAndTypes : RecordKind.ClassWithMembersAndTypes, objectId);
        Bytes(layout.Metadata);
    }

    public void Reference(int objectId) => RecordHeader(RecordKind.MemberReference, objectId);

    public void Null() => Reserve(1)[0] = (byte)RecordKind.ObjectNull;

    /// <summary>A run of null array slots.</summary>
    public void Nulls(int count)
    {
        if (count <= 0) return;
        if (count == 1)
        {
            Null();
        }
        else if (count < 256)
        {
            var span = Reserve(2);
            span[0] = (byte)RecordKind.ObjectNullMultiple256;
            span[1] = (byte)count;
        }
        else
        {
            RecordHeader(RecordKind.ObjectNullMultiple, count);
        }
    }

    /// <summary>A string member or array slot: the string record the first time, a reference afterwards.</summary>
    public void String(string? value)
    {
        if (value is null)
        {
            Null();
            return;
        }
        ref int id = ref CollectionsMarshal.GetValueRefOrAddDefault(stringIds, value, out bool written);
        if (written)
        {
            Reference(id);
            return;
        }
        id = NextId();
        RecordHeader(RecordKind.BinaryObjectString, id);
        LengthPrefixed(value);
    }

    /// <summary>A value of a member typed as object: a string record or a typed primitive.</summary>
    public void BoxedValue(object? value)
    {
        switch (value)
        {
            case null: Null(); break;
            case string text: String(text); break;
            case int number: Typed(PrimitiveKind.Int32).Int32(number); break;
            case long number: Typed(PrimitiveKind.Int64).Int64(number); break;
            case double number: Typed(PrimitiveKind.Double).Double(number); break;
            case float number: Typed(PrimitiveKind.Single).Single(number); break;
            case bool flag: Typed(PrimitiveKind.Boolean).Boolean(flag); break;
            default: String(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }

    public void ArraySinglePrimitive(int objectId, int length, PrimitiveKind element)
    {
        RecordHeader(RecordKind.ArraySinglePrimitive, objectId);
        Int32(length);
        Reserve(1)[0] = (byte)element;
    }

    public void ArraySingleString(int objectId, int length)
    {
        RecordHeader(RecordKind.ArraySingleString, objectId);
        Int32(length);
    }

    /// <summary>A single-dimension array of class objects (of the game's library or the system's).</summary>
    public void ClassArray(int objectId, int length, string elementTypeName, bool systemClass)
    {
        RecordHeader(RecordKind.BinaryArray, objectId);
        var span = Reserve(10);
        span[0] = 0; // single dimension
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], length);
        span[9] = (byte)(systemClass ? MemberKind.SystemClass : MemberKind.Class);
        LengthPrefixed(elementTypeName);
        if (!systemClass) Int32(GameLibraryId);
    }

    public void End()
    {
        Reserve(1)[0] = (byte)RecordKind.MessageEnd;
        Flush();
    }

    public NrbfWriter Int32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
        return this;
    }

    public void Int16(short value) => BinaryPrimitives.WriteInt16LittleEndian(Reserve(2), value);

    public void Int64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    public void Double(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Reserve(8), value);

    public void Single(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void Boolean(bool value) => Reserve(1)[0] = value ? (byte)1 : (byte)0;

    /// <summary>Ticks in the low 62 bits, the kind in the top two, as the format stores a DateTime.</summary>
    public void DateTime(DateTime value) => Int64(value.Ticks | ((long)value.Kind << 62));

    /// <summary>The members _a (Int32), _b, _c (Int16) and _d to _k (bytes) are the GUID's own byte order.</summary>
    public void GuidMembers(Guid value) => value.TryWriteBytes(Reserve(16));

    public void Flush()
    {
        if (position == 0) return;
        output.Write(buffer, 0, position);
        position = 0;
    }

    public void Dispose()
    {
        var rented = buffer;
        buffer = [];
        if (rented.Length > 0) ArrayPool<byte>.Shared.Return(rented);
    }

    private NrbfWriter Typed(PrimitiveKind kind)
    {
        var span = Reserve(2);
        span[0] = (byte)RecordKind.MemberPrimitiveTyped;
        span[1] = (byte)kind;
        return this;
    }

    private void RecordHeader(RecordKind kind, int value)
    {
        var span = Reserve(5);
        span[0] = (byte)kind;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], value);
    }

    private void Bytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > BufferSize)
        {
            Flush();
            output.Write(bytes);
            return;
        }
        bytes.CopyTo(Reserve(bytes.Length));
    }

    /// <summary>UTF-8 with its length as a 7-bit encoded prefix.</summary>
    private void LengthPrefixed(string value)
    {
        // Up to 42 characters take at most 126 bytes, so the prefix is one byte whatever they are.
        if (value.Length <= 42)
        {
            var span = Reserve(1 + 3 * value.Length);
            int count = Utf8.GetBytes(value, span[1..]);
            span[0] = (byte)count;
            position -= 3 * value.Length - count;
            return;
        }
        int byteCount = value.Length < 128 && IsAscii(value) ? value.Length : Utf8.GetByteCount(value);
        var prefix = Reserve(5);
        int used = 0;
        uint remaining = (uint)byteCount;
        while (remaining >= 0x80)
        {
            prefix[used++] = (byte)(remaining | 0x80);
            remaining >>= 7;
        }
        prefix[used++] = (byte)remaining;
        position -= 5 - used;
        if (byteCount <= BufferSize)
        {
            Utf8.GetBytes(value, Reserve(byteCount));
            return;
        }
        byte[] encoded = ArrayPool<byte>.Shared.Rent(byteCount);
        int written = Utf8.GetBytes(value, encoded);
        Flush();
        output.Write(encoded, 0, written);
        ArrayPool<byte>.Shared.Return(encoded);
    }

    private static bool IsAscii(string value) => Ascii.IsValid(value);

    private Span<byte> Reserve(int count)
    {
        if (position + count > buffer.Length) Flush();
        var span = buffer.AsSpan(position, count);
        position += count;
        return span;
    }
}
