namespace Bloomquay.Persistence.Format;

/// <summary>
/// The class information of a scanned class record: type, member names and member kinds. Later
/// records of the same class share it, and a layout the game writes is one object for every file
/// (<see cref="Known"/>). It keeps which value slot holds each member of the record table it was
/// last read as; that pair is replaced whole, so readers on other threads see one or the other.
/// </summary>
internal sealed class ScannedLayout
{
    private Mapping? mapping;

    public ScannedLayout(TypeFacts type, bool isSystem, string[] memberNames, MemberKind[] kinds, PrimitiveKind[] primitives, uint[] allowed, ClassLayout? known = null)
    {
        Type = type;
        IsSystem = isSystem;
        MemberNames = memberNames;
        Kinds = kinds;
        Primitives = primitives;
        Allowed = allowed;
        Known = known;
        FixedBytes = new int[kinds.Length + 1];
        for (int member = kinds.Length - 1; member >= 0; member--)
        {
            int size = kinds[member] == MemberKind.Primitive ? PayloadReader.SizeOf(primitives[member]) : 0;
            FixedBytes[member] = size == 0 ? 0 : size + FixedBytes[member + 1];
        }
    }

    public TypeFacts Type { get; }

    public bool IsSystem { get; }

    public string[] MemberNames { get; }

    public MemberKind[] Kinds { get; }

    /// <summary>The primitive type of each primitive or primitive-array member.</summary>
    public PrimitiveKind[] Primitives { get; }

    /// <summary>The record types each member's value may be, as the scanner checks them.</summary>
    public uint[] Allowed { get; }

    /// <summary>The layout the game writes whose metadata this was, byte for byte; null for any other.</summary>
    public ClassLayout? Known { get; }

    /// <summary>
    /// From each member on, the bytes of the run of primitive members of fixed size (all but dates,
    /// characters and decimals) that starts there; 0 where none does. One past the last member is 0.
    /// </summary>
    public int[] FixedBytes { get; }

    /// <summary>Where each member of <paramref name="table"/> sits, if this layout was last read as that table; else null.</summary>
    public int[]? SlotsFor(object table) => Volatile.Read(ref mapping) is { } found && ReferenceEquals(found.Table, table) ? found.Slots : null;

    public void Keep(object table, int[] slots) => Volatile.Write(ref mapping, new Mapping(table, slots));

    private sealed record Mapping(object Table, int[] Slots);
}
