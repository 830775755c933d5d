namespace Bloomquay.Persistence;

/// <summary>What reading one of the save's files found.</summary>
internal enum SaveFileCondition
{
    Missing,
    Loaded,

    /// <summary>Read whole and refused by the decoder or the record checks: it is set aside.</summary>
    Damaged,

    /// <summary>The disk kept failing while it was read: it stays where it is, untouched.</summary>
    Unreadable,
}
