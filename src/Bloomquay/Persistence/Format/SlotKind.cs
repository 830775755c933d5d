namespace Bloomquay.Persistence.Format;

/// <summary>What a member value or array element holds.</summary>
internal enum SlotKind : byte
{
    Null,
    /// <summary>A primitive in place: <see cref="ValueSlot.Value"/> is the byte offset of its value.</summary>
    Primitive,
    /// <summary>A record written in place: <see cref="ValueSlot.Value"/> is its record index.</summary>
    Record,
    /// <summary>A reference by object id, resolved when it is read.</summary>
    Reference,
    /// <summary>A run of null array elements: <see cref="ValueSlot.Value"/> is how many.</summary>
    Nulls,
}
