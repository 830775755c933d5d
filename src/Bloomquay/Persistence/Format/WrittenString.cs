namespace Bloomquay.Persistence.Format;

/// <summary>One string value a writer has met: its record body, and its object id in the payload that last wrote it.</summary>
internal sealed class WrittenString(byte[]? encoded)
{
    /// <summary>The length prefix and the UTF-8 bytes; null for a very long string, encoded each time instead.</summary>
    public byte[]? Encoded { get; } = encoded;

    public int Payload { get; set; }

    public int Id { get; set; }
}
