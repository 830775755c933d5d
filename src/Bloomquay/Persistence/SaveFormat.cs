using System.Buffers;
using Bloomquay.Persistence.Format;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// The save file's format: one binary-format object graph rooted at the game record, with the
/// game's records as classes of the game's library and the system's standard forms for lists,
/// maps, date-times and GUIDs. Both directions go through the member tables of <see cref="SaveLayouts"/>.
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
        byte[]? rented = null;
        try
        {
            int length;
            byte[] bytes;
            if (stream is MemoryStream memory && memory.TryGetBuffer(out var buffer))
            {
                bytes = buffer.Array!;
                length = buffer.Count;
                if (buffer.Offset + (int)memory.Position != 0) return ReadCopy(buffer.AsSpan((int)memory.Position));
            }
            else
            {
                rented = ReadAll(stream, out length);
                bytes = rented;
            }
            return Decode(bytes, length);
        }
        finally
        {
            if (rented is not null) ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static GameData ReadCopy(ReadOnlySpan<byte> bytes)
    {
        var copy = ArrayPool<byte>.Shared.Rent(bytes.Length);
        try
        {
            bytes.CopyTo(copy);
            return Decode(copy, bytes.Length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(copy);
        }
    }

    private static GameData Decode(byte[] bytes, int length)
    {
        using var payload = NrbfScanner.Scan(bytes, length, SaveLayouts.Known);
        using var reader = new SaveReader(payload);
        return reader.ReadRoot(SaveLayouts.GameData);
    }

    // The whole stream into a rented buffer, refusing more than a save can hold.
    private static byte[] ReadAll(Stream stream, out int length)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(stream.CanSeek ? (int)Math.Max(16, stream.Length - stream.Position + 1) : 64 * 1024);
        length = 0;
        try
        {
            while (true)
            {
                if (length == buffer.Length)
                {
                    if (length >= MaxFileBytes) throw new SaveFormatException($"the file holds more than {MaxFileBytes} bytes, more than a save can");
                    var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(MaxFileBytes + 1, 2L * length));
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                int read = stream.Read(buffer, length, buffer.Length - length);
                if (read == 0) return buffer;
                length += read;
            }
        }
        catch (IOException e)
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw new SaveFormatException("the file could not be read: " + e.Message, e);
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }
}
