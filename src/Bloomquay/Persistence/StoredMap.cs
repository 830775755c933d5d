/*
 * Writing queues the map object behind a reference; that object picks one of two layouts by
 * whether the map has storage, and queues the pair array only if it has. The pairs are then
 * written inside the array, and whatever their keys and values refer to is queued in turn. Reading
 * checks the type, finds members by name and rebuilds the dictionary pair by pair, so the entries
 * come from the array alone and not from the stored hash size. Keys and values go through the
 * StoredValue objects given at construction.
 */
using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// A generic map member in the map's stored form: "Version", "Comparer", "HashSize" and, once the
/// map has allocated storage, "KeyValuePairs" (an array of pairs written in place, with the
/// members "key" and "value"). Maps with the same key type share one comparer object.
/// </summary>
internal sealed class StoredMap<TKey, TValue> : StoredValue<Dictionary<TKey, TValue>> where TKey : notnull
{
    private const string Definition = "System.Collections.Generic.Dictionary`2";
    private const string PairDefinition = "System.Collections.Generic.KeyValuePair`2";
    /// <summary>
    /// The order fixes the slot indexes used in Read. "Version" and "Comparer" are not looked up,
    /// so a map read back gets the default comparer of its key type.
    /// </summary>
    private static readonly string[] Names = ["HashSize", "KeyValuePairs"];
    private static readonly string[] PairNames = ["key", "value"];

    private readonly StoredValue<TKey> key;
    private readonly StoredValue<TValue> value;
    private readonly PairsObject pairs;
    private readonly MapObject mapObject;

    public StoredMap(string qualifiedKey, string qualifiedValue, ClassLayout comparer, StoredValue<TKey> key, StoredValue<TValue> value)
    {
        this.key = key;
        this.value = value;
        string map = StoredTypes.MapOf(qualifiedKey, qualifiedValue);
        string pairType = StoredTypes.PairOf(qualifiedKey, qualifiedValue);
        Comparer = comparer;
        var comparerMember = StoredTypes.SystemClass("Comparer", comparer.TypeName);
        Filled = new ClassLayout(map, isSystemClass: true,
            StoredTypes.Int32("Version"), comparerMember, StoredTypes.Int32("HashSize"), StoredTypes.SystemClass("KeyValuePairs", pairType + "[]"));
        // Same type name and leading members as Filled, without the last one. MapObject writes its
        // values in this order, so a change to either layout needs the same change there.
        Empty = new ClassLayout(map, isSystemClass: true, StoredTypes.Int32("Version"), comparerMember, StoredTypes.Int32("HashSize"));
        Pair = new ClassLayout(pairType, isSystemClass: true, key.Member("key"), value.Member("value"));
        pairs = new PairsObject(this, pairType);
        mapObject = new MapObject(this);
    }

    /// <summary>The form of a map with storage: it carries its pairs.</summary>
    public ClassLayout Filled { get; }

    /// <summary>The form of a map that never held anything: no pairs member.</summary>
    public ClassLayout Empty { get; }

    public ClassLayout Pair { get; }

    /// <summary>
    /// The writer keys its comparer ids by this layout, so maps share one comparer object only if
    /// their layouts count as the same dictionary key.
    /// </summary>
    public ClassLayout Comparer { get; }

    /// <summary>The default equality comparer of a key type.</summary>
    public static ClassLayout ComparerFor(string qualifiedKey) => new(StoredTypes.ComparerOf(qualifiedKey), isSystemClass: true);

    public override MemberLayout Member(string name) => MemberLayout.SystemClass(name, Filled.TypeName);

    public override void Write(SaveWriter writer, Dictionary<TKey, TValue> map) => writer.Reference(map, mapObject);

    public override Dictionary<TKey, TValue> Read(SaveReader reader, Found found, int owner, string member)
    {
        if (found.IsNull) return null!;
        if (!found.IsRecord || !reader.IsSystem(found.Value, Definition)) throw reader.WrongKind(owner, member, Definition, found);
        int map = reader.Claim(found.Value);
        var slots = reader.MemberSlots(map, this, Names);
        // The hash size is only checked for being negative, and may be absent; its value is not
        // used to size the result.
        if (slots[0] >= 0 && StoredValues.Int32.Read(reader, reader.Resolve(reader.Slot(map, slots[0])), map, "HashSize") < 0)
            throw reader.Invalid(map, "has a negative hash size");
        var array = slots[1] < 0 ? default : reader.Resolve(reader.Slot(map, slots[1]));
        // With no pairs member, or a null one, the map is empty, which is how the Empty layout
        // reads back.
        if (array.IsNull) return new Dictionary<TKey, TValue>();
        if (!array.IsRecord || reader.Record(array.Value).Kind != ScannedKind.RecordArray)
            throw reader.WrongKind(map, "KeyValuePairs", "an array of pairs", array);
        int length = reader.Record(array.Value).Length;
        if (length > 0) reader.Claim(array.Value);
        // The length comes from the file, so it is charged before the dictionary is allocated with
        // that capacity.
        reader.Charge(length, map);
        var result = new Dictionary<TKey, TValue>(length);
        var elements = reader.Elements(array.Value, strings: false);
        for (int i = 0; i < length; i++)
        {
            var element = elements.Next();
            if (!element.IsRecord || !reader.IsSystem(element.Value, PairDefinition))
                throw new SaveFormatException($"{reader.TypeOf(map)?.Name}: a pair is {reader.KindOf(element)}");
            int pair = reader.Claim(element.Value);
            var members = reader.MemberSlots(pair, pairs, PairNames);
            // The key is read before the value. TryAdd returns false for a key already present, so
            // a repeated key fails the read instead of one entry silently replacing the other.
            if (!result.TryAdd(Read(reader, key, pair, members[0], "key"), Read(reader, value, pair, members[1], "value")))
                throw reader.Invalid(map, "holds a key twice");
        }
        return result;
    }

    /// <summary>
    /// A negative slot means the pair lacks that member, and the stored type then decides what its
    /// absence reads as.
    /// </summary>
    private static T Read<T>(SaveReader reader, StoredValue<T> stored, int pair, int slot, string member) =>
        slot < 0 ? stored.ReadAbsent(reader, pair) : stored.Read(reader, reader.Resolve(reader.Slot(pair, slot)), pair, member);

    private sealed class MapObject(StoredMap<TKey, TValue> stored) : StoredObject
    {
        public override void Write(SaveWriter writer, int id, object value)
        {
            var map = (Dictionary<TKey, TValue>)value;
            // The allocated size stands for the hash size; a map that never allocated has no pairs member.
            int hashSize = map.EnsureCapacity(0);
            // EnsureCapacity(0) reports the capacity without growing the map. A new Dictionary
            // gives 0 and takes the Empty layout; one that was filled and then cleared keeps its
            // storage, so it takes Filled with an array of no pairs.
            writer.Output.Class(id, hashSize == 0 ? stored.Empty : stored.Filled);
            // The count fills the "Version" member.
            writer.Output.Int32(map.Count);
            writer.ComparerReference(stored.Comparer);
            writer.Output.Int32(hashSize);
            if (hashSize != 0) writer.Reference(map, stored.pairs);
        }
    }

    private sealed class PairsObject(StoredMap<TKey, TValue> map, string pairType) : StoredObject
    {
        public override void Write(SaveWriter writer, int id, object value)
        {
            var pairs = (Dictionary<TKey, TValue>)value;
            // The array is as long as the count, not the capacity, so unlike a list's array it
            // needs no nulls at the end.
            writer.Output.ClassArray(id, pairs.Count, pairType, systemClass: true);
            foreach (var (key, item) in pairs)
            {
                // A pair is a value type, so it is not queued: its class record is written here
                // under a negated fresh id, for example -12 when the next id is 12. Key and value
                // must follow in the order of the Pair layout.
                writer.Output.Class(-writer.Output.NextId(), map.Pair);
                map.key.Write(writer, key);
                map.value.Write(writer, item);
            }
        }
    }
}
