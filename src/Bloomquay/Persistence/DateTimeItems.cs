using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>The dates of a list: a primitive array in place, the slots past the count zero.</summary>
internal sealed class DateTimeItems : StoredItems<DateTime>
{
    public override string QualifiedElement => StoredTypes.Qualified("System.DateTime");

    // The reference writer describes a DateTime array member as a system class, not as a primitive array.
    public override MemberLayout Member => MemberLayout.SystemClass("_items", "System.DateTime[]");

    public override bool Fits(SaveReader reader, int array) =>
        reader.Record(array) is { Kind: ScannedKind.PrimitiveArray, Element: PrimitiveKind.DateTime };

    public override void Write(SaveWriter writer, int id, List<DateTime> list)
    {
        writer.Output.ArraySinglePrimitive(id, list.Capacity, PrimitiveKind.DateTime);
        foreach (var day in list) writer.Output.DateTime(day);
        for (int slot = list.Count; slot < list.Capacity; slot++) writer.Output.Int64(0);
    }

    public override List<DateTime> Read(SaveReader reader, int array, int size, int list)
    {
        int start = array < 0 ? 0 : reader.Record(array).First;
        var result = new List<DateTime>(size);
        for (int i = 0; i < size; i++) result.Add(PayloadReader.DateTimeAt(reader.Bytes(start + 8 * i, 8)));
        return result;
    }
}
