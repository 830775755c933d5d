using System.Buffers;
using System.Runtime.CompilerServices;
using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// Reads a scanned payload into the game's records through their member tables. Members are found
/// by stored name once per class layout; an absent one gives its zero value (older records lack
/// later members); a member of another kind, a list count that does not fit, or a record reached
/// twice (a shared or cyclic reference) fails with <see cref="SaveFormatException"/>. Array sizes
/// are charged to a budget before anything is allocated for them.
/// </summary>
internal sealed class SaveReader : IDisposable
{
    // Far above any real save (a large one holds some tens of thousands of slots).
    private const long MaxArraySlots = 4_000_000;

    private readonly NrbfPayload payload;
    private readonly byte[] bytes;
    private bool[] claimed;
    private long slotsLeft = MaxArraySlots;

    public SaveReader(NrbfPayload payload)
    {
        this.payload = payload;
        bytes = payload.Reader.Bytes;
        claimed = ArrayPool<bool>.Shared.Rent(payload.Records.Count);
        Array.Clear(claimed, 0, payload.Records.Count);
    }

    public T ReadRoot<T>(StoredRecord<T> table) where T : class, new()
    {
        int root = payload.Root;
        ref var record = ref payload.Record(root);
        if (record.Kind != ScannedKind.Class || payload.LayoutOf(root).Type is not { IsConstructedGeneric: false } type || type.Name != table.Name)
            throw new SaveFormatException($"the root object is {Describe(root)}, not a game record");
        return table.Read(this, root);
    }

    /// <summary>Where each of <paramref name="names"/> sits among the record's values, -1 if absent.</summary>
    public int[] MemberSlots(int record, object table, string[] names)
    {
        var layout = payload.LayoutOf(record);
        if (layout.SlotsFor(table) is { } kept) return kept;
        var slots = new int[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Usually the record's members are the table's, in its order.
            slots[i] = i < layout.MemberNames.Length && layout.MemberNames[i] == names[i] ? i : Array.IndexOf(layout.MemberNames, names[i]);
        }
        layout.Keep(table, slots);
        return slots;
    }

    public ValueSlot Slot(int record, int index) => payload.Slots[payload.Record(record).First + index];

    /// <summary>The member values of a class record, in its layout's order.</summary>
    public ReadOnlySpan<ValueSlot> Values(int record)
    {
        ref var found = ref payload.Record(record);
        return payload.Slots.Items.Slice(found.First, found.Count);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Found Resolve(in ValueSlot slot) =>
        slot.Kind <= SlotKind.Record ? new Found(slot.Kind, slot.Primitive, slot.Value) : Follow(slot);

    private Found Follow(ValueSlot slot)
    {
        if (slot.Kind == SlotKind.Nulls) return default;
        int index = payload.Ids.Find(slot.Value);
        return index >= 0 ? new Found(SlotKind.Record, 0, index) : throw PayloadReader.Fault($"a reference to object {slot.Value}, which is not in the file");
    }

    public ref ScannedRecord Record(int index) => ref payload.Record(index);

    public ScannedLayout LayoutOf(int classRecord) => payload.LayoutOf(classRecord);

    public TypeFacts? TypeOf(int record) => payload.Record(record).Kind == ScannedKind.Class ? payload.LayoutOf(record).Type : null;

    public ReadOnlySpan<byte> Bytes(int offset, int count) => bytes.AsSpan(offset, count);

    public string Text(int record) => payload.Text(record);

    public char Char(int offset) => payload.Reader.CharAt(offset, out _);

    public string LengthPrefixedText(int offset) => payload.Reader.StringAt(offset);

    /// <summary>A class record of one of the game's records, matched by type name whatever its library.</summary>
    public bool IsRecord(int record, string typeName) =>
        TypeOf(record) is { IsConstructedGeneric: false, IsArray: false } type && type.Name == typeName;

    /// <summary>A class record of a system type or generic definition.</summary>
    public bool IsSystem(int record, string systemName) => TypeOf(record)?.SystemName == systemName;

    /// <summary>Takes a record for one place of the game's records; a second place is refused.</summary>
    public int Claim(int record)
    {
        if (claimed[record]) throw new SaveFormatException($"{Describe(record)} is reached twice (a shared or cyclic reference)");
        claimed[record] = true;
        return record;
    }

    public void Charge(int length, int owner)
    {
        slotsLeft -= length;
        if (slotsLeft < 0) throw new SaveFormatException($"{Name(owner)}: arrays larger than any save holds");
    }

    public ArrayElements Elements(int array, bool strings)
    {
        ref var record = ref payload.Record(array);
        return new ArrayElements(this, payload.Slots.Items.Slice(record.First, record.Count), strings, array);
    }

    public SaveFormatException WrongKind(int owner, string member, string expected, Found found) =>
        new($"{Name(owner)}: member {member} is {KindOf(found)}, expected {expected}");

    public SaveFormatException Invalid(int owner, string problem) => new($"{Name(owner)}: {problem}");

    public string KindOf(Found found) => found.Kind switch
    {
        SlotKind.Null => "null",
        SlotKind.Primitive => found.Primitive.ToString(),
        _ => payload.Record(found.Value).Kind == ScannedKind.String ? "String" : "a " + Describe(found.Value),
    };

    public void Dispose()
    {
        if (claimed.Length == 0) return;
        ArrayPool<bool>.Shared.Return(claimed);
        claimed = [];
    }

    private string Name(int record) => TypeOf(record)?.Name ?? payload.Record(record).Kind.ToString();

    private string Describe(int record) => payload.Record(record).Kind switch
    {
        ScannedKind.Class => $"class record of {payload.LayoutOf(record).Type.Name}",
        var kind => $"{kind} record",
    };
}
