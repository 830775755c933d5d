using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// The strings a writer has written, kept from one payload to the next. A string is found by the
/// object first: the game writes the same name objects save after save, so most strings cost
/// neither hashing their characters nor encoding them again. Objects with equal characters share
/// one <see cref="WrittenString"/>, so equal strings are still written once in a payload. The
/// strings also come in the order of the last payload: the n-th string asked for is first compared
/// with the last payload's n-th, which costs no look at the string at all.
/// </summary>
internal sealed class WrittenStrings
{
    // Past this many the strings of earlier saves are let go before the next payload.
    private const int KeptStrings = 8192;
    // Longer strings are rare (remote parameters) and are not kept encoded.
    private const int KeptCharacters = 1024;
    // The order is kept for this many strings of a payload (a large save asks for about 44,000).
    private const int KeptOrder = 64 * 1024;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Dictionary<string, WrittenString> byText = new(256, StringComparer.Ordinal);
    private string?[] objects = new string?[1024];
    private WrittenString[] found = new WrittenString[1024];
    private int count;
    private Met[] order = new Met[256];
    private int asked;

    /// <summary>The number of the payload being written; a string whose <see cref="WrittenString.Payload"/> is this one is in it already.</summary>
    public int Payload { get; private set; } = 1;

    public void NextPayload()
    {
        Payload++;
        asked = 0;
        if (count <= KeptStrings) return;
        // The order holds the entries let go of here; an equal string must find the new entry.
        Array.Clear(order);
        byText.Clear();
        Array.Clear(objects);
        Array.Clear(found);
        count = 0;
    }

    public WrittenString Find(string value)
    {
        int at = asked++;
        if (at < order.Length)
        {
            ref var met = ref order[at];
            if (ReferenceEquals(met.Text, value)) return met.Found;
        }
        else if (at < KeptOrder)
        {
            Array.Resize(ref order, Math.Min(KeptOrder, 2 * order.Length));
        }
        else
        {
            return ByObject(value);
        }
        var written = ByObject(value);
        order[at] = new Met(value, written);
        return written;
    }

    private WrittenString ByObject(string value)
    {
        int mask = objects.Length - 1;
        int at = RuntimeHelpers.GetHashCode(value) & mask;
        for (var known = objects[at]; known is not null; known = objects[at])
        {
            if (ReferenceEquals(known, value)) return found[at];
            at = (at + 1) & mask;
        }
        ref var written = ref CollectionsMarshal.GetValueRefOrAddDefault(byText, value, out _);
        written ??= new WrittenString(value.Length <= KeptCharacters ? Encode(value) : null);
        objects[at] = value;
        found[at] = written;
        if (++count * 2 > objects.Length) Grow();
        return written;
    }

    /// <summary>UTF-8 with its length as a 7-bit encoded prefix.</summary>
    public static int Encode(string value, Span<byte> into)
    {
        int byteCount = Utf8.GetByteCount(value);
        int used = 0;
        uint remaining = (uint)byteCount;
        while (remaining >= 0x80)
        {
            into[used++] = (byte)(remaining | 0x80);
            remaining >>= 7;
        }
        into[used++] = (byte)remaining;
        return used + Utf8.GetBytes(value, into[used..]);
    }

    /// <summary>The most bytes <see cref="Encode(string, Span{byte})"/> writes for <paramref name="value"/>.</summary>
    public static int MaxEncoded(string value) => 5 + Utf8.GetMaxByteCount(value.Length);

    private static byte[] Encode(string value)
    {
        Span<byte> bytes = value.Length <= 256 ? stackalloc byte[MaxEncoded(value)] : new byte[MaxEncoded(value)];
        return bytes[..Encode(value, bytes)].ToArray();
    }

    private readonly record struct Met(string? Text, WrittenString Found);

    private void Grow()
    {
        var oldObjects = objects;
        var oldFound = found;
        objects = new string?[oldObjects.Length * 2];
        found = new WrittenString[oldObjects.Length * 2];
        int mask = objects.Length - 1;
        for (int i = 0; i < oldObjects.Length; i++)
        {
            if (oldObjects[i] is not { } value) continue;
            int at = RuntimeHelpers.GetHashCode(value) & mask;
            while (objects[at] is not null) at = (at + 1) & mask;
            objects[at] = value;
            found[at] = oldFound[i];
        }
    }
}
