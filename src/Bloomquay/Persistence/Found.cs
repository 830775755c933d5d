using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>A value once its reference is followed: null, a primitive at a byte offset, or a record.</summary>
internal readonly record struct Found(SlotKind Kind, PrimitiveKind Primitive, int Value)
{
    public bool IsNull => Kind == SlotKind.Null;

    public bool IsRecord => Kind == SlotKind.Record;
}
