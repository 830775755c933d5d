namespace Bloomquay.Persistence.Format;

/// <summary>
/// A class layout the game writes, with the facts the scanner would find in its metadata, so a
/// record whose metadata is these very bytes needs no parsing.
/// </summary>
internal sealed class KnownLayout
{
    public KnownLayout(ClassLayout layout)
    {
        Metadata = layout.Metadata;
        Name = System.Text.Encoding.UTF8.GetBytes(layout.TypeName);
        IsSystem = layout.IsSystemClass;
        var type = TypeFacts.Of(TypeFacts.Parse(layout.TypeName) ?? throw new ArgumentException($"{layout.TypeName} is no type name"));
        MemberKind[] kinds = [.. layout.Members.Select(member => member.Kind)];
        Layout = new ScannedLayout(type, IsSystem, [.. layout.Members.Select(member => member.Name)], kinds,
            [.. layout.Members.Select(member => member.Primitive)], [.. kinds.Select(NrbfScanner.Allowed)], layout);
        UsesGameLibrary = !IsSystem || kinds.Contains(MemberKind.Class);
        if (layout.Members.Any(member => member.TypeName is { } name && TypeFacts.Parse(name) is null))
            throw new ArgumentException($"{layout.TypeName} has a member of no type");
    }

    /// <summary>The type name in UTF-8.</summary>
    public byte[] Name { get; }

    /// <summary>The record's bytes after its object id, up to its member values.</summary>
    public byte[] Metadata { get; }

    public bool IsSystem { get; }

    /// <summary>Whether the metadata names the game's library, which must then be declared before it.</summary>
    public bool UsesGameLibrary { get; }

    /// <summary>What the scanner finds in the metadata, one object for every file that has it.</summary>
    public ScannedLayout Layout { get; }
}
