using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>The "_items" array of a stored list: its member type, how it is written and read.</summary>
internal abstract class StoredItems<TItem>
{
    /// <summary>The element type's name, qualified with its library, as the list's type name carries it.</summary>
    public abstract string QualifiedElement { get; }

    public abstract MemberLayout Member { get; }

    /// <summary>Whether a found array is of this element type.</summary>
    public abstract bool Fits(SaveReader reader, int array);

    public abstract void Write(SaveWriter writer, int id, List<TItem> list);

    /// <summary>The first <paramref name="size"/> elements of array record <paramref name="array"/> of list <paramref name="list"/>.</summary>
    public abstract List<TItem> Read(SaveReader reader, int array, int size, int list);
}
