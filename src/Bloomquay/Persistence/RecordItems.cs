/*
 * Writes a list's backing array at its full capacity and reads back only the used part. Write
 * hands each item to the writer as a reference with the record table, and Read decodes each
 * element through that same table.
 */
using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>The records of a list: an array of class objects, each one of the game's records of its table.</summary>
internal sealed class RecordItems<TRecord>(StoredRecord<TRecord> table) : StoredItems<TRecord> where TRecord : class, new()
{
    public override string QualifiedElement => StoredTypes.Qualified<TRecord>();

    public override MemberLayout Member => MemberLayout.Class("_items", table.Layout.TypeName + "[]");

    public override bool Fits(SaveReader reader, int array) => reader.Record(array).Kind == ScannedKind.RecordArray;

    public override void Write(SaveWriter writer, int id, List<TRecord> list)
    {
        writer.Output.ClassArray(id, list.Capacity, table.Layout.TypeName, systemClass: false);
        foreach (var item in list) writer.Reference(item, table);
        // The array was declared with Capacity slots, so the unused ones must be filled: capacity
        // 8 with 5 items needs 3 nulls.
        writer.Output.Nulls(list.Capacity - list.Count);
    }

    public override List<TRecord> Read(SaveReader reader, int array, int size, int list)
    {
        var result = new List<TRecord>(size);
        // A negative array index gives an empty list, whatever size says.
        if (array < 0) return result;
        var elements = reader.Elements(array, strings: false);
        for (int i = 0; i < size; i++)
        {
            var element = elements.Next();
            // The record type is checked before the element is claimed and decoded, so a null or
            // foreign element fails here.
            if (!element.IsRecord || !reader.IsRecord(element.Value, table.Name))
                throw new SaveFormatException($"{reader.TypeOf(list)?.Name}: an element is {reader.KindOf(element)}, expected {table.Name}");
            result.Add(table.Read(reader, reader.Claim(element.Value)));
        }
        elements.Finish();
        return result;
    }
}
