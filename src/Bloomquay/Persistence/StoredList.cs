/*
 * Writing takes two queued steps: the member leaves a reference and queues the list object, and
 * writing that object queues its array with the same list as the value. Reading does the reverse
 * within one call: it finds the members by name, checks the size against the array's length and
 * then has the StoredItems build the list. The form of the elements is left wholly to that
 * StoredItems.
 */
using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// A generic list member in the list's stored form: "_items" (an array as long as the list's
/// capacity), "_size" and "_version"; the list and then its array follow their owner.
/// </summary>
internal sealed class StoredList<TItem> : StoredValue<List<TItem>>
{
    private const string Definition = "System.Collections.Generic.List`1";
    /// <summary>
    /// Reading looks up just these two, so slots[0] is the array and slots[1] the size; "_version"
    /// is written but not read back.
    /// </summary>
    private static readonly string[] Names = ["_items", "_size"];

    private readonly StoredItems<TItem> items;
    private readonly ItemsObject itemsObject;
    private readonly ListObject listObject;

    public StoredList(StoredItems<TItem> items)
    {
        this.items = items;
        itemsObject = new ItemsObject(items);
        listObject = new ListObject(this);
        Layout = new ClassLayout(StoredTypes.ListOf(items.QualifiedElement), isSystemClass: true,
            items.Member, StoredTypes.Int32("_size"), StoredTypes.Int32("_version"));
    }

    public ClassLayout Layout { get; }

    public override MemberLayout Member(string name) => MemberLayout.SystemClass(name, Layout.TypeName);

    public override void Write(SaveWriter writer, List<TItem> value) => writer.Reference(value, listObject);

    public override List<TItem> Read(SaveReader reader, Found found, int owner, string member)
    {
        if (found.IsNull) return null!;
        if (!found.IsRecord || !reader.IsSystem(found.Value, Definition)) throw reader.WrongKind(owner, member, Definition, found);
        int list = reader.Claim(found.Value);
        var slots = reader.MemberSlots(list, this, Names);
        int size = slots[1] < 0 ? 0 : StoredValues.Int32.Read(reader, reader.Resolve(reader.Slot(list, slots[1])), list, "_size");
        var array = slots[0] < 0 ? default : reader.Resolve(reader.Slot(list, slots[0]));
        int length = 0;
        if (!array.IsNull)
        {
            if (!array.IsRecord || !items.Fits(reader, array.Value)) throw reader.WrongKind(list, "_items", items.Member.TypeName ?? "an array of strings", array);
            length = reader.Record(array.Value).Length;
            // Empty lists share one empty array in memory, and so in the file.
            if (length > 0) reader.Claim(array.Value);
            reader.Charge(length, list);
        }
        // A null array leaves the length at 0, so it passes only with size 0. With 4 slots a size
        // of 3 is accepted, the fourth being spare capacity, while 5 is rejected.
        if (size < 0 || size > length) throw reader.Invalid(list, $"holds {size} elements in {length} slots");
        return items.Read(reader, array.IsNull ? -1 : array.Value, size, list);
    }

    private sealed class ListObject(StoredList<TItem> stored) : StoredObject
    {
        public override void Write(SaveWriter writer, int id, object value)
        {
            var list = (List<TItem>)value;
            // The values below must keep the member order of Layout. The array is queued with the
            // list itself as its value, from which ItemsObject takes the elements, and the count
            // fills both "_size" and "_version".
            writer.Output.Class(id, stored.Layout);
            writer.Reference(list, stored.itemsObject);
            writer.Output.Int32(list.Count);
            writer.Output.Int32(list.Count);
        }
    }

    private sealed class ItemsObject(StoredItems<TItem> items) : StoredObject
    {
        public override void Write(SaveWriter writer, int id, object value) => items.Write(writer, id, (List<TItem>)value);
    }
}
