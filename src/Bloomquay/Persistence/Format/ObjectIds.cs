using System.Buffers;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// Object id to record index. A positive id names one record only; a negative one (a value written
/// in place) may be written again and then names the last of them. Ids up to a bound given by the
/// payload's size sit in rented tables; any other goes to a map.
/// </summary>
internal sealed class ObjectIds : IDisposable
{
    private readonly int bound;
    private int[] positive;
    private int[] negative;
    // The rented tables are cleared only as far as ids have reached: writers number from 1 up.
    private int positiveCleared;
    private int negativeCleared;
    private Dictionary<int, int>? others;

    public ObjectIds(int payloadLength)
    {
        // Every record that carries an id takes at least five bytes.
        bound = payloadLength / 5 + 8;
        positive = ArrayPool<int>.Shared.Rent(bound);
        negative = ArrayPool<int>.Shared.Rent(bound);
    }

    public void Add(int id, int index)
    {
        if (id > 0 && id < bound)
        {
            if (id >= positiveCleared) positiveCleared = ClearTo(positive, positiveCleared, id);
            if (positive[id] != 0) throw Duplicate(id);
            positive[id] = index + 1;
        }
        else if (id < 0 && id > -bound)
        {
            if (-id >= negativeCleared) negativeCleared = ClearTo(negative, negativeCleared, -id);
            negative[-id] = index + 1;
        }
        else
        {
            others ??= new Dictionary<int, int>();
            if (id > 0 && !others.TryAdd(id, index)) throw Duplicate(id);
            others[id] = index;
        }
    }

    /// <summary>The record index of <paramref name="id"/>, or -1.</summary>
    public int Find(int id)
    {
        if (id > 0 && id < bound) return id < positiveCleared ? positive[id] - 1 : -1;
        if (id < 0 && id > -bound) return -id < negativeCleared ? negative[-id] - 1 : -1;
        return others is not null && others.TryGetValue(id, out int index) ? index : -1;
    }

    public void Dispose()
    {
        if (positive.Length == 0) return;
        ArrayPool<int>.Shared.Return(positive);
        ArrayPool<int>.Shared.Return(negative);
        positive = negative = [];
    }

    // Clears from where clearing stopped past `id`, at least doubling what is clear; returns the new end.
    private int ClearTo(int[] table, int cleared, int id)
    {
        int end = (int)Math.Min(bound, Math.Max(id + 1L, 2L * cleared + 64));
        Array.Clear(table, cleared, end - cleared);
        return end;
    }

    private static SaveFormatException Duplicate(int id) => PayloadReader.Fault($"object id {id} is given twice");
}
