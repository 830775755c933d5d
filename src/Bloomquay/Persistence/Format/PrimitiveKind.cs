namespace Bloomquay.Persistence.Format;

/// <summary>The format's primitive types that the game's records use.</summary>
internal enum PrimitiveKind : byte
{
    Boolean = 1,
    Byte = 2,
    Double = 6,
    Int16 = 7,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
    DateTime = 13,
}
