using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence.Oracle;

/// <summary>
/// A second reader of saves to hold the game's own against: .NET's NrbfDecoder builds the record
/// graph, and a mapping of its own turns it into a game record under the same rules. Any fault is
/// a <see cref="SaveFormatException"/>, as from the game's reader.
/// </summary>
internal static class DecoderOracle
{
    public static GameData Read(byte[] bytes)
    {
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false));
        }
        // The decoder's own reader reports some malformed records (a negative string length) as I/O errors.
        catch (Exception e) when (IsDecodingFault(e) || e is IOException or KeyNotFoundException or InvalidOperationException)
        {
            throw new SaveFormatException("the file is not a readable object graph: " + e.Message, e);
        }
        try
        {
            return new DecoderSaveReader().ReadGameData(root);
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
