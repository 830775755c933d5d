namespace Bloomquay.Persistence.Format;

/// <summary>What a scanned record is, as the reader of the game's records tells them apart.</summary>
internal enum ScannedKind : byte
{
    Class,
    String,
    Library,
    /// <summary>A single-dimension array of primitives, its values in place in the payload.</summary>
    PrimitiveArray,
    StringArray,
    /// <summary>A single-dimension array of class objects (a class or system class element type).</summary>
    RecordArray,
    ObjectArray,
}
