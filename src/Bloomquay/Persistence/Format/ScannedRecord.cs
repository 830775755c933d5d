namespace Bloomquay.Persistence.Format;

/// <summary>
/// One record of a scanned payload. Class and array records own the run of value slots from
/// <see cref="First"/>; strings and primitive arrays point into the payload's bytes instead.
/// </summary>
internal struct ScannedRecord
{
    public ScannedKind Kind;

    /// <summary>The element type of a primitive array.</summary>
    public PrimitiveKind Element;

    /// <summary>Whether a string's bytes are all ASCII.</summary>
    public bool IsAscii;

    public int Id;

    /// <summary>The layout of a class record, an index into <see cref="NrbfPayload.Layouts"/>.</summary>
    public int Layout;

    /// <summary>The first value slot, or for strings and primitive arrays the byte offset of the data.</summary>
    public int First;

    /// <summary>How many value slots the record owns, or the byte length of a string.</summary>
    public int Count;

    /// <summary>The element count of an array (runs of nulls take one slot for many elements).</summary>
    public int Length;
}
