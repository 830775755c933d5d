using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// The stored form of a generic list: "_items" (an array as long as the list's capacity),
/// "_size" and "_version".
/// </summary>
internal sealed class StoredList
{
    private StoredList(string qualifiedElement, MemberLayout items, string? elementTypeName)
    {
        Layout = new ClassLayout(StoredTypes.ListOf(qualifiedElement), isSystemClass: true,
            items, StoredTypes.Int32("_size"), StoredTypes.Int32("_version"));
        ElementTypeName = elementTypeName;
    }

    public ClassLayout Layout { get; }

    /// <summary>The class of the elements, for lists of the game's records.</summary>
    public string? ElementTypeName { get; }

    public static StoredList OfRecords<T>() => new(StoredTypes.Qualified<T>(),
        MemberLayout.Class("_items", StoredTypes.GameTypeName<T>() + "[]"), StoredTypes.GameTypeName<T>());

    public static StoredList OfStrings() => new(StoredTypes.Qualified("System.String"), MemberLayout.StringArray("_items"), null);

    // The reference writer describes a DateTime array member as a system class, not as a primitive array.
    public static StoredList OfDateTimes() => new(StoredTypes.Qualified("System.DateTime"),
        MemberLayout.SystemClass("_items", "System.DateTime[]"), null);
}
