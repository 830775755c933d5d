using System.Buffers;
using System.Runtime.CompilerServices;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// A growing list whose storage is rented from the shared pool and handed back by
/// <see cref="Dispose"/>, so that reading a save does not leave its working tables to the collector.
/// </summary>
internal sealed class RentedList<T>(int capacity) : IDisposable where T : struct
{
    private T[] items = ArrayPool<T>.Shared.Rent(Math.Max(capacity, 16));

    public int Count { get; private set; }

    public Span<T> Items => items.AsSpan(0, Count);

    public ref T this[int index] => ref items[index];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Add(T item)
    {
        if (Count == items.Length) Grow(Count + 1);
        items[Count] = item;
        return Count++;
    }

    public void RemoveLast() => Count--;

    /// <summary>A new item at the end, to be set in place; <paramref name="index"/> is where it is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T AddInPlace(out int index)
    {
        if (Count == items.Length) Grow(Count + 1);
        index = Count++;
        return ref items[index];
    }

    /// <summary>
    /// The item past the end, to be set in place and then taken by <see cref="Commit"/>. A list
    /// grown only by Commit always has room for it, so refs to its items stay good meanwhile.
    /// </summary>
    public ref T Staged
    {
        get
        {
            if (Count == items.Length) Grow(Count + 1);
            return ref items[Count];
        }
    }

    /// <summary>Takes the staged item and makes room for the next; refs to the items are stale after it.</summary>
    public void Commit()
    {
        Count++;
        if (Count == items.Length) Grow(Count + 1);
    }

    /// <summary>Takes <paramref name="count"/> items at the end, to be set in place; returns the first.</summary>
    public int Reserve(int count)
    {
        if (count > items.Length - Count) Grow(Count + count);
        int first = Count;
        Count += count;
        return first;
    }

    /// <summary>Moves the items from <paramref name="start"/> on to the end of <paramref name="target"/>.</summary>
    public int MoveTo(RentedList<T> target, int start)
    {
        int first = target.Count, count = Count - start;
        if (target.Count + count > target.items.Length) target.Grow(target.Count + count);
        items.AsSpan(start, count).CopyTo(target.items.AsSpan(target.Count));
        target.Count += count;
        Count = start;
        return first;
    }

    public void Dispose()
    {
        var rented = items;
        items = [];
        Count = 0;
        if (rented.Length > 0) ArrayPool<T>.Shared.Return(rented);
    }

    private void Grow(int needed)
    {
        var larger = ArrayPool<T>.Shared.Rent(Math.Max(needed, items.Length * 2));
        items.AsSpan(0, Count).CopyTo(larger);
        ArrayPool<T>.Shared.Return(items);
        items = larger;
    }
}
