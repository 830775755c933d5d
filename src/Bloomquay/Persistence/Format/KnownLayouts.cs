using System.Collections.Frozen;
using System.Text;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// The class layouts the game writes, found by their type name. A class record whose metadata is
/// byte for byte one of them is taken as it without parsing its names again; any other goes the
/// long way, and reads the same.
/// </summary>
internal sealed class KnownLayouts
{
    private const int LongestName = 512;

    private readonly FrozenDictionary<string, KnownLayout[]> byName;
    private readonly FrozenDictionary<string, KnownLayout[]>.AlternateLookup<ReadOnlySpan<char>> byChars;

    public KnownLayouts(IEnumerable<ClassLayout> layouts)
    {
        byName = layouts.DistinctBy(layout => layout.Index)
            .GroupBy(layout => layout.TypeName, StringComparer.Ordinal)
            .ToFrozenDictionary(group => group.Key, group => group.Select(layout => new KnownLayout(layout)).ToArray(), StringComparer.Ordinal);
        byChars = byName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>The known layout whose metadata starts at the reader's position, which then moves past it.</summary>
    public KnownLayout? Match(PayloadReader reader, bool isSystem)
    {
        var rest = reader.Bytes.AsSpan(reader.Position, reader.Length - reader.Position);
        // Every known name is ASCII shorter than 16 KB, so its length takes one or two bytes.
        if (rest.Length < 3) return null;
        int nameLength = rest[0] < 0x80 ? rest[0] : rest[1] < 0x80 ? (rest[0] & 0x7F) | (rest[1] << 7) : -1;
        int prefix = rest[0] < 0x80 ? 1 : 2;
        if (nameLength < 0 || nameLength > LongestName || nameLength > rest.Length - prefix) return null;
        var nameBytes = rest.Slice(prefix, nameLength);
        if (!Ascii.IsValid(nameBytes)) return null;
        Span<char> name = stackalloc char[LongestName];
        int length = Encoding.ASCII.GetChars(nameBytes, name);
        if (!byChars.TryGetValue(name[..length], out var candidates)) return null;
        foreach (var candidate in candidates)
        {
            if (candidate.IsSystem != isSystem || !rest.StartsWith(candidate.Metadata)) continue;
            reader.Take(candidate.Metadata.Length);
            return candidate;
        }
        return null;
    }
}
