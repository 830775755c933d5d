/*
 * Writes the array at the list's full capacity, with nulls after the texts, and reads back only as
 * many elements as the list's stored size.
 */
using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>The texts of a list: a string array; a null text reads as empty.</summary>
internal sealed class StringItems : StoredItems<string>
{
    public override string QualifiedElement => StoredTypes.Qualified("System.String");

    public override MemberLayout Member => MemberLayout.StringArray("_items");

    public override bool Fits(SaveReader reader, int array) => reader.Record(array).Kind == ScannedKind.StringArray;

    public override void Write(SaveWriter writer, int id, List<string> list)
    {
        writer.Output.ArraySingleString(id, list.Capacity);
        foreach (var text in list) writer.Output.String(text);
        // A list of 3 texts with capacity 4 gets one null here, which makes up the length declared
        // above.
        writer.Output.Nulls(list.Capacity - list.Count);
    }

    public override List<string> Read(SaveReader reader, int array, int size, int list)
    {
        var result = new List<string>(size);
        // StoredList passes -1 for a null array, and only with size 0.
        if (array < 0) return result;
        var elements = reader.Elements(array, strings: true);
        for (int i = 0; i < size; i++)
        {
            var element = elements.Next();
            // Only slots within the size get here, so a null is an element and not padding.
            result.Add(element.IsNull ? "" : reader.Text(element.Value));
        }
        elements.Finish();
        return result;
    }
}
