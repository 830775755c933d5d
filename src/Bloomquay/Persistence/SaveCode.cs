using System.Globalization;
using System.Security.Cryptography;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>
/// A save as text a player can carry to another machine: "BQ1.", the save's bytes in base64, a
/// dot and a checksum of those bytes (16 hex digits). A code is checked in full, the save reader
/// and the record checks of a loaded save included, before anyone may act on it.
/// </summary>
public static class SaveCode
{
    public const string Prefix = "BQ1.";
    public const string BadCode = "That is not a save code of this game, or it was damaged; nothing was changed.";

    private const int ChecksumBytes = 8;

    /// <summary>Base64 of the largest save the reader accepts, with room for the prefix, the checksum and line breaks.</summary>
    public const int MaxCodeLength = (int)(SaveFormat.MaxFileBytes / 3 * 4) + 64;

    public static string Encode(GameData data)
    {
        using var bytes = new MemoryStream();
        SaveFormat.Write(bytes, data);
        return Encode(bytes.ToArray());
    }

    public static string Encode(byte[] save) => Prefix + Convert.ToBase64String(save) + "." + Checksum(save);

    /// <summary>The record a code holds; any fault is a <see cref="SaveCodeException"/> with <see cref="BadCode"/>.</summary>
    public static GameData Decode(string code)
    {
        code = code.Trim();
        if (code.Length > MaxCodeLength || !code.StartsWith(Prefix, StringComparison.Ordinal))
            throw new SaveCodeException(BadCode, "no save code prefix");
        var body = code.AsSpan(Prefix.Length);
        var dot = body.LastIndexOf('.');
        if (dot < 0) throw new SaveCodeException(BadCode, "no checksum");
        byte[] save;
        try
        {
            save = Convert.FromBase64String(body[..dot].ToString());
        }
        catch (FormatException)
        {
            throw new SaveCodeException(BadCode, "the save is not base64");
        }
        if (!string.Equals(body[(dot + 1)..].ToString(), Checksum(save), StringComparison.OrdinalIgnoreCase))
            throw new SaveCodeException(BadCode, "the checksum does not match");
        try
        {
            using var stream = new MemoryStream(save, writable: false);
            return RecordCheck.Trusted(SaveFormat.Read(stream));
        }
        catch (SaveFormatException e)
        {
            throw new SaveCodeException(BadCode, e.Message);
        }
    }

    private static string Checksum(byte[] save) =>
        Convert.ToHexString(SHA256.HashData(save), 0, ChecksumBytes).ToLower(CultureInfo.InvariantCulture);
}
