/*
 * Builds a GameData from a save that NrbfDecoder has already decoded, so that tests can compare it
 * with what the game's reader makes of the same bytes. ReadGameData checks the root and fills the
 * properties, passing nested objects, lists and maps to Nested, List and Map, which in turn call
 * one small read function per record. Lookup by member name comes from DecoderRecordReader, partly
 * through its imported static methods and partly through the records instance. Null objects, lists
 * and maps stay null, while impossible counts, null text keys and repeated keys are refused with
 * an exception.
 */
using System.Formats.Nrbf;
using Bloomquay.State;
using Timer = Bloomquay.State.Timer;
using Bloomquay.Persistence;
using static Bloomquay.Tests.Persistence.Oracle.DecoderRecordReader;

namespace Bloomquay.Tests.Persistence.Oracle;

/// <summary>
/// The oracle's mapping of records decoded by .NET's NrbfDecoder onto the game's records by member
/// name, written apart from the game's reader: each member is asked for by its stored name and must
/// have the expected kind.
/// </summary>
internal sealed class DecoderSaveReader
{
    /// <summary>
    /// The number after the backtick is the count of type parameters, as .NET writes generic type
    /// names, so it must stay in step with the type: one for a list, two for a dictionary.
    /// </summary>
    private const string ListType = "System.Collections.Generic.List`1";
    private const string MapType = "System.Collections.Generic.Dictionary`2";

    private readonly DecoderRecordReader records = new();

    /// <summary>
    /// Entry point: takes the root record of a decoded save and returns a filled GameData, or
    /// throws SaveFormatException when the root is not a plain class record of that name.
    /// </summary>
    public GameData ReadGameData(SerializationRecord root)
    {
        // TypeName.Name leaves out the namespace, so a class called GameData in another namespace
        // passes as well. A constructed generic type is refused even if its simple name matches.
        if (root is not ClassRecord record || record.TypeName.Name != nameof(GameData) || record.TypeName.IsConstructedGenericType)
            throw new SaveFormatException($"the root object is {root.RecordType} {root.TypeName.Name}, not a game record");
        // The ! marks only quiet the nullable analysis: a list, map or nested object stored as
        // null goes into the record as null, with no default put in its place. Plants is stricter
        // one level down, where a null flower list under a key refuses the save.
        return new GameData
        {
            Guid = String(record, "<Guid>k__BackingField")!,
            Build = Int32(record, "<Build>k__BackingField"),
            Days = List(record, "<Days>k__BackingField", DateTimes)!,
            SessionCount = Int32(record, "<SessionCount>k__BackingField"),
            RateGameShowCount = Int32(record, "<RateGameShowCount>k__BackingField"),
            Oxygen = Double(record, "<Oxygen>k__BackingField"),
            Level = Int32(record, "<Level>k__BackingField"),
            Experience = Int64(record, "<Experience>k__BackingField"),
            Crystals = Int32(record, "<Crystals>k__BackingField"),
            Timestamp = Double(record, "<Timestamp>k__BackingField"),
            TimersData = Nested(record, "<TimersData>k__BackingField", nameof(TimersData), ReadTimersData)!,
            GameSettings = Nested(record, "<GameSettings>k__BackingField", nameof(GameSettings), ReadSettings)!,
            UnlockedFloors = Int32(record, "<UnlockedFloors>k__BackingField"),
            DailyBonus = Nested(record, "<DailyBonus>k__BackingField", nameof(Daily), ReadDaily)!,
            MaxFlower = Int32(record, "<MaxFlower>k__BackingField"),
            MaxBaseRev = Double(record, "<MaxBaseRev>k__BackingField"),
            Plants = Map(record, "<Plants>k__BackingField", static pair => Int32(pair, "key"),
                pair => List(pair, "value", Records(nameof(Plant), ReadPlant)) ?? throw Invalid(pair, "a flower list is null"))!,
            Boosters = List(record, "<Boosters>k__BackingField", Records(nameof(Booster), ReadBooster))!,
            QuestsCompleted = Boolean(record, "<QuestsCompleted>k__BackingField"),
            Quests = List(record, "<Quests>k__BackingField", Records(nameof(Quest), ReadQuest))!,
            Purchased = List(record, "<Purchased>k__BackingField", Strings)!,
            EventsToSend = List(record, "<EventsToSend>k__BackingField", Records(nameof(Event), ReadEvent))!,
            Tutorial = List(record, "<Tutorial>k__BackingField", Strings)!,
            TutorialCompleted = Boolean(record, "<TutorialCompleted>k__BackingField"),
            TutorialFlowerTapsCounter = Int32(record, "<TutorialFlowerTapsCounter>k__BackingField"),
            TutorialFlowerUpgradeCounter = Int32(record, "<TutorialFlowerUpgradeCounter>k__BackingField"),
            TutorialFlowerPlantCounter = Int32(record, "<TutorialFlowerPlantCounter>k__BackingField"),
            DebugExperienceTimer = Double(record, "<DebugExperienceTimer>k__BackingField"),
            DebugExperience = Double(record, "<DebugExperience>k__BackingField"),
        };
    }

    /// <summary>
    /// Timers goes through Records, so each element is checked against the type name Timer before
    /// ReadTimer sees it. The same pattern serves boosters, quests, events and plants.
    /// </summary>
    private TimersData ReadTimersData(ClassRecord record) => new()
    {
        Timers = List(record, "<Timers>k__BackingField", Records(nameof(Timer), ReadTimer))!,
        Timestamp = Double(record, "<Timestamp>k__BackingField"),
        Uptime = Double(record, "<Uptime>k__BackingField"),
        Offset = Double(record, "<Offset>k__BackingField"),
    };

    private Timer ReadTimer(ClassRecord record) => new()
    {
        AutoRemove = Boolean(record, "<AutoRemove>k__BackingField"),
        Name = Text(record, "<Name>k__BackingField"),
        Diff = Double(record, "<Diff>k__BackingField"),
        Timestamp = Double(record, "<Timestamp>k__BackingField"),
        SpeedDiff = Double(record, "<SpeedDiff>k__BackingField"),
    };

    /// <summary>
    /// The maps may come back null, since TextMap keeps a null map as null. The two array parameter
    /// maps hold their values as strings, so they are read as text here and not split into numbers.
    /// Null string values are kept too, unlike those read through Text.
    /// </summary>
    private GameSettings ReadSettings(ClassRecord record) => new()
    {
        Music = Boolean(record, "<Music>k__BackingField"),
        SoundFx = Boolean(record, "<SoundFx>k__BackingField"),
        Notifications = Boolean(record, "<Notifications>k__BackingField"),
        PushesRequested = Boolean(record, "<PushesRequested>k__BackingField"),
        PushesRequestedIOS = Boolean(record, "<PushesRequestedIOS>k__BackingField"),
        IsSheetRemoteConfig = Boolean(record, "<IsSheetRemoteConfig>k__BackingField"),
        RemoteStringParams = TextMap(record, "<RemoteStringParams>k__BackingField", static pair => String(pair, "value")!),
        RemoteIntegerParams = TextMap(record, "<RemoteIntegerParams>k__BackingField", static pair => Int32(pair, "value")),
        RemoteFloatParams = TextMap(record, "<RemoteFloatParams>k__BackingField", static pair => Single(pair, "value")),
        RemoteDoubleParams = TextMap(record, "<RemoteDoubleParams>k__BackingField", static pair => Double(pair, "value")),
        RemoteBoolParams = TextMap(record, "<RemoteBoolParams>k__BackingField", static pair => Boolean(pair, "value")),
        RemoteIntegerArrayParams = TextMap(record, "<RemoteIntegerArrayParams>k__BackingField", static pair => String(pair, "value")!),
        RemoteDoubleArrayParams = TextMap(record, "<RemoteDoubleArrayParams>k__BackingField", static pair => String(pair, "value")!),
        RemoteFlowersParams = TextMap(record, "<RemoteFlowersParams>k__BackingField", static pair => String(pair, "value")!),
    };

    private Daily ReadDaily(ClassRecord record) => new()
    {
        CurrentDay = Int32(record, "<CurrentDay>k__BackingField"),
        LastDay = DateTime(record, "<LastDay>k__BackingField"),
    };

    /// <summary>
    /// Names and pictures pass through Text, so null becomes an empty string. UID is a nested
    /// System.Guid record, not a primitive, and needs ReadGuid to put it together from its fields.
    /// </summary>
    private Plant ReadPlant(ClassRecord record) => new()
    {
        Name = Text(record, "<Name>k__BackingField"),
        ImageName1 = Text(record, "<ImageName1>k__BackingField"),
        ImageName2 = Text(record, "<ImageName2>k__BackingField"),
        ImageName3 = Text(record, "<ImageName3>k__BackingField"),
        TablePosition = Int32(record, "<TablePosition>k__BackingField"),
        Level = Int32(record, "<Level>k__BackingField"),
        Timeout = Int32(record, "<Timeout>k__BackingField"),
        Counter = Int32(record, "<Counter>k__BackingField"),
        BaseRev = Double(record, "<BaseRev>k__BackingField"),
        RatePrice = Double(record, "<RatePrice>k__BackingField"),
        RateB = Double(record, "<RateB>k__BackingField"),
        C = Double(record, "<C>k__BackingField"),
        RequiredLevel = Double(record, "<RequiredLevel>k__BackingField"),
        Floor = Int32(record, "<Floor>k__BackingField"),
        Slot = Int32(record, "<Slot>k__BackingField"),
        IsBuyed = Boolean(record, "<IsBuyed>k__BackingField"),
        InBox = Boolean(record, "<InBox>k__BackingField"),
        UID = ReadGuid(SystemValue(record, "<UID>k__BackingField", "System.Guid")),
    };

    private Booster ReadBooster(ClassRecord record) => new()
    {
        Name = Text(record, "<Name>k__BackingField"),
        Level = Int32(record, "<Level>k__BackingField"),
        Free = Boolean(record, "<Free>k__BackingField"),
    };

    /// <summary>
    /// The stored name of current is the bare field name, whereas the other members are
    /// auto-properties, whose backing fields C# names &lt;X&gt;k__BackingField. Renaming either
    /// side alone breaks the lookup.
    /// </summary>
    private Quest ReadQuest(ClassRecord record) => new()
    {
        Idx = Int32(record, "<Idx>k__BackingField"),
        Name = Text(record, "<Name>k__BackingField"),
        Target = Int32(record, "<Target>k__BackingField"),
        Completed = Boolean(record, "<Completed>k__BackingField"),
        current = Int32(record, "current"),
    };

    /// <summary>
    /// Parameters is also stored under a bare name. Its values have no single type, so they are
    /// fetched with Value instead of a typed method such as Int32.
    /// </summary>
    private Event ReadEvent(ClassRecord record) => new()
    {
        Parameters = TextMap(record, "Parameters", static pair => Value(pair, "value")!),
    };

    // The game treats these as text (picture names, timer names, labels): an absent one reads as empty.
    private static string Text(ClassRecord record, string member) => String(record, member) ?? "";

    /// <summary>
    /// Joins the eleven private fields of System.Guid in the order its constructor takes them: one
    /// 32-bit, two 16-bit and eight single bytes. Swapping any two would give a different
    /// identifier without an error. A null record gives Guid.Empty.
    /// </summary>
    private static Guid ReadGuid(ClassRecord? record) => record is null
        ? Guid.Empty
        : new Guid(Int32(record, "_a"), Int16(record, "_b"), Int16(record, "_c"),
            Byte(record, "_d"), Byte(record, "_e"), Byte(record, "_f"), Byte(record, "_g"),
            Byte(record, "_h"), Byte(record, "_i"), Byte(record, "_j"), Byte(record, "_k"));

    /// <summary>
    /// Calls read just for a record that is present, so the read functions never have to deal with
    /// null. The type name is handed to the lookup as the expected type.
    /// </summary>
    private T? Nested<T>(ClassRecord owner, string member, string typeName, Func<ClassRecord, T> read) where T : class =>
        records.Record(owner, member, typeName) is { } record ? read(record) : null;

    /// <summary>
    /// A serialized List has a backing array, _items, and a count in use, _size. The array is often
    /// longer than the count, so the count is read here and passed on to items, which must stop at
    /// it: with _size 3 and four slots, the fourth is ignored.
    /// </summary>
    private List<T>? List<T>(ClassRecord owner, string member, Func<ClassRecord, int, List<T>> items)
    {
        var list = records.SystemRecord(owner, member, ListType);
        return list is null ? null : items(list, Int32(list, "_size"));
    }

    /// <summary>
    /// Slots has already made sure that size fits, so indexing below it cannot run out of range.
    /// System.DateTime is written in full because DateTime is also the name of an imported method,
    /// the one ReadDaily calls.
    /// </summary>
    private List<DateTime> DateTimes(ClassRecord list, int size)
    {
        var slots = Slots<DateTime>(list, size);
        var result = new List<DateTime>(size);
        for (int i = 0; i < size; i++)
        {
            // The decoder copies date arrays as they are; the game refuses a date past the calendar.
            if (slots[i].Ticks > System.DateTime.MaxValue.Ticks) throw Invalid(list, "a date is past the calendar's end");
            result.Add(slots[i]);
        }
        return result;
    }

    /// <summary>
    /// A null element becomes an empty string, the same rule Text applies to single members.
    /// </summary>
    private List<string> Strings(ClassRecord list, int size)
    {
        var slots = Slots<string>(list, size);
        var result = new List<string>(size);
        for (int i = 0; i < size; i++) result.Add(slots[i] ?? "");
        return result;
    }

    /// <summary>
    /// Returns a function instead of a list: the type name and read function are fixed here, and
    /// List supplies the list record and its size later. Each slot is turned into a class record of
    /// the expected type by Element before it is read.
    /// </summary>
    private Func<ClassRecord, int, List<T>> Records<T>(string typeName, Func<ClassRecord, T> read) => (list, size) =>
    {
        var slots = Slots<SerializationRecord>(list, size);
        var result = new List<T>(size);
        for (int i = 0; i < size; i++) result.Add(read(records.Element(slots[i], list, typeName)));
        return result;
    };

    /// <summary>
    /// Returns the whole backing array, unused slots included, so callers loop to size and not to
    /// the array's length.
    /// </summary>
    private T?[] Slots<T>(ClassRecord list, int size)
    {
        var items = records.Array<T>(list, "_items");
        int length = items?.Length ?? 0;
        // Checked before the array is fetched and before callers allocate a list of this capacity,
        // so a damaged count such as 2,000,000,000 fails here at little cost. A null array counts
        // as zero slots: size 0 then gives an empty result, and size 1 is refused.
        if (size < 0 || size > length) throw Invalid(list, $"holds {size} elements in {length} slots");
        return items is null ? [] : items.GetArray(allowNulls: true);
    }

    /// <summary>
    /// A dictionary cannot hold a null key, and TryAdd would throw ArgumentNullException, so the
    /// key is checked first and reported as a fault of the save.
    /// </summary>
    private Dictionary<string, TValue>? TextMap<TValue>(ClassRecord owner, string member, Func<ClassRecord, TValue> value) =>
        Map(owner, member, static pair => String(pair, "key") ?? throw Invalid(pair, "a key is null"), value);

    /// <summary>
    /// Rebuilds a dictionary from its stored pairs. A null map returns null, whereas a map without
    /// a pairs array returns an empty dictionary, and callers can tell the two apart.
    /// </summary>
    private Dictionary<TKey, TValue>? Map<TKey, TValue>(ClassRecord owner, string member, Func<ClassRecord, TKey> key,
        Func<ClassRecord, TValue> value) where TKey : notnull
    {
        var map = records.SystemRecord(owner, member, MapType);
        if (map is null) return null;
        if (Int32(map, "HashSize") < 0) throw Invalid(map, "has a negative hash size");
        var pairs = records.Array<SerializationRecord>(map, "KeyValuePairs");
        // A .NET Dictionary that never received an entry is serialized without its pairs, so null
        // here means empty and not damaged.
        if (pairs is null) return new Dictionary<TKey, TValue>();
        var slots = pairs.GetArray(allowNulls: true);
        var result = new Dictionary<TKey, TValue>(slots.Length);
        foreach (var slot in slots)
        {
            var pair = records.Pair(slot, map);
            // Both key and value are read before the key is tested, so a bad value under a
            // repeated key is reported first. TryAdd keeps a second entry from quietly replacing
            // the first.
            if (!result.TryAdd(key(pair), value(pair))) throw Invalid(map, "holds a key twice");
        }
        return result;
    }
}
