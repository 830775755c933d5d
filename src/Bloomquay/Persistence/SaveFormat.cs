using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// The save file's format: one binary-format object graph rooted at the game record, with the
/// game's records as classes of the game's library and the system's standard forms for lists,
/// maps, date-times and GUIDs.
/// </summary>
public static class SaveFormat
{
    /// <summary>No save comes near this; anything larger is refused before it is decoded.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    public static void Write(Stream stream, GameData data)
    {
        using var writer = new SaveWriter(stream);
        writer.Write(data);
    }

    /// <summary>Reads a game record; any fault of the bytes is a <see cref="SaveFormatException"/>.</summary>
    public static GameData Read(Stream stream)
    {
        if (stream.CanSeek && stream.Length - stream.Position > MaxFileBytes)
            throw new SaveFormatException($"the file holds {stream.Length - stream.Position} bytes, more than a save can");
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        // The decoder's own reader reports some malformed records (a negative string length) as I/O errors.
        catch (Exception e) when (IsDecodingFault(e) || e is IOException)
        {
            throw new SaveFormatException("the file is not a readable object graph: " + e.Message, e);
        }
        try
        {
            return new SaveReader().ReadGameData(root);
        }
        catch (Exception e) when (IsDecodingFault(e) || e is InvalidOperationException or KeyNotFoundException)
        {
            throw new SaveFormatException("the file's records do not fit the game record: " + e.Message, e);
        }
    }

    private static bool IsDecodingFault(Exception e) =>
        e is SerializationException or NotSupportedException or EndOfStreamException or DecoderFallbackException
            or ArgumentException or FormatException or OverflowException or InvalidCastException;
}
