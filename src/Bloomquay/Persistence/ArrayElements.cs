using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// The elements of an array record in order, a run of nulls as that many nulls, references
/// followed. <see cref="Finish"/> follows the references of the elements not asked for, as any
/// reader of the whole array would, so an array is refused for what it holds past a list's count too.
/// </summary>
internal ref struct ArrayElements(SaveReader reader, ReadOnlySpan<ValueSlot> slots, bool strings, int array)
{
    private readonly ReadOnlySpan<ValueSlot> slots = slots;
    private int next;
    private int nullsLeft;

    public Found Next()
    {
        if (nullsLeft > 0)
        {
            nullsLeft--;
            return default;
        }
        var slot = slots[next++];
        if (slot.Kind == SlotKind.Nulls)
        {
            nullsLeft = slot.Value - 1;
            return default;
        }
        var found = reader.Resolve(slot);
        if (strings && found.IsRecord && reader.Record(found.Value).Kind != ScannedKind.String)
            throw reader.Invalid(array, $"an element is {reader.KindOf(found)}, not a string");
        return found;
    }

    public void Finish()
    {
        while (next < slots.Length)
        {
            nullsLeft = 0;
            Next();
        }
    }
}
