using System.Collections.Frozen;
using System.Numerics;
using System.Reflection.Metadata;
using System.Runtime.InteropServices;
using System.Text;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// The class layouts and library names the game writes. A class record whose metadata is byte for
/// byte one of them is taken as it without parsing its names again, and a known library name is
/// not parsed again; anything else goes the long way, and reads the same.
/// </summary>
internal sealed class KnownLayouts
{
    private readonly FrozenDictionary<int, KnownLayout[]> byName;
    private readonly byte[][] libraries;

    public KnownLayouts(IEnumerable<string> libraryNames, IEnumerable<ClassLayout> layouts)
    {
        libraries = [.. libraryNames.Select(name => AssemblyNameInfo.TryParse(name, out _)
            ? Encoding.UTF8.GetBytes(name) : throw new ArgumentException($"{name} is no library name"))];
        byName = layouts.DistinctBy(layout => layout.Index)
            .GroupBy(layout => NameHash(Encoding.UTF8.GetBytes(layout.TypeName)))
            .ToFrozenDictionary(group => group.Key, group => group.Select(layout => new KnownLayout(layout)).ToArray());
    }

    /// <summary>Whether the UTF-8 bytes are the name of a class the game writes: a type name, and not an array's.</summary>
    public bool IsClassName(ReadOnlySpan<byte> name)
    {
        if (!byName.TryGetValue(NameHash(name), out var candidates)) return false;
        foreach (var candidate in candidates)
        {
            if (name.SequenceEqual(candidate.Name)) return true;
        }
        return false;
    }

    public bool IsLibrary(ReadOnlySpan<byte> name)
    {
        foreach (var library in libraries)
        {
            if (name.SequenceEqual(library)) return true;
        }
        return false;
    }

    /// <summary>The known layout whose metadata starts at the reader's position, which then moves past it.</summary>
    public KnownLayout? Match(PayloadReader reader, bool isSystem)
    {
        var rest = reader.Bytes.AsSpan(reader.Position, reader.Length - reader.Position);
        // Every known name is shorter than 16 KB, so its length takes one or two bytes.
        if (rest.Length < 3) return null;
        int prefix = rest[0] < 0x80 ? 1 : 2;
        int nameLength = prefix == 1 ? rest[0] : rest[1] < 0x80 ? (rest[0] & 0x7F) | (rest[1] << 7) : -1;
        if (nameLength < 0 || nameLength > rest.Length - prefix) return null;
        if (!byName.TryGetValue(NameHash(rest.Slice(prefix, nameLength)), out var candidates)) return null;
        foreach (var candidate in candidates)
        {
            if (candidate.IsSystem != isSystem || !rest.StartsWith(candidate.Metadata)) continue;
            reader.Take(candidate.Metadata.Length);
            return candidate;
        }
        return null;
    }

    // Eight bytes a step in four independent lanes: the names are long and differ anywhere.
    private static int NameHash(ReadOnlySpan<byte> name)
    {
        const ulong Prime = 0x100000001B3UL;
        ulong a = (ulong)name.Length, b = 0, c = 0, d = 0;
        var words = MemoryMarshal.Cast<byte, ulong>(name);
        int word = 0;
        for (; word + 4 <= words.Length; word += 4)
        {
            a = (a ^ words[word]) * Prime;
            b = (b ^ words[word + 1]) * Prime;
            c = (c ^ words[word + 2]) * Prime;
            d = (d ^ words[word + 3]) * Prime;
        }
        for (; word < words.Length; word++) a = (a ^ words[word]) * Prime;
        foreach (byte tail in name[(words.Length * 8)..]) a = (a ^ tail) * Prime;
        ulong hash = a ^ BitOperations.RotateLeft(b, 16) ^ BitOperations.RotateLeft(c, 32) ^ BitOperations.RotateLeft(d, 48);
        return (int)(hash ^ (hash >> 32));
    }
}
