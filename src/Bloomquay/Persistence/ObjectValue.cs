/*
 * Handles members whose type is known only from the value stored. Writing leaves the choice of
 * form to the writer's BoxedValue, while Read picks by the resolved kind: null, a primitive that
 * Boxed decodes from the payload's bytes, or a string record.
 */
using System.Buffers.Binary;
using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>A member typed as object: a string or a boxed primitive.</summary>
internal sealed class ObjectValue : StoredValue<object>
{
    public override MemberLayout Member(string name) => MemberLayout.Object(name);

    public override void Write(SaveWriter writer, object value) => writer.Output.BoxedValue(value);

    /// <summary>
    /// The kind must be tested before Value is used, because Value is a byte offset for a primitive
    /// but a record index for a record. Null comes back as null despite the return type, and owner
    /// and member serve only the error.
    /// </summary>
    public override object Read(SaveReader reader, Found found, int owner, string member)
    {
        if (found.IsNull) return null!;
        if (found.Kind == SlotKind.Primitive) return Boxed(reader, found);
        if (reader.Record(found.Value).Kind == ScannedKind.String) return reader.Text(found.Value);
        throw reader.WrongKind(owner, member, "a string or a primitive", found);
    }

    private static object Boxed(SaveReader reader, Found found)
    {
        int at = found.Value;
        // The arms share no common type, so each value is boxed as its own type: an Int16 comes
        // back as a short and cannot be unboxed as an int. The last arm takes any kind not listed
        // and parses it as a decimal, stored as length-prefixed text instead of fixed-width bytes.
        return found.Primitive switch
        {
            PrimitiveKind.Boolean => reader.Bytes(at, 1)[0] != 0,
            PrimitiveKind.Byte => reader.Bytes(at, 1)[0],
            PrimitiveKind.SByte => (sbyte)reader.Bytes(at, 1)[0],
            PrimitiveKind.Char => reader.Char(at),
            PrimitiveKind.Int16 => BinaryPrimitives.ReadInt16LittleEndian(reader.Bytes(at, 2)),
            PrimitiveKind.UInt16 => BinaryPrimitives.ReadUInt16LittleEndian(reader.Bytes(at, 2)),
            PrimitiveKind.Int32 => BinaryPrimitives.ReadInt32LittleEndian(reader.Bytes(at, 4)),
            PrimitiveKind.UInt32 => BinaryPrimitives.ReadUInt32LittleEndian(reader.Bytes(at, 4)),
            PrimitiveKind.Single => BinaryPrimitives.ReadSingleLittleEndian(reader.Bytes(at, 4)),
            PrimitiveKind.Int64 => BinaryPrimitives.ReadInt64LittleEndian(reader.Bytes(at, 8)),
            PrimitiveKind.UInt64 => BinaryPrimitives.ReadUInt64LittleEndian(reader.Bytes(at, 8)),
            PrimitiveKind.Double => BinaryPrimitives.ReadDoubleLittleEndian(reader.Bytes(at, 8)),
            PrimitiveKind.TimeSpan => new TimeSpan(BinaryPrimitives.ReadInt64LittleEndian(reader.Bytes(at, 8))),
            PrimitiveKind.DateTime => PayloadReader.DateTimeAt(reader.Bytes(at, 8)),
            _ => PayloadReader.DecimalAt(reader.LengthPrefixedText(at)),
        };
    }
}
