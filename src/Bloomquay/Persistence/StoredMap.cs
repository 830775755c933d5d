using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// The stored form of a generic map: "Version", "Comparer", "HashSize" and, once the map has
/// allocated storage, "KeyValuePairs" (an array of pairs with the members "key" and "value").
/// </summary>
internal sealed class StoredMap
{
    public StoredMap(string qualifiedKey, string qualifiedValue, ClassLayout comparer, MemberLayout key, MemberLayout value)
    {
        string map = StoredTypes.MapOf(qualifiedKey, qualifiedValue);
        PairTypeName = StoredTypes.PairOf(qualifiedKey, qualifiedValue);
        Comparer = comparer;
        var comparerMember = StoredTypes.SystemClass("Comparer", comparer.TypeName);
        Filled = new ClassLayout(map, isSystemClass: true,
            StoredTypes.Int32("Version"), comparerMember, StoredTypes.Int32("HashSize"),
            StoredTypes.SystemClass("KeyValuePairs", PairTypeName + "[]"));
        Empty = new ClassLayout(map, isSystemClass: true,
            StoredTypes.Int32("Version"), comparerMember, StoredTypes.Int32("HashSize"));
        Pair = new ClassLayout(PairTypeName, isSystemClass: true, key, value);
    }

    /// <summary>The form of a map with storage: it carries its pairs.</summary>
    public ClassLayout Filled { get; }

    /// <summary>The form of a map that never held anything: no pairs member.</summary>
    public ClassLayout Empty { get; }

    public ClassLayout Pair { get; }

    public ClassLayout Comparer { get; }

    public string PairTypeName { get; }

    /// <summary>The default equality comparer of a key type; maps with the same key type share it.</summary>
    public static ClassLayout ComparerFor(string qualifiedKey) =>
        new(StoredTypes.ComparerOf(qualifiedKey), isSystemClass: true);
}
