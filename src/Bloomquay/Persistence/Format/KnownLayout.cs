namespace Bloomquay.Persistence.Format;

/// <summary>
/// A class layout the game writes, with the facts the scanner would find in its metadata, so a
/// record whose metadata is these very bytes needs no parsing.
/// </summary>
internal sealed class KnownLayout
{
    private readonly TypeFacts type;
    private readonly string[] names;
    private readonly MemberKind[] kinds;
    private readonly PrimitiveKind[] primitives;
    private readonly uint[] allowed;

    public KnownLayout(ClassLayout layout)
    {
        Metadata = layout.Metadata;
        Name = System.Text.Encoding.UTF8.GetBytes(layout.TypeName);
        IsSystem = layout.IsSystemClass;
        type = TypeFacts.Of(TypeFacts.Parse(layout.TypeName) ?? throw new ArgumentException($"{layout.TypeName} is no type name"));
        names = [.. layout.Members.Select(member => member.Name)];
        kinds = [.. layout.Members.Select(member => member.Kind)];
        primitives = [.. layout.Members.Select(member => member.Primitive)];
        allowed = [.. kinds.Select(NrbfScanner.Allowed)];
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

    public ScannedLayout Layout() => new(type, IsSystem, names, kinds, primitives, allowed);
}
