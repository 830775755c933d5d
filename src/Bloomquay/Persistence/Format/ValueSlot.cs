namespace Bloomquay.Persistence.Format;

/// <summary>One member value or array element of a scanned payload.</summary>
internal readonly record struct ValueSlot(SlotKind Kind, PrimitiveKind Primitive, int Value);
