/*
 * Stores int, long, double, float, bool and DateTime members as bare bytes, with the kind and byte
 * count settled once per instance from the type argument. Write goes through the static Put, which
 * RecordWriting also calls from the methods it generates, so both routes share one encoding. Read
 * accepts a slot only when its primitive kind equals the instance's own: an Int32 slot is refused
 * for a long member, not widened.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// A primitive member: its value in place, of exactly its own primitive type. The type tests are
/// resolved when the code for each value type is made, so writing and reading one is a direct call.
/// </summary>
internal sealed class PrimitiveValue<TValue> : StoredValue<TValue>
{
    private readonly PrimitiveKind kind = Kind();
    private readonly int size = Size();

    public override MemberLayout Member(string name) => MemberLayout.Of(name, kind);

    public override void Write(SaveWriter writer, TValue value) => Put(writer.Output, value);

    /// <summary>
    /// RecordWriting finds this method by name and emits a static call with the output pushed
    /// before the value, so it must stay public, static, without overloads and in this parameter
    /// order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Put(NrbfWriter output, TValue value)
    {
        // Unsafe.As reinterprets the value with no check, so each branch must name exactly the
        // type it tested.
        if (typeof(TValue) == typeof(int)) output.Int32(Unsafe.As<TValue, int>(ref value));
        else if (typeof(TValue) == typeof(long)) output.Int64(Unsafe.As<TValue, long>(ref value));
        else if (typeof(TValue) == typeof(double)) output.Double(Unsafe.As<TValue, double>(ref value));
        else if (typeof(TValue) == typeof(float)) output.Single(Unsafe.As<TValue, float>(ref value));
        else if (typeof(TValue) == typeof(bool)) output.Boolean(Unsafe.As<TValue, bool>(ref value));
        else output.DateTime(Unsafe.As<TValue, DateTime>(ref value));
    }

    public override TValue Read(SaveReader reader, Found found, int owner, string member) =>
        found.Kind == SlotKind.Primitive && found.Primitive == kind
            ? Decode(reader.Bytes(found.Value, size))
            : throw reader.WrongKind(owner, member, kind.ToString(), found);

    private static TValue Decode(ReadOnlySpan<byte> bytes)
    {
        // The cast through object unboxes to TValue, which demands the exact type: each branch
        // must produce the type it tested.
        if (typeof(TValue) == typeof(int)) return (TValue)(object)BinaryPrimitives.ReadInt32LittleEndian(bytes);
        if (typeof(TValue) == typeof(long)) return (TValue)(object)BinaryPrimitives.ReadInt64LittleEndian(bytes);
        if (typeof(TValue) == typeof(double)) return (TValue)(object)BinaryPrimitives.ReadDoubleLittleEndian(bytes);
        if (typeof(TValue) == typeof(float)) return (TValue)(object)BinaryPrimitives.ReadSingleLittleEndian(bytes);
        if (typeof(TValue) == typeof(bool)) return (TValue)(object)(bytes[0] != 0);
        return (TValue)(object)PayloadReader.DateTimeAt(bytes);
    }

    /// <summary>
    /// Runs from the field initializers, so creating an instance for any other type throws.
    /// </summary>
    private static PrimitiveKind Kind() =>
        typeof(TValue) == typeof(int) ? PrimitiveKind.Int32
        : typeof(TValue) == typeof(long) ? PrimitiveKind.Int64
        : typeof(TValue) == typeof(double) ? PrimitiveKind.Double
        : typeof(TValue) == typeof(float) ? PrimitiveKind.Single
        : typeof(TValue) == typeof(bool) ? PrimitiveKind.Boolean
        : typeof(TValue) == typeof(DateTime) ? PrimitiveKind.DateTime
        : throw new NotSupportedException($"{typeof(TValue).Name} is no stored primitive");

    /// <summary>
    /// Must match the bytes Decode consumes: float gives Single and 4, while long, double and
    /// DateTime fall through to 8.
    /// </summary>
    private static int Size() => Kind() == PrimitiveKind.Boolean ? 1 : Kind() is PrimitiveKind.Int32 or PrimitiveKind.Single ? 4 : 8;
}
