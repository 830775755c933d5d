namespace Bloomquay.Persistence.Format;

/// <summary>
/// The class information of a scanned class record: type, member names and member kinds. Later
/// records of the same class share it. The reader keeps here which value slot holds each member of
/// the record table it last read this layout as.
/// </summary>
internal sealed class ScannedLayout(TypeFacts type, bool isSystem, string[] memberNames, MemberKind[] kinds, PrimitiveKind[] primitives, uint[] allowed)
{
    public TypeFacts Type { get; } = type;

    public bool IsSystem { get; } = isSystem;

    public string[] MemberNames { get; } = memberNames;

    public MemberKind[] Kinds { get; } = kinds;

    /// <summary>The primitive type of each primitive or primitive-array member.</summary>
    public PrimitiveKind[] Primitives { get; } = primitives;

    /// <summary>The record types each member's value may be, as the scanner checks them.</summary>
    public uint[] Allowed { get; } = allowed;

    public object? MappedTable { get; set; }

    public int[]? MemberSlots { get; set; }
}
