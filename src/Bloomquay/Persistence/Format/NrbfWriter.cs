using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// Writes the records of one binary-format payload into a stream through its own buffer.
/// Object ids count up from the root (1) and the game's library (2), as the format's reference
/// writer numbers them; value types written inline take the negated next id. The first object
/// of each class layout carries the full member information, later ones point back to it.
/// Equal strings are written once and referenced afterwards. The whole payload is built in one
/// buffer and handed to the stream at the end in one write, so a growing stream grows once; the
/// buffer and the string map can serve the next payload (<see cref="Restart"/>).
/// </summary>
internal sealed class NrbfWriter : IDisposable
{
    public const int RootId = 1;
    public const int GameLibraryId = 2;

    private const int StartSize = 32 * 1024;

    private Stream output;
    private readonly WrittenStrings strings = new();
    private byte[] buffer = ArrayPool<byte>.Shared.Rent(StartSize);
    private int position;
    private int lastId = GameLibraryId;
    private int[] metadataIds = new int[ClassLayout.Count + 8];

    public NrbfWriter(Stream output) => this.output = output;

    /// <summary>How many bytes the buffer holds now; a writer kept for later should not hold a very large one.</summary>
    public int Capacity => buffer.Length;

    /// <summary>Forgets the last payload, keeping the buffer and the map's storage, and writes the next into <paramref name="stream"/>.</summary>
    public void Restart(Stream stream)
    {
        output = stream;
        position = 0;
        lastId = GameLibraryId;
        strings.NextPayload();
        if (metadataIds.Length < ClassLayout.Count) metadataIds = new int[ClassLayout.Count + 8];
        else Array.Clear(metadataIds);
    }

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
        var written = strings.Find(value);
        if (written.Payload == strings.Payload)
        {
            Reference(written.Id);
            return;
        }
        written.Payload = strings.Payload;
        written.Id = NextId();
        RecordHeader(RecordKind.BinaryObjectString, written.Id);
        if (written.Encoded is { } encoded) Bytes(encoded);
        else LengthPrefixed(value);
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

    /// <summary>A single-dimension array of objects of <paramref name="element"/> (of the game's library or the system's).</summary>
    public void ClassArray(int objectId, int length, ClassLayout element)
    {
        bool systemClass = element.IsSystemClass;
        RecordHeader(RecordKind.BinaryArray, objectId);
        var span = Reserve(10);
        span[0] = 0; // single dimension
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], length);
        span[9] = (byte)(systemClass ? MemberKind.SystemClass : MemberKind.Class);
        Bytes(element.EncodedTypeName);
        if (!systemClass) Int32(GameLibraryId);
    }

    public void End()
    {
        Reserve(1)[0] = (byte)RecordKind.MessageEnd;
        output.Write(buffer, 0, position);
        position = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public NrbfWriter Int32(int value)
    {
        Put(value);
        return this;
    }

    public void Int16(short value) => Put(value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Int64(long value) => Put(value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Double(double value) => Put(BitConverter.DoubleToInt64Bits(value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Single(float value) => Put(BitConverter.SingleToInt32Bits(value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Boolean(bool value) => At(1) = value ? (byte)1 : (byte)0;

    /// <summary>Ticks in the low 62 bits, the kind in the top two, as the format stores a DateTime.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void DateTime(DateTime value) => Int64(value.Ticks | ((long)value.Kind << 62));

    /// <summary>The members _a (Int32), _b, _c (Int16) and _d to _k (bytes) are the GUID's own byte order.</summary>
    public void GuidMembers(Guid value) => value.TryWriteBytes(Reserve(16));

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
        ref byte at = ref At(5);
        at = (byte)kind;
        Unsafe.WriteUnaligned(ref Unsafe.Add(ref at, 1), LittleEndian(value));
    }

    private void Bytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    private void LengthPrefixed(string value)
    {
        var span = Reserve(WrittenStrings.MaxEncoded(value));
        position -= span.Length - WrittenStrings.Encode(value, span);
    }

    // The primitives are most of a payload: each is one capacity check and one store.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(short value) => Unsafe.WriteUnaligned(ref At(2), BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(int value) => Unsafe.WriteUnaligned(ref At(4), LittleEndian(value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(long value) => Unsafe.WriteUnaligned(ref At(8), BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value));

    private static int LittleEndian(int value) => BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value);

    /// <summary>The first of <paramref name="count"/> bytes made room for at the end of the buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref byte At(int count)
    {
        if (count > buffer.Length - position) Grow(count);
        ref byte at = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(buffer), position);
        position += count;
        return ref at;
    }

    private Span<byte> Reserve(int count)
    {
        if (count > buffer.Length - position) Grow(count);
        var span = buffer.AsSpan(position, count);
        position += count;
        return span;
    }

    private void Grow(int count)
    {
        long needed = (long)position + count;
        if (needed > Array.MaxLength) throw new InvalidOperationException($"a payload of {needed} bytes is more than one buffer holds");
        var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(Array.MaxLength, Math.Max(needed, 2L * buffer.Length)));
        buffer.AsSpan(0, position).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }
}
