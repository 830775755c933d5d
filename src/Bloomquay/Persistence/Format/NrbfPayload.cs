using System.Buffers;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// A scanned payload: its records, their member values and class layouts in flat tables, and
/// the root. Nothing of it is an object of the types the file names; strings are made from the
/// bytes only when asked for, once each.
/// </summary>
internal sealed class NrbfPayload : IDisposable
{
    private string?[] texts = [];

    public NrbfPayload(PayloadReader reader)
    {
        Reader = reader;
        Records = new RentedList<ScannedRecord>(reader.Length / 16);
        Slots = new RentedList<ValueSlot>(reader.Length / 4);
        Ids = new ObjectIds(reader.Length);
    }

    public PayloadReader Reader { get; }

    public RentedList<ScannedRecord> Records { get; }

    public RentedList<ValueSlot> Slots { get; }

    public List<ScannedLayout> Layouts { get; } = new();

    public ObjectIds Ids { get; }

    public int Root { get; set; } = -1;

    public ref ScannedRecord Record(int index) => ref Records[index];

    public ScannedLayout LayoutOf(int record) => Layouts[Records[record].Layout];

    /// <summary>The text of a string record; every reference to it gives the same string.</summary>
    public string Text(int record)
    {
        if (texts.Length == 0)
        {
            texts = ArrayPool<string?>.Shared.Rent(Records.Count);
            Array.Clear(texts, 0, Records.Count);
        }
        ref var found = ref Records[record];
        return texts[record] ??= found.IsAscii ? Reader.AsciiText(found.First, found.Count) : Reader.Text(found.First, found.Count);
    }

    public void Dispose()
    {
        if (texts.Length > 0) ArrayPool<string?>.Shared.Return(texts, clearArray: true);
        texts = [];
        Records.Dispose();
        Slots.Dispose();
        Ids.Dispose();
    }
}
